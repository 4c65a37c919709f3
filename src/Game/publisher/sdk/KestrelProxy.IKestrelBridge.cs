public static partial class KestrelProxy
{
    /// <summary>The SDK operations the meta packages use.</summary>
    public interface IKestrelBridge
    {
        bool IsInitialized { get; }
        void ShowRewardedVideoAd(string placementName, string placementId);
        bool IsRewardedVideoAdAvailable(string placementId);
        void ShowInterstitial(string placementName, string placementId);
        bool IsInterstitialAvailable(string placementId);
        /// <summary>
        /// The value is a float here and a double in the facade, so it is rounded before it gets
        /// there: 16777217 arrives as 16777216.
        /// </summary>
        void TrackDesignEvent(string eventName, float eventValue);
        void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId);
        /// <summary>
        /// Only the one-part form is offered; the facade's two- and three-part overloads cannot be
        /// reached from here.
        /// </summary>
        void TrackProgressionEvent(ProgressionStatus status, string progression01);
        void TrackErrorEvent(ErrorSeverity severity, string message);
    }
}
