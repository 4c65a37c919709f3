namespace Zr;

/// <summary>
/// The channel edition's test mode. Least form: the switches and the video-icon answer of the
/// default channel; reading them from the configuration is completed elsewhere.
/// </summary>
public static partial class GameTest
{
    public static bool isEnabled;
    /// <summary>Rewarded videos count as ready and succeed without the channel.</summary>
    public static bool isSkipVideoAd;

    /// <summary>Whether video icons may be shown; the default channel shows them.</summary>
    public static bool IsVideoIconShow() => true;
}
