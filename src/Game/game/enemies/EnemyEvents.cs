using Engine;

/// <summary>The hub of the enemy notifications. Least form: deaths and area hits; the enemies side completes it.</summary>
public partial class EnemyEvents : SceneSingleton<EnemyEvents>
{
    public event Action<Enemy, DamageType, DeathType>? onEnemyDied;
    public event Action<Enemy, BulletSetup?>? onEnemyAttackedAoE;

    protected override void Awake() => InitializeSingleton();

    public void OnEnemyDied(Enemy enemy, DamageType damageType, DeathType deathType) => onEnemyDied?.Invoke(enemy, damageType, deathType);

    public void OnEnemyAttackedAoE(Enemy enemy, BulletSetup? bullet) => onEnemyAttackedAoE?.Invoke(enemy, bullet);
}
