/// <summary>The publisher ad package's rewarded-video service, consumed by its rewarded-video buttons.</summary>
public interface IRewardedVideoService
{
    bool IsRewardedVideoAdAvailable { get; }
    bool IsRewardedVideoAdShowing { get; }
    /// <summary>
    /// RewardedVideoService raises this with the placement, the amount 1 and the placement again,
    /// after Started and before Closed.
    /// </summary>
    event Action<string, int, string> OnRewardedVideoAdRewarded;
    event Action<bool> OnRewardedVideoAdShowingChanged;
    event Action<bool> OnRewardedVideoAvailabilityChanged;
    void InformAdVideoSuggested(string placement);
    /// <summary>
    /// In RewardedVideoService all events of the viewing, the reward included, are raised before
    /// this returns true, so handlers must be subscribed beforehand.
    /// </summary>
    bool ShowRewardedVideo(string placement);
    string CurrentRewardedVideoAdPlacement { get; }
    event Action<string> OnRewardedVideoAdSuggested;
    event Action<string> OnRewardedVideoAdStarted;
    event Action<string> OnRewardedVideoAdOpened;
    event Action<string> OnRewardedVideoAdClicked;
    event Action<string> OnRewardedVideoAdClosed;
    event Action<string> OnRewardedVideoAdShowFailed;
}
