using Engine;

/// <summary>
/// Least form of the highest next-level prices over the owned turrets (completed with the
/// upgrade screen elsewhere): until then no turret can be upgraded, so every price is 0.
/// </summary>
public partial class UpgradeManager
{
    public static UpgradeManager? Instance => GameObject.FindObjectOfType<UpgradeManager>(true);

    public int GetHighestPermanentDamageUpgradePrice() => 0;
    public int GetHighestPermanentFireRateUpgradePrice() => 0;
    public int GetHighestPermanentHealthUpgradePrice() => 0;
}
