/// <summary>Which of a panel's reward icons shows a reward type; the daily chests and the expeditions both pick this way.</summary>
public static class RewardSprites
{
    public static string? Of(RewardType type, string? tokenDamage, string? tokenFireRate, string? tokenHealth, string? gem, string? booster, string? tokenAll, string? ticket) => type switch
    {
        RewardType.Token_Damage => tokenDamage,
        RewardType.Token_FireRate => tokenFireRate,
        RewardType.Token_Health => tokenHealth,
        RewardType.Gem => gem,
        RewardType.Booster => booster,
        RewardType.Token_All => tokenAll,
        RewardType.RVTicket => ticket,
        _ => null,
    };
}
