using Engine;

/// <summary>A developer panel: a test rewarded video, a test interstitial and a log line per granted reward.</summary>
public sealed class AdsTester : Component
{
    protected override void Start() => Kestrel.Events.onRewardedVideoAdRewardedEvent += DebugRV;

    protected override void OnDestroy() => Kestrel.Events.onRewardedVideoAdRewardedEvent -= DebugRV;

    public void PlayRV() => AdsManager.Instance.TryShowRewardVideo("Test_RV", null, false);

    public void PlayIS() => AdsManager.Instance.TryShowInterstitial("Test_IS", null);

    public void DebugRV(Kestrel.VideoAdReward reward, Kestrel.AdInfo info)
        => Log.Info(reward.placementName + " completed. Placement ID: " + info.PlacementId);
}
