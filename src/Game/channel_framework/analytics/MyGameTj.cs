using Engine;

namespace Zr;

/// <summary>Channel analytics events. Least form: the shown-video, in-game and weapon reports are logged; sending is completed elsewhere.</summary>
public static partial class MyGameTj
{
    /// <summary>"ad_video_ready" with "ad_pos" = the placement; nothing for an empty one.</summary>
    public static void VideoShow(string adPos)
    {
        if (string.IsNullOrEmpty(adPos)) return;
        Log.Info("ad_video_ready ad_pos=" + adPos);
    }

    /// <summary>"self_weapon" with one key and value (a turret added: key "weapons").</summary>
    public static void self_weapon(string key, string value) => Log.Info("self_weapon " + key + "=" + value);

    /// <summary>"self_game" with "world" first, then the caller's key-value pairs.</summary>
    public static void self_InGame(string world, string[] keyValues)
    {
        var line = "self_game world=" + world;
        for (int i = 0; i + 1 < keyValues.Length; i += 2) line += " " + keyValues[i] + "=" + keyValues[i + 1];
        Log.Info(line);
    }
}
