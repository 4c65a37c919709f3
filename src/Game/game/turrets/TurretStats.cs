/// <summary>The stat curves of a turret definition and its own bullet effect.</summary>
public sealed class TurretStats
{
    public TurretPermanentUpgradeElementSO DamageUpgrade = new() { token = Token.Damage, upgradeName = TurretPermanentUpgradeElementSO.StatName(Token.Damage) };
    public TurretPermanentUpgradeElementSO FireRateUpgrade = new() { token = Token.FireRate, upgradeName = TurretPermanentUpgradeElementSO.StatName(Token.FireRate) };
    public TurretPermanentUpgradeElementSO HealthUpgrade = new() { token = Token.Health, upgradeName = TurretPermanentUpgradeElementSO.StatName(Token.Health) };
    public DamageType specialDamageType = DamageType.standard;
    /// <summary>Percent chance of the own effect per bullet; for the piercing model also of a piercing bullet.</summary>
    public int specialDamageChance;
}
