using Engine;

/// <summary>
/// The enemies on the field. Least form: the active list and the three all-enemy effects the
/// boosters use; the tier pools and releases are completed elsewhere.
/// </summary>
public partial class EnemyPool : Component
{
    static EnemyPool? _instance;

    /// <summary>The scene's pool, found in the scene on first use.</summary>
    public static EnemyPool? Instance
    {
        get
        {
            if (!Alive(_instance)) _instance = GameObject.FindObjectOfType<EnemyPool>();
            return _instance;
        }
    }

    public List<Enemy> m_activeEnemies = new();

    /// <summary>Enemies on the field, in release order.</summary>
    public List<Enemy> activeEnemies => m_activeEnemies;

    public void FreezeAllEnemies() => OnFreezeAll();
    public void PoisonAllEnemies() => OnPoisonAll();
    public void NukeAllEnemies(bool giveMoney) => OnNukeAll(giveMoney);

    partial void OnFreezeAll();
    partial void OnPoisonAll();
    partial void OnNukeAll(bool giveMoney);
}
