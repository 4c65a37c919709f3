using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

namespace Desktop;

/// <summary>
/// The "busiest" smoke scenario: the window in world 10's last wave, the heaviest the balancing
/// holds, with the board full of top boxes, three turrets firing and the field kept at the enemies
/// that wave puts on it. It steps as fast as the window draws and logs the average and worst
/// frame rate over the measured frames, after a warm-up; then, just before the shot, it draws a
/// stretch of empty frames (the clear colour alone) and logs their rate: the floor of presenting a frame.
/// </summary>
public sealed class BusiestScenario : ISmokeScenario
{
    public const string Name = "busiest";
    const int World = 10, LastWave = 25, BoxTier = 5;
    /// <summary>Enemies kept on the field (the wave's spawn rate times its walk down the lane).</summary>
    const int FieldEnemies = 80;
    /// <summary>Frames of play before the board is filled, then before measuring starts.</summary>
    const int FillAfter = 90, WarmUp = 120;
    static readonly TurretType[] Loadout =
    {
        new(Model.Classic, Rarity.Common), new(Model.Sniper, Rarity.Rare), new(Model.MultiTarget, Rarity.Epic),
    };

    /// <summary>Frames near the end drawn as an empty window, for the floor that presenting a frame costs.</summary>
    const int EmptyFrames = 90;

    readonly ScenarioSteps _steps = new();
    readonly Stopwatch _clock = new();
    int _mainFrames, _playFrames = -1, _measured, _emptyMeasured;
    double _worstSeconds, _measuredSeconds, _emptySeconds;

    /// <summary>Frames the whole run lasts, so the empty stretch ends just before the shot.</summary>
    int Frames { get; set; }

    public void Begin(int frames) => Frames = frames;
    public bool Unthrottled => true;

    /// <summary>True while the window draws nothing but its clear colour this frame.</summary>
    public bool EmptyWindow { get; private set; }
    bool _reported, _captured;

    /// <summary>Frames the run needs at least: boot, warm-up and a few seconds measured.</summary>
    public int FramesNeeded => 60 + FillAfter + WarmUp + 240;

    public bool Passed => _steps.Passed;

    public void PrepareSave(SaveContainer save)
    {
        var p = save.progression;
        p.bestChapterWave = new ChapterWavePair(World, LastWave);
        p.currentChapterNumber = World;
        p.currentWave = LastWave;
        for (int i = 0; i < Loadout.Length; i++)
        {
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
    }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        if (_playFrames < 0)
        {
            // The window boots first: the run starts a few frames into the main scene.
            if (SceneManager.ActiveScene.Name == MainGameSceneBuilder.SceneName) _mainFrames++;
            if (_mainFrames < 5 || StateTransitionManager.Instance is not { } transitions) return false;
            Rng.Seed(10);
            transitions.SetState(StateTransitionManager.States.InGame);
            _playFrames = 0;
            return true;
        }
        _playFrames++;
        if (_playFrames == FillAfter) FillBoard();
        if (_playFrames >= FillAfter) KeepBusy();
        bool wasEmpty = EmptyWindow;
        int emptyEnd = Frames - 3, emptyStart = emptyEnd - EmptyFrames;
        EmptyWindow = frame >= emptyStart && frame < emptyEnd && emptyStart > FillAfter + WarmUp + 60;
        if (_playFrames == FillAfter + WarmUp) _clock.Restart();
        else if (_playFrames > FillAfter + WarmUp)
        {
            double seconds = _clock.Elapsed.TotalSeconds;
            _clock.Restart();
            // The frame that just ended was of the kind the last call chose.
            if (wasEmpty) { _emptyMeasured++; _emptySeconds += seconds; }
            else if (!EmptyWindow || _emptyMeasured == 0)
            {
                _measured++;
                _measuredSeconds += seconds;
                if (seconds > _worstSeconds) _worstSeconds = seconds;
            }
        }
        return false;
    }

    public bool IsCaptureFrame(int frame, int frames)
    {
        if (frame < frames - 2) return false;
        if (!_reported) Report();
        if (_captured) return false;
        return _captured = true;
    }

    /// <summary>The measured frame rates, as one line the smoke log keeps.</summary>
    void Report()
    {
        _reported = true;
        if (_measured == 0) { _steps.Fail("no frame was measured (the run is too short)"); _steps.Report(Name); return; }
        _steps.Expect(EnemyPool.Instance is { } pool && pool.activeEnemies.Count > FieldEnemies / 2, "the field was not kept busy");
        _steps.Expect(GameReferences.Instance?.turretManager?.Turrets is { } t && Standing(t) == Loadout.Length, "not every turret stands");
        double average = _measured / Math.Max(1e-6, _measuredSeconds);
        double worst = 1.0 / Math.Max(1e-6, _worstSeconds);
        int bullets = GameObject.FindObjectsOfType<Bullet>().Count + GameObject.FindObjectsOfType<BulletToFire>().Count;
        string empty = _emptyMeasured == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $" empty-window-frames={_emptyMeasured} empty-window-fps={_emptyMeasured / Math.Max(1e-6, _emptySeconds):0.0} empty-window-frame-ms={1000 * _emptySeconds / _emptyMeasured:0.00}");
        _steps.Report(Name, string.Create(CultureInfo.InvariantCulture,
            $"frames={_measured} fps-average={average:0.0} fps-worst={worst:0.0} frame-ms-average={1000 * _measuredSeconds / _measured:0.00} frame-ms-worst={1000 * _worstSeconds:0.00} enemies={EnemyPool.Instance?.activeEnemies.Count} bullets={bullets} shapes={GameObject.FindObjectsOfType<Shape>().Count}{empty}"));
    }

    static int Standing(Turret?[] turrets)
    {
        int n = 0;
        foreach (var t in turrets) if (t is { IsDead: false, IsVoid: false }) n++;
        return n;
    }

    /// <summary>A box on every free tile, so every box is connected to the exit.</summary>
    void FillBoard()
    {
        if (ToyManager.Instance is not { } toy || toy.GridManager is not { } grid || toy.SpawnManager is not { } spawn)
        {
            _steps.Fail("no board to fill");
            return;
        }
        for (int x = 0; x < grid.numberOfColumns; x++)
            for (int y = 0; y < grid.numberOfRows; y++)
                if (grid.GetTile(x, y) is { IsAvailableAndNotBlocked: true } tile) spawn.SpawnOnGrid(Gizmora.Type.BaseButton, BoxTier, tile, 0);
    }

    /// <summary>Tops the field up, the turrets' health, and closes a power-up window, so every frame is as busy as the first.</summary>
    static void KeepBusy()
    {
        if (PowerUpManager.Instance is { WindowActive: true } powerUps) powerUps.Continue();
        var pool = EnemyPool.Instance;
        if (pool != null)
            for (int i = pool.activeEnemies.Count; i < FieldEnemies; i++) pool.Spawn();
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        if (turrets == null) return;
        foreach (var t in turrets)
            if (t != null && !t.IsDead && t.CurrentHealth < t.MaxHealth) t.CurrentHealth = t.MaxHealth;
    }
}
