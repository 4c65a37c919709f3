/// <summary>The stat curves of a turret definition and its own bullet effect.</summary>
public sealed class TurretStats
{
    public TurretPermanentUpgradeElementSO DamageUpgrade = new();
    public TurretPermanentUpgradeElementSO FireRateUpgrade = new();
    public TurretPermanentUpgradeElementSO HealthUpgrade = new();
    public DamageType specialDamageType = DamageType.standard;
    /// <summary>Percent chance of the own effect per bullet; for the piercing model also of a piercing bullet.</summary>
    public int specialDamageChance;
}
