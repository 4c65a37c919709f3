/*
 * Appends the name of each tracked design event to a public list, so that a test can pass the
 * bridge in and read the names back afterwards; ad queries answer false and the other calls do
 * nothing.
 */
namespace Game.Tests.Publisher.Sdk;

/// <summary>A publisher bridge that records the design events sent through it and has no ad ready.</summary>
internal sealed class RecordingKestrelBridge : KestrelProxy.IKestrelBridge
{
    public readonly List<string> Designs = new();
    public bool IsInitialized => true;
    public void ShowRewardedVideoAd(string placementName, string placementId) { }
    public bool IsRewardedVideoAdAvailable(string placementId) => false;
    public void ShowInterstitial(string placementName, string placementId) { }
    public bool IsInterstitialAvailable(string placementId) => false;
    /// <summary>
    /// Only the name is kept, in call order; eventValue is dropped.
    /// </summary>
    public void TrackDesignEvent(string eventName, float eventValue) => Designs.Add(eventName);
    public void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
    public void TrackProgressionEvent(ProgressionStatus status, string progression01) { }
    public void TrackErrorEvent(ErrorSeverity severity, string message) { }
}
