using System.Collections;

/// <summary>Pays a wheel's reward; the routine ends once the payment is done.</summary>
public interface IEndOfLevelRewardMultiplierHandler
{
    IEnumerator GetReward(UIEndOfLevelRewardMultiplier rewardMultiplier, int amount, object? source);
}
