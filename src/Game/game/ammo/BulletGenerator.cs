/*
 * Supplies ammunition items from pools that never grow after Start. GenerateBullets checks whether
 * production is allowed, works out the boosted count, and has Produce take an inactive item for
 * each unit and stack it on firstStacker. An item returns to its pool simply by being switched
 * off, as AmmoItemMotion does once it reaches a turret. StopBulletGeneration closes the gate, and
 * StartBulletGeneration or the next wave start opens it.
 */
using Orvex;
using Engine;

/// <summary>
/// Makes ammunition items on request by box tier from four pools filled once at start, and
/// drops them onto the first stacker of the conveyor.
/// </summary>
public sealed class BulletGenerator : SceneSingleton<BulletGenerator>
{
    /// <summary>
    /// Both arrays are indexed by tier minus one: tier 3 has 300 items of damage 60.
    /// </summary>
    public static readonly int[] PoolSizes = { 500, 400, 300, 100 };
    public static readonly float[] TierDamage = { 5f, 20f, 60f, 90f };

    public GameObject? bulletTier1Template;
    public GameObject? bulletTier2Template;
    public GameObject? bulletTier3Template;
    public GameObject? bulletTier4Template;
    public Stacker? firstStacker;
    public List<GameObject> m_tier1Bullets = new();
    public List<GameObject> m_tier2Bullets = new();
    public List<GameObject> m_tier3Bullets = new();
    public List<GameObject> m_tier4Bullets = new();
    /// <summary>
    /// Holds each item ever handed out, once; items stay listed after they are switched off.
    /// </summary>
    public List<GameObject> m_activeBullets = new();
    public bool m_canGenerate = true;
    /// <summary>Where the wave-started notification comes from; the scene registry's generator when unset.</summary>
    public EnemyGenerator? enemyGenerator;
    public event Action<int>? onBulletGenerated;
    EnemyGenerator? _waves;

    protected override void Awake() => InitializeSingleton();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Unsubscribes from the generator remembered in Start, even if enemyGenerator was
        // reassigned since.
        if (_waves != null) _waves.onWaveStarted -= OnWaveFinished;
    }

    protected override void Start()
    {
        m_activeBullets = new List<GameObject>();
        Fill(m_tier1Bullets, bulletTier1Template, PoolSizes[0]);
        Fill(m_tier2Bullets, bulletTier2Template, PoolSizes[1]);
        Fill(m_tier3Bullets, bulletTier3Template, PoolSizes[2]);
        Fill(m_tier4Bullets, bulletTier4Template, PoolSizes[3]);
        _waves = enemyGenerator ?? GameReferences.Instance?.enemyGenerator;
        if (_waves != null) _waves.onWaveStarted += OnWaveFinished;
    }

    void Fill(List<GameObject> pool, GameObject? template, int count)
    {
        // Without a template the pool gets no items from here, and requests for that tier then
        // find nothing to hand out.
        if (template == null) return;
        for (int i = 0; i < count; i++)
        {
            var item = GameObject.Instantiate(template, Transform);
            item.SetActive(false);
            pool.Add(item);
        }
    }

    List<GameObject>? Pool(int tier) => tier switch
    {
        1 => m_tier1Bullets,
        2 => m_tier2Bullets,
        3 => m_tier3Bullets,
        4 => m_tier4Bullets,
        _ => null,
    };

    /// <summary>Puts the items of one box's production onto the first stacker.</summary>
    public void GenerateBullets(int count, int tier)
    {
        if (!m_canGenerate)
        {
            // Between an odd wave's end and the next start, ammunition comes only while enemies stand.
            bool windowOpen = PowerUpManager.Instance?.WindowActive ?? false;
            // A missing EnemyPool counts as no enemies, so a closed gate then blocks production.
            bool noEnemies = (EnemyPool.Instance?.activeEnemies.Count ?? 0) == 0;
            if (windowOpen || noEnemies) return;
        }
        var powerUps = PowerUpManager.Instance;
        // Absent managers are neutral: factor 1 and additions of 0.
        float boost = powerUps?.RVComebackAmmoBoost ?? 1f;
        int bonus = powerUps?.BonusAmmoDrop(0) ?? 0;
        int booster = GameReferences.Instance?.BoosterManager?.BoostAmmoProduction ?? 0;
        // The additions are boosted too, and fractions round up: count 3, bonus 0, booster 0 and
        // boost 1.5 give 4.5, so 5 items.
        int n = (int)MathF.Ceiling(boost * (count + bonus + booster));
        var pool = Pool(tier);
        if (pool != null)
            for (int i = 0; i < n; i++) Produce(pool, TierDamage[tier - 1]);
        // Listeners receive the computed count, which an exhausted pool or a tier outside 1 to 4
        // does not lower.
        OnBulletGenerated(n);
    }

    void Produce(List<GameObject> pool, float damage)
    {
        GameObject? item = null;
        for (int i = 0; i < pool.Count; i++)
            if (!pool[i].ActiveSelf) { item = pool[i]; break; }
        // With all items of the tier in use, the request is dropped and no new item is created.
        if (item == null) return;
        // The item is placed at the generator before it is shown and stacked, so its move onto the
        // pile starts here and not where it was last hidden.
        item.Transform.Position = Transform.Position;
        var tag = item.GetComponent<Bullet>();
        if (tag != null) tag.damage = damage;
        item.SetActive(true);
        firstStacker?.Stack(item);
        // A reused item is already in the list; the check prevents a second entry.
        if (!m_activeBullets.Contains(item)) m_activeBullets.Add(item);
    }

    public void StopBulletGeneration() => m_canGenerate = false;
    public void StartBulletGeneration() => m_canGenerate = true;
    /// <summary>
    /// Start subscribes this to onWaveStarted, so despite its name it reopens production when a
    /// wave begins.
    /// </summary>
    public void OnWaveFinished() => m_canGenerate = true;

    public void ClearBullets()
    {
        // Switching the items off is enough to return them to their pools, because Produce picks
        // by inactive state.
        foreach (var item in m_activeBullets) item.SetActive(false);
    }

    public void OnBulletGenerated(int count) => onBulletGenerated?.Invoke(count);
}
