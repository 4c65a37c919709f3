using Engine;

namespace Zr;

/// <summary>Channel analytics events. Least form: the shown-video report is logged; sending is completed elsewhere.</summary>
public static partial class MyGameTj
{
    /// <summary>"ad_video_ready" with "ad_pos" = the placement; nothing for an empty one.</summary>
    public static void VideoShow(string adPos)
    {
        if (string.IsNullOrEmpty(adPos)) return;
        Log.Info("ad_video_ready ad_pos=" + adPos);
    }
}
