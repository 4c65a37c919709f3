using Orvex;
using Engine;

/// <summary>
/// A walking enemy. Least form: only what the turrets and bullets call (hit, target turret,
/// target change); the enemy's own walk, status effects, rewards and notifications are completed
/// elsewhere.
/// </summary>
public partial class Enemy : Component
{
    public float maxHealth = 3f;
    public float m_currentHealth;
    public bool m_dead;
    public int killingTurretIndex;
    public int lastAttackingTurretIndex;
    public BulletSetup? killingBullet;
    public Turret? m_target;

    public Turret? Target { get => m_target; set => m_target = value; }

    public bool IsDead => m_dead;

    protected override void OnEnable()
    {
        m_dead = false;
        m_currentHealth = maxHealth;
    }

    /// <summary>One hit; a dead enemy ignores it.</summary>
    public void TakeDamage(float damage, int damagingTurretIndex, BulletSetup killingBullet, DamageType damageType, DeathType deathType, bool skipDirectDamage, bool AoEDamage)
    {
        if (m_dead) return;
        lastAttackingTurretIndex = damagingTurretIndex;
        if (damageType == DamageType.instakill) damage = m_currentHealth;
        if (!skipDirectDamage) m_currentHealth = Math.Clamp(m_currentHealth - damage, 0f, maxHealth);
        if (m_currentHealth > 0) return;
        this.killingBullet = killingBullet;
        Die(true);
    }

    public void Die(bool giveMoney)
    {
        killingTurretIndex = lastAttackingTurretIndex;
        m_dead = true;
        EnemyPool.Instance?.RemoveEnemy(this);
        GameObject.SetActive(false);
    }

    /// <summary>Picks a new live turret when its own target was destroyed.</summary>
    public void ChangeTarget(Turret destroyedTurret)
    {
        if (destroyedTurret != m_target || !IsActiveAndEnabled) return;
        Target = GameReferences.Instance?.turretManager?.RandomTarget();
    }
}
