using System.Numerics;
using Engine;

/// <summary>
/// Places a fixed cast of scripted tutorial enemies (tier-1 enemies with their own spawn points and
/// a boss), can keep their number up by replacing each death, and can clear them with a vanishing effect.
/// </summary>
public class OnboardingEnemyGenerator : SceneSingleton<OnboardingEnemyGenerator>
{
    const float SpawnStartScale = 0.1f, GrowSeconds = 0.3f, BossScale = 1.3f;

    public EnemySetup[] tier1Enemies = Array.Empty<EnemySetup>();
    public EnemySetup bossEnemy = new();
    public Turret? target;
    bool _loop;
    public readonly List<Enemy> activeEnemies = new();

    public bool Loop { set => _loop = value; }

    protected override void Awake() => InitializeSingleton();

    protected override void Start()
    {
        if (EnemyEvents.Instance is not { } events) return;
        events.onEnemyDied += EnemyDied;
        events.onEnemyAttacking += EnemyDied;
    }

    protected override void OnDestroy()
    {
        if (EnemyEvents.Instance is not { } events) return;
        events.onEnemyDied -= EnemyDied;
        events.onEnemyAttacking -= EnemyDied;
    }

    public void Spawn(bool loop, int enemyCount)
    {
        for (int i = 0; i < enemyCount; i++)
        {
            var setup = FirstInactive();
            // Every scripted enemy is out: this pass has none to place.
            if (setup == null) continue;
            Place(setup, 1f);
        }
        _loop = loop;
    }

    public void SpawnBoss()
    {
        if (bossEnemy.enemy == null) return;
        Place(bossEnemy, BossScale);
    }

    public void RemoveAllEnemies()
    {
        foreach (var enemy in activeEnemies)
        {
            if (!Alive(enemy)) continue;
            enemy.GameObject.SetActive(false);
            EnemyDisablingFX.Play(enemy.Transform.Position + Vector3.UnitY);
        }
        activeEnemies.Clear();
    }

    /// <summary>Any death in the scene, scripted or not, is replaced while looping.</summary>
    public void EnemyDied(Enemy enemy, DamageType damageType, DeathType deathType)
    {
        activeEnemies.Remove(enemy);
        if (_loop) Spawn(true, 1);
    }

    /// <summary>An enemy's attack changes nothing here.</summary>
    public void EnemyDied(Enemy enemy, DamageType damageType) { }

    EnemySetup? FirstInactive()
    {
        foreach (var setup in tier1Enemies)
            if (setup.enemy != null && !setup.enemy.GameObject.ActiveInHierarchy) return setup;
        return null;
    }

    void Place(EnemySetup setup, float scale)
    {
        var enemy = setup.enemy!;
        var t = enemy.Transform;
        if (setup.spawnPos != null) t.Position = setup.spawnPos.Transform.Position;
        t.Rotation = MathUtil.LookRotation(-Vector3.UnitZ);
        t.LocalScale = new Vector3(SpawnStartScale);
        enemy.GameObject.SetActive(true);
        t.TweenScale(scale, GrowSeconds).SetTarget(t);
        enemy.Target = target;
        activeEnemies.Add(enemy);
    }
}
