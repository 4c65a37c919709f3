using Engine;

namespace Zr;

/// <summary>
/// The game's road to the channel's rewarded videos. Least form until the channel framework
/// completes it: every placement reports ready and a video answers played (not playable again)
/// at the start of the next frame, as the desktop channel does.
/// </summary>
public static partial class AD
{
    public static bool IsVideoReady(string adName, GameObject? owner, bool isForUI)
    {
        if (!string.IsNullOrEmpty(adName)) return true;
        Log.Error("=======s广告位，为空" + (owner != null ? owner.Name : ""));
        return false;
    }

    public static void OpenVideo(string adName, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
        => OpenVideo(adName, onPlayed == null ? null : _ => onPlayed(), onFailed, onNotReady, onCompleted);

    public static void OpenVideo(string adName, Action<bool>? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(adName)) { Log.Error("广告名，为空"); return; }
        MainThread.Enqueue(() =>
        {
            onPlayed?.Invoke(false);
            onCompleted?.Invoke();
        });
    }
}
