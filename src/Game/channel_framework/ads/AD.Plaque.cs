using Engine;

namespace Zr;

public static partial class AD
{
    /// <summary>Asks for a channel interstitial of that placement. Least form: the request is logged; the interstitial rules are completed elsewhere.</summary>
    public static void OpenPlaque(string adName, Action? onShown = null, Action? onClosed = null)
    {
        Log.Info("OpenPlaque: " + adName);
    }
}
