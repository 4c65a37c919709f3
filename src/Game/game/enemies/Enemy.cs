using Engine;

/// <summary>One enemy. Least form: the killing shot the death effects read and the hit; the enemies side completes it.</summary>
public partial class Enemy : Component
{
    public int killingTurretIndex;
    public BulletSetup? killingBullet;
    public float maxHealth = 3;
    public float m_currentHealth;
    public bool m_dead;
    public DamageType m_damageType = DamageType.standard;

    public void TakeDamage(float damage, int damagingTurretIndex, BulletSetup? killingBullet, DamageType damageType, DeathType deathType, bool skipDirectDamage, bool AoEDamage)
    {
        if (m_dead) return;
        if (damageType != DamageType.standard && damageType != DamageType.instakill && m_damageType == DamageType.standard) m_damageType = damageType;
        if (!skipDirectDamage) m_currentHealth = Math.Clamp(m_currentHealth - damage, 0, maxHealth);
    }
}
