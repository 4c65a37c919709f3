/// <summary>What currency displays, rewards and reward animations count; the token members share the <see cref="Token"/> values.</summary>
public enum CurrencyType
{
    TokenDamage = 0,
    TokenFireRate = 1,
    TokenHealth = 2,
    Gem = 3,
    Ticket = 4,
    DailyXP = 5,
}
