using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Orvex;
using Qv.Studio.Analytics;

namespace Game.Tests.Enemies;

/// <summary>
/// "MainGameScene" past the tutorial with three owned turrets on the pedestals and the neighbours the waves
/// talk to, world 1 selected. Nothing has started until the first step.
/// </summary>
public sealed class BattleWorld : IDisposable
{
    readonly MainSceneWorld _scene = new();

    public BattleWorld(int onboardingStep = 16, Action<SaveContainer.Progression>? save = null)
    {
        Rng.Seed(8);
        AnalyticsSink.Clear();
        StudioAnalytics.eventsBacklog.Clear();
        Progression.onboardingStep = onboardingStep;
        // Three owned turrets on the pedestals, every slot open from the start.
        TurretManager.SecondTurretWave = TurretManager.ThirdTurretWave = new ChapterWavePair(1, 1);
        for (int i = 0; i < Loadout.Length; i++)
        {
            Progression.turretsEquiped[i] = Loadout[i];
            Progression.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
        }
        save?.Invoke(Progression);
        _scene.Load();
        // The scene brings the analytics, the wallets and the game speed itself.
        Analytics = StudioAnalytics.Instance!;
        Tokens = TokenManager.Instance!;
        Speed = References.speedManager!;
        PowerUps = PowerUpManager.Instance!;
        Bullets = References.bulletGenerator!;
        Chest = ChestManager.Instance!;
        Recap = References.ChestRecap!;
        Result = FailUIManager.Instance!;
        TurretHealth = TurretHealth.Instance!;
        // The waves start without the in-game state's entry, so the turrets take their definitions here.
        References.turretManager!.StateEvent_OnEnter_InGame();
    }

    /// <summary>The equipped turrets, slot by slot: real definitions with their save records.</summary>
    public static readonly TurretType[] Loadout =
        { new(Model.Riffle, Rarity.Common), new(Model.MultiTarget, Rarity.Common), new(Model.Freeze, Rarity.Common) };

    public EngineHost Host => _scene.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public GameReferences References => _scene.References;
    public EnemyGenerator Generator => References.enemyGenerator!;
    public EnemyPool Pool => EnemyPool.Instance!;
    public StudioAnalytics Analytics { get; }
    public TokenManager Tokens { get; }
    public PowerUpManager PowerUps { get; }
    public SpeedManager Speed { get; }
    public BulletGenerator Bullets { get; }
    public ChestManager Chest { get; }
    public ChestRecap Recap { get; }
    public FailUIManager Result { get; }
    public TurretHealth TurretHealth { get; }
    public string CurrentState => _scene.Runner.CurrentState!.Name;

    /// <summary>Starts the scene (every Start runs) and a wave without countdown.</summary>
    public void StartWave(bool countdown = false)
    {
        Host.Step();
        Generator.inGame = true;
        Generator.StartWave(countdown);
    }

    /// <summary>A stand-in gunner that kills every enemy that comes within reach of the line.</summary>
    public LineKiller AddLineKiller(float reach = 6f)
    {
        var killer = new GameObject("LineKiller").AddComponent<LineKiller>();
        killer.reach = reach;
        return killer;
    }

    /// <summary>
    /// The design events so far, in order: those the SDK received, then those the analytics still
    /// hold back until the SDK has initialised.
    /// </summary>
    public List<string> Designs() => AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.Name)
        .Concat(StudioAnalytics.eventsBacklog.Select(e => e.name)).ToList();

    public void Dispose() => _scene.Dispose();
}

public sealed class LineKiller : Component
{
    public float reach = 6f;
    public int kills;

    protected override void Update()
    {
        var pool = EnemyPool.Instance;
        if (pool == null) return;
        var active = pool.activeEnemies;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (i >= active.Count) continue;
            var enemy = active[i];
            if (enemy.Transform.Position.Z > reach || enemy.IsDead) continue;
            kills++;
            enemy.TakeDamage(10000f, 0, null, DamageType.standard, DeathType.standard, false, false);
        }
    }
}
