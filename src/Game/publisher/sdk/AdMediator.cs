using Engine;

/// <summary>
/// The one mediation path of this edition. Its adapter claims rewarded videos are available
/// but never initialises, so nothing is ever shown through it and no ad event follows.
/// </summary>
internal sealed class AdMediator
{
    public bool AdapterInitialized => false;
    public bool RewardedLoading { get; private set; }
    public bool InterstitialLoading { get; private set; }

    public void Initialize()
    {
        // The adapter never answers, so it never reports initialised.
    }

    public void LoadRewardedVideo(string? placementId) => RewardedLoading = true;
    public void LoadInterstitial(string? placementId) => InterstitialLoading = true;

    public bool IsRewardedVideoAvailable(string? placementId) => true;

    public void ShowRewardedVideo(string? placementName, string? placementId)
    {
        if (!AdapterInitialized) return;
    }

    public void ShowInterstitial(string? placementName, string? placementId) => Log.Error("Õ¹Ê¾²åÆÁ¹ã¸æ");

    public bool IsInterstitialAvailable(string? placementId)
    {
        const bool answer = false;
        Log.Error("IsInterstitialAvailable===>" + answer);
        return answer;
    }
}
