using Engine;

/// <summary>The hub of the enemy notifications: deaths, attacks at the line and area hits.</summary>
public class EnemyEvents : SceneSingleton<EnemyEvents>
{
    public event Action<Enemy, DamageType, DeathType>? onEnemyDied;
    public event Action<Enemy, DamageType>? onEnemyAttacking;
    public event Action<Enemy, BulletSetup?>? onEnemyAttackedAoE;

    protected override void Awake() => InitializeSingleton();

    public void OnEnemyDied(Enemy enemy, DamageType damageType, DeathType deathType) => onEnemyDied?.Invoke(enemy, damageType, deathType);

    /// <summary>The line damage is dealt first, then the listeners hear of the attack.</summary>
    public void OnEnemyAttacking(Enemy enemy, DamageType damageType)
    {
        TurretHealth.Instance?.OnEnemyAttacked(enemy, damageType);
        onEnemyAttacking?.Invoke(enemy, damageType);
    }

    public void OnEnemyAttackedAoE(Enemy enemy, BulletSetup? bullet) => onEnemyAttackedAoE?.Invoke(enemy, bullet);
}
