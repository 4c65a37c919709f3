/// <summary>One set of upgrade prices, one table per stat.</summary>
public sealed class UpgradePricesConfig
{
    public UpgradePriceSO damagePrice = new();
    public UpgradePriceSO fireRatePrice = new();
    public UpgradePriceSO healthPrice = new();
}
