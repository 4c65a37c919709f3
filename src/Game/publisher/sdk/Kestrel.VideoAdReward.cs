public sealed partial class Kestrel
{
    /// <summary>The reward a finished rewarded video grants.</summary>
    public sealed class VideoAdReward
    {
        public string rewardName = "";
        public int rewardAmount;
        public string placementName = "";
    }
}
