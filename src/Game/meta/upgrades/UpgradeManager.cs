using Engine;

/// <summary>
/// Permanent turret upgrades. Only the level prices that the onboarding's top-up reads are here;
/// the upgrade screen completes this class.
/// </summary>
public partial class UpgradeManager : Component
{
    public UpgradePricesConfig PricesConfig = new();

    public float PriceMultiplicator => (float)DVR.UPGRADE_PRICE_FACTOR;

    public int DamageUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.damagePrice, levelToBuy);
    public int FireRateUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.fireRatePrice, levelToBuy);
    public int HealthUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.healthPrice, levelToBuy);

    int LevelPrice(UpgradePriceSO table, int level)
    {
        if (level < 0 || level >= table.Price.Length) return 0;
        // Truncated, not rounded.
        return (int)(PriceMultiplicator * (float)table.Price[level]);
    }
}
