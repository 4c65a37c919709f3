using Engine;

namespace Zr;

/// <summary>Least form of the channel interstitials (their pacing rules are completed elsewhere).</summary>
public static partial class AD
{
    /// <summary>Asks for a channel interstitial of that placement.</summary>
    public static void OpenPlaque(string adName, Action? onShown = null, Action? onClosed = null)
    {
        Log.Info("OpenPlaque: " + adName);
        lastPlaque = adName;
    }

    /// <summary>The placement of the last interstitial asked for (what a test checks).</summary>
    public static string? lastPlaque;
}
