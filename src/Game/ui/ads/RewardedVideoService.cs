/// <summary>
/// The game's rewarded-video service for the publisher package's buttons: it plays no video,
/// reports one always available and, asked to show one, raises a whole successful viewing at once.
/// Handlers are added and removed with field-like events (a compare-and-swap of the handler list).
/// </summary>
public sealed class RewardedVideoService : IRewardedVideoService
{
    public string CurrentRewardedVideoAdPlacement { get; set; } = "";

    public event Action<string>? OnRewardedVideoAdSuggested;
    public event Action<string>? OnRewardedVideoAdStarted;
    public event Action<string>? OnRewardedVideoAdOpened;
    public event Action<string>? OnRewardedVideoAdClicked;
    public event Action<string, int, string>? OnRewardedVideoAdRewarded;
    public event Action<string>? OnRewardedVideoAdClosed;
    // Part of the interface; a video that never plays never fails and never changes availability.
#pragma warning disable CS0067
    public event Action<string>? OnRewardedVideoAdShowFailed;
    public event Action<bool>? OnRewardedVideoAvailabilityChanged;
#pragma warning restore CS0067
    public event Action<bool>? OnRewardedVideoAdShowingChanged;

    public bool IsRewardedVideoAdAvailable => true;
    public bool IsRewardedVideoAdShowing => false;

    public void InformAdVideoSuggested(string placement) => OnRewardedVideoAdSuggested?.Invoke(placement);

    public bool ShowRewardedVideo(string placement)
    {
        CurrentRewardedVideoAdPlacement = placement;
        OnRewardedVideoAdClicked?.Invoke(placement);
        OnRewardedVideoAdOpened?.Invoke(placement);
        OnRewardedVideoAdStarted?.Invoke(placement);
        OnRewardedVideoAdShowingChanged?.Invoke(true);
        OnRewardedVideoAdRewarded?.Invoke(placement, 1, placement);
        OnRewardedVideoAdClosed?.Invoke(placement);
        OnRewardedVideoAdShowingChanged?.Invoke(false);
        return true;
    }
}
