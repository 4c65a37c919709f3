using Engine;

namespace Zr;

/// <summary>The rewarded-video facade. Least form: readiness and a video that plays at once; the channel framework completes it.</summary>
public static partial class AD
{
    /// <summary>Placements answered ready by this least form.</summary>
    public static readonly HashSet<string> readyForTests = new();

    public static bool IsVideoReady(string? adName, GameObject? owner, bool isForUI) => adName != null && readyForTests.Contains(adName);

    public static void OpenVideo(string adName, Action<bool>? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        if (IsVideoReady(adName, null, false)) onPlayed?.Invoke(false); else onNotReady?.Invoke();
        onCompleted?.Invoke();
    }

    public static void OpenVideo(string? adName, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
        => OpenVideo(adName ?? "", onPlayed == null ? null : _ => onPlayed(), onFailed, onNotReady, onCompleted);
}
