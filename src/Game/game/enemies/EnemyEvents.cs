/// <summary>Notifications about any enemy. Least form: the death notification the onboarding listens to.</summary>
public partial class EnemyEvents
{
    static EnemyEvents? _instance;
    public static EnemyEvents Instance => _instance ??= new EnemyEvents();

    public event Action<Enemy, DamageType, DeathType>? onEnemyDied;

    /// <summary>Tells every listener that an enemy died.</summary>
    public void EnemyDied(Enemy enemy, DamageType damageType, DeathType deathType)
    {
        var handlers = onEnemyDied;
        handlers?.Invoke(enemy, damageType, deathType);
    }
}
