/// <summary>The three upgradable stats of a turret definition.</summary>
public sealed class TurretStats
{
    public TurretPermanentUpgradeElementSO DamageUpgrade = new() { token = Token.Damage, upgradeName = "Damage" };
    public TurretPermanentUpgradeElementSO FireRateUpgrade = new() { token = Token.FireRate, upgradeName = "FireRate" };
    public TurretPermanentUpgradeElementSO HealthUpgrade = new() { token = Token.Health, upgradeName = "Health" };
}
