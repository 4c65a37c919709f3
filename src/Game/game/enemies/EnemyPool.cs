using Engine;

/// <summary>The enemies on the field. Least form: the active list the turrets read; the pools and waves are completed elsewhere.</summary>
public partial class EnemyPool : SceneSingleton<EnemyPool>
{
    public List<Enemy> m_activeEnemies = new();

    public List<Enemy> activeEnemies => m_activeEnemies;

    protected override void Awake() => InitializeSingleton();

    public void AddActive(Enemy enemy)
    {
        if (!m_activeEnemies.Contains(enemy)) m_activeEnemies.Add(enemy);
    }

    public void RemoveEnemy(Enemy enemy) => m_activeEnemies.Remove(enemy);
}
