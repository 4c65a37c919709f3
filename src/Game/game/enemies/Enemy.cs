using Engine;

/// <summary>One enemy. Least form: the killing shot the death effects read and the hit entry; the enemies side completes it.</summary>
public partial class Enemy : Component
{
    public int killingTurretIndex;
    public BulletSetup? killingBullet;
    public bool m_dead;

    public void TakeDamage(float damage, int damagingTurretIndex, BulletSetup? killingBullet, DamageType damageType, DeathType deathType, bool skipDirectDamage, bool AoEDamage)
        => OnTakeDamage(damage, damagingTurretIndex, killingBullet, damageType, deathType, skipDirectDamage, AoEDamage);

    partial void OnTakeDamage(float damage, int damagingTurretIndex, BulletSetup? killingBullet, DamageType damageType, DeathType deathType, bool skipDirectDamage, bool AoEDamage);
}
