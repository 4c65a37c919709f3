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

    float _supplyTimer;
    float _deathSeen = -1;
    bool _deathShot;
    int _spawned;
    bool _started, _captured;

    /// <summary>
    /// Whether to take the screenshot now: from two thirds of the run on, at the first frame with
    /// a muzzle flash lit and a bullet in flight (late enough for items to have ridden the belt),
    /// and near the end in any case.
    /// </summary>
    public bool IsCaptureFrame(int frame, int frames)
    {
        if (_captured) return false;
        if (frame >= frames - 2 || (frame >= frames * 2 / 3 && Firing())) { _captured = true; return true; }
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
            // The first turret starts worn, so the run shows a turret going down.
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = i == 0 ? 5 : -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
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
