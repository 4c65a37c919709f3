public static partial class KestrelProxy
{
    /// <summary>The SDK's rewarded and interstitial events, in the proxy's own ad record.</summary>
    public interface IEvents
    {
        /// <summary>
        /// The bool is the availability; KestrelProxyEvents passes it on unchanged and converts
        /// only the ad record.
        /// </summary>
        event Action<bool, AdInfo>? onRewardedVideoAvailabilityChangedEvent;
        /// <summary>
        /// The facade's onRewardedVideoAdRewardedEvent has no counterpart here, so a package can
        /// learn that a video closed but not which reward it granted.
        /// </summary>
        event Action<AdInfo>? onRewardedVideoAdClosedEvent;
        event Action<AdInfo>? onRewardedVideoAdShowFailedEvent;
        event Action<AdInfo>? onRewardedVideoAdStartedEvent;
        event Action<AdInfo>? onRewardedVideoAdClickedEvent;
        event Action<AdInfo>? onInterstitialAdReadyEvent;
        event Action<AdInfo>? onInterstitialAdLoadFailedEvent;
        event Action<AdInfo>? onInterstitialAdShowSucceededEvent;
        event Action<AdInfo>? onInterstitialAdShowFailedEvent;
        event Action<AdInfo>? onInterstitialAdClickedEvent;
        event Action<AdInfo>? onInterstitialAdOpenedEvent;
        event Action<AdInfo>? onInterstitialAdClosedEvent;
    }
}
