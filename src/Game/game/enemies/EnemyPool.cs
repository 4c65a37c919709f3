using System.Numerics;
using Engine;
using Orvex;

/// <summary>
/// Releases the enemies of a wave and keeps them: one reusable pool per tier and the list of
/// enemies on the field. Every enemy that leaves the field is replaced at once while the wave
/// still has enemies to release. It also applies the effects that act on every enemy at once.
/// </summary>
public class EnemyPool : SceneSingleton<EnemyPool>
{
    public const int TierCount = 4;
    public const int OnboardingWaveAttempts = 30;
    const float SpawnScaleSeconds = 0.3f;
    const float SpawnStartScale = 0.1f;

    public Enemy? enemyTier1Template, enemyTier2Template, enemyTier3Template, enemyTier4Template;
    public List<Vector3> spawnPositions = new();
    public EnemyGenerator? enemyGenerator;
    List<List<Enemy>> m_enemies = new();
    List<Enemy> m_activeEnemies = new();
    public event Action? onActiveEnemyRemoved;
    public List<Enemy> m_templateE = new();
    public bool find_pool;

    /// <summary>Enemies on the field, in release order.</summary>
    public List<Enemy> activeEnemies => m_activeEnemies;
    /// <summary>Every enemy object made for a tier (1 to 4), on the field or not.</summary>
    public IReadOnlyList<Enemy> TierPool(int tier) => tier >= 1 && tier <= m_enemies.Count ? m_enemies[tier - 1] : Array.Empty<Enemy>();

