using System.Numerics;
using Engine;
using Orvex;

namespace ScriptedPlay;

/// <summary>
/// The scripted player of world 1: from the menu it presses play, works the board, taps the
/// field to speed up, picks power-ups, breaks the chest and takes the reward, all with pointer
/// gestures at the screen positions of what it aims at. It shoots the menu, a busy wave, the
/// power-up window and the result screen, and passes when world 1 was won and the menu is back.
/// </summary>
public sealed partial class Autoplay
{
    public const string MenuShot = "menu", WaveShot = "wave", PowerUpShot = "powerup", ResultShot = "result";
    /// <summary>Frames a screen is left to settle (its popup tween) before it is shot or pressed.</summary>
    const int SettleFrames = 40;
    /// <summary>Enemies on the field that make a wave worth its screenshot.</summary>
    const int BusyWaveEnemies = 5;
    const int WorldToWin = 1;
    const int RunSeed = 17;
    /// <summary>Frames after which a run that has not ended fails (about an hour of game time at the fixed step).</summary>
    public const int FrameCap = 200_000;

    readonly ScriptedPointer _pointer = new();
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    readonly string _shotFolder;
    readonly HashSet<string> _shotsTaken = new();
    readonly List<string> _problems = new();
    string? _pendingShot;
    Phase _phase = Phase.Menu;
    int _phaseFrames, _frame;
    /// <summary>The first run's seed; run n plays on this plus n.</summary>
    int _runSeed = RunSeed;
    int _settle;

    enum Phase { Menu, Run, Result, Done }

