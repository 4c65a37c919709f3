using Engine;

/// <summary>An expedition's reward rules and the gains of its last claim.</summary>
public class ExpeditionReward
{
    const string ItemType = "reward";
    const string ItemId = "Expedition";

    /// <summary>Lower and upper multiplier of the highest upgrade price, per token kind.</summary>
    public float[] tokensMultiplicatorRange = { 1f, 1f };
    public float gemChance;
    public int[] gemsRange = { 0, 0 };
    public float boosterChance;
    public int[] boostersRange = { 0, 0 };
    public float ticketChance;
    public int[] ticketsRange = { 0, 0 };

    public int tokenDamageGains, tokenFireRateGains, tokenHealthGains, gemGains, boosterGains, ticketGains;
    public List<BoosterType> randomBoosters = new();

    /// <summary>Draws and grants the rewards.</summary>
    public void Claim() => Claim(DailyXPManager.HighestUpgradePrice);

    /// <summary>The same with the highest next-level price of each stat given.</summary>
    public void Claim(Func<Token, int> highestPrice)
    {
        // Multiplier and price reads alternate in this order.
        float damageMultiplier = Multiplier();
        int damagePrice = highestPrice(Token.Damage);
        float fireRateMultiplier = Multiplier();
        int fireRatePrice = highestPrice(Token.FireRate);
        float healthMultiplier = Multiplier();
        int healthPrice = highestPrice(Token.Health);

        int gems = Roll(gemChance, gemsRange);
        int boosters = Roll(boosterChance, boostersRange);
        int tickets = Roll(ticketChance, ticketsRange);

        int damage = (int)(damageMultiplier * damagePrice);
        int fireRate = (int)(fireRateMultiplier * fireRatePrice);
        int health = (int)(healthMultiplier * healthPrice);

        var tokens = TokenManager.Instance;
        if (damage > 0) tokens?.OnTokenChanged(damage, ResourceFlowType.Source, ItemType, ItemId, Token.Damage);
        if (fireRate > 0) tokens?.OnTokenChanged(fireRate, ResourceFlowType.Source, ItemType, ItemId, Token.FireRate);
        if (health > 0) tokens?.OnTokenChanged(health, ResourceFlowType.Source, ItemType, ItemId, Token.Health);
        if (gems > 0) GemManager.Instance?.AddGems(gems, ItemType, ItemId);
        if (boosters > 0)
        {
            var manager = GameReferences.Instance?.BoosterManager;
            if (manager != null) randomBoosters = manager.AddRandomBoosters(boosters);
        }
        if (tickets > 0) TicketsManager.Instance?.AddTickets(tickets, ItemType, ItemId);

        tokenDamageGains = damage;
        tokenFireRateGains = fireRate;
        tokenHealthGains = health;
        gemGains = gems;
        boosterGains = boosters;
        ticketGains = tickets;
    }

    float Multiplier() => Rng.Range(Low(tokensMultiplicatorRange), High(tokensMultiplicatorRange));

    /// <summary>A roll from 0 to 100; at or under the chance, a count from the range (both ends included).</summary>
    static int Roll(float chance, int[] range)
    {
        float roll = Rng.Range(0f, 100f);
        if (roll > chance) return 0;
        int low = range.Length > 0 ? range[0] : 0;
        int high = range.Length > 1 ? range[1] : low;
        return Rng.Range(low, high + 1);
    }

    static float Low(float[] range) => range.Length > 0 ? range[0] : 0f;
    static float High(float[] range) => range.Length > 1 ? range[1] : Low(range);
}
