/// <summary>Reward kinds of the daily chests and the expeditions.</summary>
public enum RewardType
{
    Token_Damage = 0,
    Token_FireRate = 1,
    Token_Health = 2,
    Gem = 3,
    Booster = 4,
    /// <summary>All three tokens.</summary>
    Token_All = 5,
    RVTicket = 6,
}
