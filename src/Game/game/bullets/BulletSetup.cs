/// <summary>
/// One shot: filled by the turret that fires it and handed to the enemy it hits, which may keep
/// it as its killing shot.
/// </summary>
public sealed class BulletSetup
{
    public float damage;
    public bool bouncing;
    public bool piercing;
    public DamageType damageType;
    public DeathType deathType;
    /// <summary>Degrees about the projectile's own up axis, applied when it is switched on.</summary>
    public float angle;
    public int turretIndex;
    public bool AoEDamage;

    /// <summary>Back to a plain shot, for a bullet that fires again.</summary>
    public BulletSetup Clear()
    {
        damage = angle = 0;
        bouncing = piercing = AoEDamage = false;
        damageType = default;
        deathType = default;
        turretIndex = 0;
        return this;
    }

    /// <summary>Damage and turret only, so a nova's bullets never start another nova.</summary>
    public BulletSetup DamageCopy() => new() { damage = damage, turretIndex = turretIndex };
}
