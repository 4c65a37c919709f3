using Engine;

namespace Zr;

/// <summary>
/// The channel ad facade. Least form: only the test mode with the skip-video switch answers
/// (ready, played at once); every other request answers not ready. The channel path, its
/// pacing rules and the interstitial slots are completed elsewhere.
/// </summary>
public static partial class AD
{
    public static bool IsVideoReady(string adName, GameObject? owner, bool isForUI)
    {
        if (string.IsNullOrEmpty(adName))
        {
            Log.Error("=======s广告位，为空" + (owner != null ? owner.Name : ""));
            return false;
        }
        return GameTest.isSkipVideoAd;
    }

    public static void OpenVideo(string adName, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(adName))
        {
            Log.Error("广告名，为空");
            return;
        }
        if (GameTest.isSkipVideoAd) onPlayed?.Invoke();
        else onNotReady?.Invoke();
        onCompleted?.Invoke();
    }

    /// <summary>Asks for a channel interstitial of that placement.</summary>
    public static void OpenPlaque(string adName, Action? onShown = null, Action? onClosed = null)
    {
        Log.Info("OpenPlaque: " + adName);
    }
}
