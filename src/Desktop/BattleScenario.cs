using System.Numerics;
using Engine;
using Orvex;

namespace Desktop;

/// <summary>
/// The "battle" smoke scenario: a save with three different turrets equipped, the in-game state
/// entered at once (its waves start), and a steady scripted ammunition supply onto the first
/// stacker in place of the board, captured mid-wave.
/// </summary>
public sealed class BattleScenario : ISmokeScenario
{
    public const string Name = "battle";
    const float SupplySeconds = 0.45f;
    static readonly TurretType[] Loadout =
    {
        new(Model.Classic, Rarity.Common), new(Model.Sniper, Rarity.Rare), new(Model.MultiTarget, Rarity.Epic),
    };

    /// <summary>Frames the scenario takes at the least: the countdown, then half a run of firing.</summary>
    public int FramesNeeded => 900;
    /// <summary>Frames before the end at which the first turret is worn down and hit, for the death shot.</summary>
    const int WearFrames = 90;
    int _frames;
    float _supplyTimer;
    float _deathSeen = -1;
    bool _deathShot;
    int _supplied;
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
    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(2, 15);
        // A later wave of world 1, so the field is busy.
        p.currentWave = 6;
        for (int i = 0; i < Loadout.Length; i++)
        {
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
    }

    public void Begin(int frames) => _frames = frames;
    public bool Passed => true;

    /// <summary>Near the end the first turret is left with one attack's health and an enemy on the field reaches it at once.</summary>
    void WearFirstTurret()
    {
        var turret = GameReferences.Instance?.turretManager?.Turrets[0];
        var enemies = EnemyPool.Instance?.activeEnemies;
        if (turret == null || turret.IsDead || enemies == null || enemies.Count == 0) return;
        turret.CurrentHealth = 5;
        turret.SetHealthToMax();
        var attacker = enemies[0];
        attacker.Target = turret;
        attacker.Attack();
    }

    /// <summary>"death" a few frames after the first turret went down (once), else none.</summary>
    public string? TakeExtraShot(int frame)
    {
        if (_deathShot || _deathSeen < 0 || Clock.Time - _deathSeen < 0.25f) return null;
        _deathShot = true;
        return "death";
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        Step(frame);
        return false;
    }

    void Step(int frame)
    {
        if (_deathSeen < 0 && GameReferences.Instance?.turretManager?.Turrets[0] is { IsDead: true }) _deathSeen = Clock.Time;
        if (!_started)
        {
            // The run starts five frames into the main scene.
            if (frame < 5 || StateTransitionManager.Instance is not { } transitions) return;
            Rng.Seed(9);
            transitions.SetState(StateTransitionManager.States.InGame);
            _started = true;
            return;
        }
        Supply();
        if (frame == _frames - WearFrames) WearFirstTurret();
    }

    void Supply()
    {
        var generator = GameReferences.Instance?.bulletGenerator;
        if (generator == null) return;
        _supplyTimer += Clock.DeltaTime;
        if (_supplyTimer < SupplySeconds) return;
        _supplyTimer = 0;
        generator.GenerateBullets(2, 1 + _supplied++ % 4);
    }
}
