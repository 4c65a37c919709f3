/// <summary>The claim state of a reward multiplier screen.</summary>
public enum EndOfLevelRewardMultiplierRewardState
{
    Waiting = 0,
    Claimed = 1,
    Skipped = 2,
    NotAvailable = 3,
}
