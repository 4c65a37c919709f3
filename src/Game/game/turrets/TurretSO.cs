using Orvex;

/// <summary>
/// A turret definition. Least form: its identity, pictures and the stat at a level from its
/// value tables (levels clamped into the table); the rarity modifiers are completed elsewhere.
/// </summary>
public partial class TurretSO
{
    public string title = "";
    public string description = "";
    public string icon = "";
    public string elementIcon = "";
    public TurretType type = TurretType.None;
    public TurretStats stats = new();

    public float Damage(int level) => At(stats.DamageUpgrade, level);
    public float FireRate(int level) => At(stats.FireRateUpgrade, level);
    public float Health(int level) => At(stats.HealthUpgrade, level);

    static float At(TurretPermanentUpgradeElementSO element, int level)
        => element.Value[Math.Clamp(level, 0, element.Value.Length - 1)];
}