    static int OnboardingStep => SaveManager.saveContainer.progression.onboardingStep;

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        if (m_templateE.Count == 0)
        {
            m_templateE.Add(enemyTier1Template!);
            m_templateE.Add(enemyTier2Template!);
            m_templateE.Add(enemyTier3Template!);
            m_templateE.Add(enemyTier4Template!);
        }
        m_enemies = new List<List<Enemy>>(TierCount);
        for (int i = 0; i < TierCount; i++) m_enemies.Add(new List<Enemy>());
        m_activeEnemies = new List<Enemy>();
        var events = EnemyEvents.Instance;
        if (events == null)
        {
            Log.Error("EnemyPool: no EnemyEvents in the scene");
            return;
        }
        events.onEnemyDied += RemoveEnemy;
        events.onEnemyAttacking += RemoveEnemy;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (EnemyEvents.Instance is not { } events) return;
        events.onEnemyDied -= RemoveEnemy;
        events.onEnemyAttacking -= RemoveEnemy;
    }

    /// <summary>
    /// The tier index (0 to 3) for a roll of 0 to 99: the first tier whose running sum of rates
    /// is above the roll; -1 when the rates add up to the roll or less.
    /// </summary>
    public static int RollTier(IReadOnlyList<float>? rates, int roll)
    {
        if (rates == null) return -1;
        float sum = 0;
        for (int i = 0; i < rates.Count && i < TierCount; i++)
        {
            sum += rates[i];
            if (roll < sum) return i;
        }
        return -1;
    }

    float[]? CurrentRates => enemyGenerator?.CurrentWave?.enemyRates;

    // Release ------------------------------------------------------------------------

    public void Spawn()
    {
        var generator = enemyGenerator;
        if (generator == null || !generator.spawn) return;
        if (generator.EnemiesSpawnedThisWave >= generator.TotalEnemiesCurrentWave) return;
        var rates = CurrentRates;
        if (rates == null) return;
        int tier = RollTier(rates, Rng.Range(0, 100));
        find_pool = false;
        if (tier < 0) return;
        var pool = m_enemies[tier];
        Enemy? enemy = FirstSwitchedOff(pool);
        if (enemy != null)
        {
            Release(enemy, tier, true);
            find_pool = true;
        }
        else
        {
            enemy = Instantiate(tier);
            if (enemy == null) return;
            Release(enemy, tier, true);
            pool.Add(enemy);
        }
        m_activeEnemies.Add(enemy);
        // The onboarding's first part does not count its enemies.
        if (OnboardingStep >= NewOnboardingManager.WaitForPlayerDeath) generator.EnemiesSpawnedThisWave++;
    }

    static Enemy? FirstSwitchedOff(List<Enemy> pool)
    {
        for (int i = 0; i < pool.Count; i++)
            if (!pool[i].GameObject.ActiveSelf) return pool[i];
        return null;
    }

    Enemy? Instantiate(int tier)
    {
        var template = tier < m_templateE.Count ? m_templateE[tier] : null;
        if (template == null)
        {
            Log.Error("EnemyPool: no template for tier " + (tier + 1));
            return null;
        }
        var copy = GameObject.Instantiate(template.GameObject, Transform);
        // Copies wait switched off, so every life starts with the switch-on reset after the set-up.
        copy.SetActive(false);
        return copy.GetComponent<Enemy>();
    }

    void Release(Enemy enemy, int tier, bool separatePlacement)
    {
        enemy.AttributeRandomToken((Token)Rng.Range(0, 3));
        var world = enemyGenerator?.currentChapter;
        if (world != null)
        {
            enemy.tokenDropRate = tier < world.tokenRates.Length ? world.tokenRates[tier] : 0;
            enemy.tokenDropQuantity = (tier < world.tokenDrops.Length ? world.tokenDrops[tier] : 0) + DVR.ADDITIONAL_TOKEN_DROPPED_BY_ENEMIES;
        }
        var position = spawnPositions.Count > 0 ? spawnPositions[Rng.Range(0, spawnPositions.Count)] : Transform.Position;
        // Facing -z, down the lane toward the turrets.
        var facing = MathUtil.LookRotation(-Vector3.UnitZ);
        if (separatePlacement)
        {
            enemy.Transform.Position = position;
            enemy.Transform.Rotation = facing;
        }
        else enemy.Transform.SetPositionAndRotation(position, facing);
        enemy.agent?.Warp(position);
        enemy.Transform.LocalScale = new Vector3(SpawnStartScale);
        enemy.GameObject.SetActive(true);
        enemy.Target = GameReferences.Instance?.turretManager?.RandomTarget();
        if (!Tweens.Replay(enemy.SpawnGrow, enemy.Transform, new Vector3(enemy.scale)))
            enemy.SpawnGrow = enemy.Transform.TweenScale(enemy.scale, SpawnScaleSeconds);
    }

    // Removal ------------------------------------------------------------------------

    public void RemoveEnemy(Enemy enemy, DamageType damageType, DeathType deathType) => RemoveEnemy(enemy, damageType);

    public void RemoveEnemy(Enemy enemy, DamageType damageType)
    {
        m_activeEnemies.Remove(enemy);
        if (OnboardingStep > NewOnboardingManager.AskToMergeBox) Spawn();
        onActiveEnemyRemoved?.Invoke();
    }

    /// <summary>Clears the field without kills: no notice, no money, no count.</summary>
    public void RemoveAllActiveEnemies()
    {
        for (int i = 0; i < m_activeEnemies.Count; i++)
        {
            var enemy = m_activeEnemies[i];
            enemy.GameObject.SetActive(false);
            EnemyDisablingFX.Play(enemy.Transform.Position + Vector3.UnitY);
        }
        m_activeEnemies.Clear();
    }

    /// <summary>Kills everything on the field; replacements released meanwhile die too.</summary>
    public void NukeAllEnemies(bool giveMoney)
    {
        while (m_activeEnemies.Count > 0)
        {
            var first = m_activeEnemies[0];
            first.Die(giveMoney);
            // A death that did not reach the list (no events hub) must not loop for ever.
            if (m_activeEnemies.Count > 0 && m_activeEnemies[0] == first) m_activeEnemies.RemoveAt(0);
        }
    }

    public void SlowDebuffAllEnemies()
    {
        for (int i = 0; i < m_activeEnemies.Count; i++) m_activeEnemies[i].ApplySlowDebuff();
    }

    public void FreezeAllEnemies()
    {
        for (int i = 0; i < m_activeEnemies.Count; i++) m_activeEnemies[i].Booster_Freeze();
    }

    public void PoisonAllEnemies()
    {
        for (int i = 0; i < m_activeEnemies.Count; i++) m_activeEnemies[i].Booster_Poison();
    }

    public void Onboarding_SlowDebuffAllEnemies(float value)
    {
        for (int i = 0; i < m_activeEnemies.Count; i++) m_activeEnemies[i].Onboarding_ApplySlowDebuff(value);
    }

    /// <summary>The onboarding's one-off wave: up to 30 slowed enemies from the switched-off ones, nothing made, nothing counted.</summary>
    public void Onboarding_SpawnBigWave()
    {
        for (int attempt = 0; attempt < OnboardingWaveAttempts; attempt++)
        {
            var rates = CurrentRates;
            if (rates == null) return;
            int tier = RollTier(rates, Rng.Range(0, 100));
            if (tier < 0) continue;
            var enemy = FirstSwitchedOff(m_enemies[tier]);
            if (enemy == null) continue;
            Release(enemy, tier, false);
            m_activeEnemies.Add(enemy);
            enemy.Onboarding_ApplySlowDebuff(0.3f);
        }
    }
}
