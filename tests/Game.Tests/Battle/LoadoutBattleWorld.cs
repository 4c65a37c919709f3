using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Orvex;

namespace Game.Tests.Battle;

/// <summary>
/// The main scene in the in-game state with a chosen loadout of real turrets, an enemy pool and a
/// way to place enemies (the enemies' own <c>Enemies.BattleWorld</c> drives the waves instead).
/// </summary>
public sealed class LoadoutBattleWorld : IDisposable
{
    readonly MainSceneWorld _scene = new();

    public EngineHost Host => _scene.Host;
    public SaveContainer.Progression Progression => _scene.Progression;
    public GameReferences References => _scene.References;
    public TurretManager Manager => References.turretManager!;
    public Turret[] Turrets => Manager.Turrets.Select(t => t!).ToArray();
    public BulletGenerator Generator => References.bulletGenerator!;
    public EnemyPool Pool => EnemyPool.Instance!;
    public string CurrentState => _scene.Runner.CurrentState!.Name;
    public Stacker LastStacker => Turrets[0].lastStacker!;

    /// <summary>Owns and equips the loadout by slot (None leaves a slot empty), loads the scene and enters the battle.</summary>
    public void Start(params TurretType[] loadout)
    {
        TurretManager.SecondTurretWave = new ChapterWavePair(1, 1);
        TurretManager.ThirdTurretWave = new ChapterWavePair(1, 1);
        Progression.onboardingStep = 16;
        // Best progress at the start keeps the extra slots from being filled with default turrets.
        Progression.bestChapterWave = new ChapterWavePair(1, 1);
        for (int i = 0; i < loadout.Length; i++)
        {
            Progression.turretsEquiped[i] = loadout[i];
            if (loadout[i].model != Model.None && !Progression.turretsOwnedDic.ContainsKey(loadout[i]))
                Progression.turretsOwnedDic[loadout[i]] = new TurretSaveData { currentHealth = -1 };
        }
        _scene.Load();
        Host.Step();
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        // The tests place their own enemies: the waves the battle entry starts are held.
        var waves = References.enemyGenerator!;
        waves.StopAllRoutines();
        waves.Enabled = false;
        Pool.activeEnemies.Clear();
        Host.Step();
    }

    /// <summary>A standing enemy with a hit volume on the enemy layer, put on the field.</summary>
    public Enemy SpawnEnemy(Vector3 position, float health = 20f)
    {
        var go = new GameObject("Enemy") { Tag = BulletToFire.EnemyTag, Layer = Layers.NameToLayer(BulletToFire.EnemyLayer) };
        go.Transform.Position = position;
        var hit = go.AddComponent<SphereCollider>();
        hit.Radius = 0.6f;
        hit.IsTrigger = true;
        var enemy = go.AddComponent<Enemy>();
        enemy.maxHealth = health;
        enemy.m_currentHealth = health;
        Pool.activeEnemies.Add(enemy);
        return enemy;
    }

    /// <summary>Puts items straight on the last stacker, as if they had ridden the conveyor.</summary>
    public void StackItems(int count, int tier = 1)
    {
        var pool = tier switch { 1 => Generator.m_tier1Bullets, 2 => Generator.m_tier2Bullets, 3 => Generator.m_tier3Bullets, _ => Generator.m_tier4Bullets };
        int added = 0;
        foreach (var item in pool)
        {
            if (item.ActiveSelf) continue;
            item.GetComponent<Bullet>()!.damage = BulletGenerator.TierDamage[tier - 1];
            item.SetActive(true);
            LastStacker.Stack(item);
            if (++added == count) return;
        }
    }

    public int FlyingBullets(Turret turret) => turret.m_bullets.Count(b => b.ActiveSelf);

    public void Dispose()
    {
        _scene.Dispose();
    }
}