    /// <summary>Each gesture is printed when the variable AUTOPLAY_TRACE is set.</summary>
    static readonly bool Trace = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("AUTOPLAY_TRACE"));

    public Autoplay(string shotFolder) => _shotFolder = Path.GetFullPath(shotFolder);

    public ScriptedPointer Pointer => _pointer;
    /// <summary>True once the scripted run has ended, won or not.</summary>
    public bool Finished => _phase == Phase.Done;
    public bool Won { get; private set; }
    public IReadOnlyCollection<string> ShotsTaken => _shotsTaken;
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The run starts in world 1 with the tutorial behind it.</summary>
    public static void PrepareSave(SaveContainer save)
    {
        save.progression.currentChapterNumber = WorldToWin;
        save.progression.bestChapterWave = new ChapterWavePair(WorldToWin, 1);
    }

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static string State => StateTransitionManager.Instance?.stateMachineManager?.Runner?.CurrentState?.Name ?? "";

    public void BeforeFrame(int frame, PointerInput input, Vector2 windowSize)
    {
        _frame = frame;
        _phaseFrames++;
        TraceBoard();
        WatchCamera();
        if (TutorialFrame(input, windowSize)) return;
        if (_pointer.Idle && _phase != Phase.Done) Decide(windowSize);
        _pointer.Feed(input);
    }

    readonly CameraWatch _camera = new();

    void WatchCamera() => _camera.Update();

    bool CameraSettled => _camera.Settled;

    void Enter(Phase phase)
    {
        Console.WriteLine($"autoplay: {_phase} -> {phase} at frame {_frame} (world {Progression.currentChapterNumber}, wave {Progression.currentWave})");
        _phase = phase;
        _phaseFrames = 0;
        _settle = 0;
    }

    void Decide(Vector2 windowSize)
    {
        switch (_phase)
        {
            case Phase.Menu: DecideMenu(windowSize); break;
            case Phase.Run: DecideRun(windowSize); break;
            case Phase.Result: DecideResult(windowSize); break;
        }
    }

    void DecideMenu(Vector2 windowSize)
    {
        bool busy = false;
        DoMenuChores(windowSize, ref busy);
        if (busy) { _settle = 0; return; }
        if (State != "Menu" || !SceneTargets.TryButton("PlayButton", windowSize, out var play)) { _settle = 0; return; }
        if (++_settle < SettleFrames) return;
        if (Shoot(MenuShot)) return;
        // One seed for every run, so a failing run can be replayed.
        Rng.Seed(unchecked(_runSeed + _runsPlayed));
        RunStarting();
        _pointer.Tap(play);
        _pointer.Wait(10);
        Enter(Phase.Run);
    }

    void DecideRun(Vector2 windowSize)
    {
        if (ResultShown())
        {
            Enter(Phase.Result);
            return;
        }
        bool backToMenu = false;
        PlayPressLost(ref backToMenu);
        if (backToMenu) { Enter(Phase.Menu); return; }
        if (PowerUpManager.Instance is { WindowActive: true })
        {
            if (++_settle < SettleFrames) return;
            if (Shoot(PowerUpShot)) return;
            PickPowerUp(windowSize);
            return;
        }
        _settle = 0;
        if (ChestManager.Instance?.Chest is { IsActive: true } chest)
        {
            if (SceneTargets.TryWorld(chest.Transform.Position, windowSize, out var at)) _pointer.Tap(at);
            return;
        }
        if (TryContinue(windowSize) || AnswerPopup(windowSize)) return;
        if (!_shotsTaken.Contains(WaveShot) && BusyWave() && Shoot(WaveShot)) return;
        if (!CameraSettled) return;
        bool acted = false;
        CampaignRunChoices(windowSize, ref acted);
        if (acted) return;
        if (WorkBoard(windowSize)) return;
        TapToSpeedUp(windowSize);
    }

    void DecideResult(Vector2 windowSize)
    {
        if (State == "Menu" && !ResultShown())
        {
            bool playsOn = false;
            RunOver(ref playsOn);
            if (playsOn) { Enter(Phase.Menu); return; }
            Won = Progression.bestChapterWave.chapter > _lastWorld;
            if (!Won) _problems.Add($"back in the menu without the win (best {Progression.bestChapterWave.chapter}-{Progression.bestChapterWave.wave})");
            Enter(Phase.Done);
            return;
        }
        bool doubled = false;
        ClaimDoubled(windowSize, ref doubled);
        if (doubled) return;
        if (!SceneTargets.TryButton("ContinueButton", windowSize, out var next)) { _settle = 0; return; }
        if (++_settle < SettleFrames) return;
        if (Shoot(ResultShot)) return;
        _pointer.Tap(next);
        _pointer.Wait(10);
        _settle = 0;
    }

    /// <summary>The recap after the chest and any continue on the way: pressed once they unlock.</summary>
    bool TryContinue(Vector2 windowSize)
    {
        if (!SceneTargets.TryButton("ContinueButton", windowSize, out var next)) return false;
        _pointer.Tap(next);
        _pointer.Wait(10);
        return true;
    }

    /// <summary>
    /// How the player answers what pops up in a run: the revive is taken with its video (a ticket while one is held), a weapon
    /// trial and a drifting offer's popup are declined, a pause is resumed.
    /// </summary>
    static readonly string[] PopupAnswers = { "ReviveVideoButton", "ReviveTicketButton", "NoTryBtn", "Cancle", "ResumeButton" };

    /// <summary>A player who watches no video refuses the revive instead.</summary>
    static readonly string[] PopupAnswersWithoutVideos = { "RefuseButton", "NoTryBtn", "Cancle", "ResumeButton" };

    bool AnswerPopup(Vector2 windowSize)
    {
        foreach (var name in _noVideos ? PopupAnswersWithoutVideos : PopupAnswers)
        {
            if (!SceneTargets.TryButton(name, windowSize, out var at)) continue;
            if (Trace) Console.WriteLine($"autoplay: answers {name}");
            _pointer.Tap(at);
            _pointer.Wait(SettleFrames);
            return true;
        }
        return false;
    }

    static bool ResultShown() => FailUIManager.Instance?.failWindow is { ActiveInHierarchy: true };

    /// <summary>A later wave with a crowd on the lane and the turrets' shots in the air.</summary>
    static bool BusyWave()
        => (EnemyPool.Instance?.activeEnemies.Count ?? 0) >= BusyWaveEnemies && Progression.currentWave >= 5
           && GameObject.FindObjectOfType<BulletToFire>() != null;

    /// <summary>Asks for a screenshot at the end of this frame's drawing; false when it was already taken.</summary>
    bool Shoot(string name)
    {
        if (!_shotsTaken.Add(name)) return false;
        _pendingShot = name;
        _pointer.Wait(2);
        return true;
    }

    /// <summary>The shot to write after this frame is drawn, once.</summary>
    public string? TakePendingShot()
    {
        if (TakeTutorialShot() is { } tutorialShot) return tutorialShot;
        if (_pendingShot == null) return null;
        var path = Path.Combine(_shotFolder, _pendingShot + ".png");
        _pendingShot = null;
        return path;
    }

    DefendLine? _line;

    /// <summary>A tap on the lane ahead of the turrets, where the play area takes it as a speed-up.</summary>
    void TapToSpeedUp(Vector2 windowSize)
    {
        // The line stays for the whole scene: looked up again only when it is gone.
        if (_line is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true }) _line = GameObject.FindObjectOfType<DefendLine>();
        if (_line is not { } line) { _pointer.Wait(5); return; }
        if (!SceneTargets.TryWorld(line.Transform.Position + new Vector3(0, 0, 6f), windowSize, out var at)) { _pointer.Wait(5); return; }
        _pointer.Tap(at);
        _pointer.Wait(4);
    }

    /// <summary>The verdict line's details and whether every shot was written.</summary>
    public string Summary()
    {
        var problems = new List<string>(_problems);
        TutorialPassed(problems);
        return $"won={Won} shots={string.Join(",", _shotsTaken)} fps={_frame / Math.Max(0.001, _clock.Elapsed.TotalSeconds):0} game-seconds={Engine.Clock.Time:0}" + TutorialSummary()
               + (problems.Count > 0 ? " problems=\"" + string.Join("; ", problems) + "\"" : "");
    }

    public bool Passed => Won && _problems.Count == 0 && _shotsTaken.Count == 4 && TutorialPassed(new List<string>());

    partial void DoMenuChores(Vector2 windowSize, ref bool busy);
    partial void RunStarting();
    partial void PlayPressLost(ref bool backToMenu);
    partial void CampaignRunChoices(Vector2 windowSize, ref bool acted);
    partial void RunOver(ref bool playsOn);
    partial void ClaimDoubled(Vector2 windowSize, ref bool tapped);
    partial void PickPowerUpCard(Vector2 windowSize, ref bool picked);
    partial void WorkBoardPieces(Vector2 windowSize, ref bool acted);

    void PickPowerUp(Vector2 windowSize)
    {
        bool picked = false;
        PickPowerUpCard(windowSize, ref picked);
        if (!picked) _pointer.Wait(5);
    }

    bool WorkBoard(Vector2 windowSize)
    {
        bool acted = false;
        WorkBoardPieces(windowSize, ref acted);
        return acted;
    }
}
