/// <summary>The area-hit notification. Least form; the enemies side completes it.</summary>
public partial class EnemyEvents
{
    public event Action<Enemy, BulletSetup?>? onEnemyAttackedAoE;

    /// <summary>Tells every listener that an area-damage shot hit an enemy.</summary>
    public void EnemyAttackedAoE(Enemy enemy, BulletSetup? bullet)
    {
        var handlers = onEnemyAttackedAoE;
        handlers?.Invoke(enemy, bullet);
    }
}
