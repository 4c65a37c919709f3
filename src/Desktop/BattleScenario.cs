using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// The "battle" smoke scenario: a save with three different turrets equipped, the in-game state
/// entered at once, a steady scripted ammunition supply onto the first stacker and stand-in
/// targets walking down the lane, captured mid-wave.
/// </summary>
public sealed class BattleScenario
{
    public const string Name = "battle";
    const float SupplySeconds = 0.45f;
    const int TargetsOnField = 6;
    static readonly TurretType[] Loadout =
    {
        new(Model.Classic, Rarity.Common), new(Model.Sniper, Rarity.Rare), new(Model.MultiTarget, Rarity.Epic),
    };

    /// <summary>Frames before the end at which the first turret is worn down and hit, for the death shot.</summary>
    const int WearFrames = 90;
    readonly int _frames;
    float _supplyTimer;
    float _deathSeen = -1;
    bool _deathShot;
    int _spawned;
    bool _started, _captured;

    /// <summary>
    /// Whether to take the screenshot now: from half-way through the run, at the first frame with
    /// a muzzle flash lit and a bullet in flight (late enough for items to have ridden the belt),
    /// and near the end in any case.
    /// </summary>
    public bool IsCaptureFrame(int frame, int frames)
    {
        if (_captured) return false;
        if (frame >= frames - 2 || (frame >= frames / 2 && Firing())) { _captured = true; return true; }
        return false;
    }

    static bool Firing()
    {
        bool flash = false, bullet = false;
        foreach (var fx in GameObject.FindObjectsOfType<MuzzleFX>())
            foreach (var m in fx.m_muzzles) flash |= m.GameObject.ActiveInHierarchy;
        foreach (var b in GameObject.FindObjectsOfType<BulletToFire>()) bullet = true;
        return flash && bullet;
    }

    /// <summary>The scenario's save: tutorial done, every slot unlocked, the loadout owned and equipped.</summary>
    public static void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(2, 15);
        for (int i = 0; i < Loadout.Length; i++)
        {
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
    }

    public BattleScenario(int frames) => _frames = frames;

    /// <summary>Near the end the first turret is left with one attack's health and a target reaches the line in front of it.</summary>
    void WearFirstTurret()
    {
        var turret = GameReferences.Instance?.turretManager?.Turrets[0];
        var pool = EnemyPool.Instance;
        if (turret == null || pool == null || turret.IsDead) return;
        turret.CurrentHealth = 5;
        turret.SetHealthToMax();
        var attacker = StandInTarget.Spawn(_spawned++);
        attacker.Transform.Position = turret.Transform.Position with { Y = 0.9f, Z = 0.5f };
        attacker.Target = turret;
        pool.AddActive(attacker);
    }

    /// <summary>"death" a few frames after the first turret went down (once), else none.</summary>
    public string? TakeExtraShot()
    {
        if (_deathShot || _deathSeen < 0 || Clock.Time - _deathSeen < 0.25f) return null;
        _deathShot = true;
        return "death";
    }

    public void BeforeFrame(int frame)
    {
        if (_deathSeen < 0 && GameReferences.Instance?.turretManager?.Turrets[0] is { IsDead: true }) _deathSeen = Clock.Time;
        if (!_started)
        {
            if (frame < 5 || StateTransitionManager.Instance is not { } transitions) return;
            Rng.Seed(9);
            transitions.SetState(StateTransitionManager.States.InGame);
            _started = true;
            return;
        }
        Supply();
        KeepTargets();
        if (frame == _frames - WearFrames) WearFirstTurret();
    }

    void Supply()
    {
        var generator = GameReferences.Instance?.bulletGenerator;
        if (generator == null) return;
        _supplyTimer += Clock.DeltaTime;
        if (_supplyTimer < SupplySeconds) return;
        _supplyTimer = 0;
        generator.GenerateBullets(2, 1 + _spawned % 4);
    }

    void KeepTargets()
    {
        var pool = EnemyPool.Instance ?? new GameObject(nameof(EnemyPool)).AddComponent<EnemyPool>();
        if (pool.activeEnemies.Count >= TargetsOnField) return;
        pool.AddActive(StandInTarget.Spawn(_spawned++));
    }
}
