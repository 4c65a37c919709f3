/// <summary>Forwards every proxy operation to the facade.</summary>
internal sealed class KestrelProxyBridge : KestrelProxy.IKestrelBridge
{
    /// <summary>
    /// The one member that needs a facade object, since IsInitialized is an instance property
    /// there; reading it creates the instance if none exists yet.
    /// </summary>
    public bool IsInitialized => Kestrel.Instance.IsInitialized;
    /// <summary>
    /// Counts as an attempt in the analytics too, because the facade reports to DefaultAnalytics
    /// before it asks the mediators. ShowInterstitial does the same.
    /// </summary>
    public void ShowRewardedVideoAd(string placementName, string placementId) => Kestrel.ShowRewardedVideoAd(placementName, placementId);
    public bool IsRewardedVideoAdAvailable(string placementId) => Kestrel.IsRewardedVideoAdAvailable(placementId);
    public void ShowInterstitial(string placementName, string placementId) => Kestrel.ShowInterstitial(placementName, placementId);
    public bool IsInterstitialAvailable(string placementId) => Kestrel.IsInterstitialAvailable(placementId);
    /// <summary>
    /// The float widens to the facade's double without further loss, but digits already rounded
    /// away do not come back.
    /// </summary>
    public void TrackDesignEvent(string eventName, float eventValue) => Kestrel.TrackDesignEvent(eventName, eventValue);
    public void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => Kestrel.TrackResourceEvent(flowType, currency, amount, itemType, itemId);
    public void TrackProgressionEvent(ProgressionStatus status, string progression01) => Kestrel.TrackProgressionEvent(status, progression01);
    public void TrackErrorEvent(ErrorSeverity severity, string message) => Kestrel.TrackErrorEvent(severity, message);
}
