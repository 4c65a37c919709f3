/// <summary>What currency displays and reward bursts count.</summary>
public enum CurrencyType
{
    TokenDamage = 0,
    TokenFireRate = 1,
    TokenHealth = 2,
    Gem = 3,
    Ticket = 4,
    DailyXP = 5,
}
