using System.Diagnostics;
using System.Numerics;
using Engine;
using Orvex;
using ScriptedPlay;

namespace Campaign;

/// <summary>
/// Steps the game headless as the window does (the same scenes, rules and save files, on its own
/// data folder, at the window's fixed 1/60 s step, with the scripted finger as the only input),
/// closes and opens it again from its save between runs, and keeps the account of every run.
/// </summary>
public sealed class CampaignRun
{
    const float FrameSeconds = 1f / 60f;
    static readonly Vector2 WindowSize = new(540, 960);
    /// <summary>Frames in the menu with no run started, after which the menu counts as a screen the player cannot leave.</summary>
    const int MenuFrameCap = 60 * 60 * 5;
    /// <summary>Frames a single run may take (an hour and a half at the fixed step).</summary>
    const int RunFrameCap = 60 * 60 * 90;
    /// <summary>Frames of a run with the game time standing still, after which the run counts as held by a screen.</summary>
    const int StillFrameCap = 60 * 60 * 3;
    /// <summary>The device clock at the first launch: fixed, so a seed replays the daily rewards, missions and expeditions too.</summary>
    static readonly DateTime DeviceClockStart = new(2026, 6, 1, 10, 0, 0);

    readonly CampaignOptions _options;
    readonly RunBook _book = new();
    readonly List<string> _failures = new();
    readonly Action<Enemy, DamageType, DeathType> _onDied;
    string _folder = "";
    bool _ownFolder;
    EngineHost _host = null!;
    PointerInput _input = null!;
    Autoplay _player = null!;
    EnemyEvents? _events;
    TimeSpan _deviceDays;
    int _frame, _launchFrame, _framesStill, _framesInMenu, _framesInRun, _runsSinceLaunch, _launches, _exceptions;
    double _gameSeconds;
    long _playerTicks, _stepTicks;
    readonly Dictionary<string, (long player, long step, int frames)> _profile = new();
    SaveFacts? _beforeQuit;

    public CampaignRun(CampaignOptions options)
    {
        _options = options;
        _onDied = (_, _, _) => _book.Kill();
    }

    public int Run()
    {
        if (!PrepareFolder()) return 1;
        EngineHost.RethrowExceptions = true;
        _player = Autoplay.Campaign(_options.LastWorld, Path.Combine(_folder, "shots"), _options.TakeVideos, RunSeed(_options.Seed));
        Console.WriteLine($"campaign: seed {_options.Seed} (--seed {_options.Seed} plays this campaign again)");
        Console.WriteLine($"campaign: from an empty data folder ({_folder}) to the win of world {_options.LastWorld}{(_options.TakeVideos ? "" : ", watching no video")}");
        var watch = Stopwatch.StartNew();
        try
        {
            Launch();
            while (!_player.Finished && _failures.Count == 0) Frame();
            _host.SendQuit();
        }
        catch (Exception e)
        {
            _exceptions++;
            _failures.Add($"exception at frame {_frame}: {e}");
        }
        watch.Stop();
        _exceptions += EngineHost.ExceptionCount + _input.HandlerExceptions;
        WallClock.Reset();
        return Report(watch.Elapsed.TotalSeconds);
    }

    bool PrepareFolder()
    {
        _ownFolder = _options.DataFolder == null;
        _folder = Path.GetFullPath(_options.DataFolder ?? Path.Combine(Path.GetTempPath(), "mtd-campaign-" + Environment.ProcessId));
        if (_ownFolder && Directory.Exists(_folder)) Directory.Delete(_folder, true);
        if (Directory.Exists(_folder) && Directory.EnumerateFileSystemEntries(_folder).Any())
        {
            Console.Error.WriteLine($"campaign: the data folder {_folder} is not empty; the campaign starts from an empty one");
            return false;
        }
        if (AppInfo.DataFolderProblem(_folder) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        return true;
    }

    /// <summary>Opens the game as the window does: a new host over an empty world, the boot scene, the save read from the folder.</summary>
    void Launch()
    {
        _launches++;
        _host = GameLaunch.Start(new LaunchOptions
        {
            DataFolder = _folder,
            BeforeScenes = () =>
            {
                // The device clock moves a day each time the game is opened again, as for a player coming back the next day,
                // and within a launch at the fixed step, so it does not hang on how fast the host runs.
                _launchFrame = _frame;
                WallClock.Set(() => DeviceClockStart + _deviceDays + TimeSpan.FromSeconds((_frame - _launchFrame) * (double)FrameSeconds));
                // A launch draws from the seed, before the scenes are made, so the tutorial and the menu replay too.
                Rng.Seed(LaunchSeed(_options.Seed, _launches));
                Screen.Width = (int)WindowSize.X;
                Screen.Height = (int)WindowSize.Y;
                _input = new PointerInput();
                _events = null;
            },
        });
        _runsSinceLaunch = 0;
    }

    /// <summary>Run n of a campaign plays on this plus n; seeds far apart keep their runs apart.</summary>
    static int RunSeed(int seed) => unchecked(seed * 100_003);

    static int LaunchSeed(int seed, int launch) => unchecked(seed * 100_003 + 50_000 + launch);

    /// <summary>Closes the game as the window does (the quit saves), checks what the file holds, and opens it again.</summary>
    void Relaunch()
    {
        _host.SendQuit();
        _exceptions += EngineHost.ExceptionCount + _input.HandlerExceptions;
        _beforeQuit = SaveFacts.Of(SaveManager.saveContainer);
        var onDisk = SaveFacts.Of(SaveContainer.Load(SaveManager.SavePath, out var unreadable));
        if (unreadable) Fail("the save written at the close could not be read back");
        else if (onDisk.DifferenceFrom(_beforeQuit) is { } lost) Fail("the save written at the close does not hold the progress: " + lost);
        _deviceDays += TimeSpan.FromDays(1);
        Launch();
        _player.Relaunched();
        Console.WriteLine($"campaign: the game closed and opened again from its save (launch {_launches}, device clock {WallClock.Now:yyyy-MM-dd})");
    }

    void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        _player.BeforeFrame(_frame, _input, WindowSize);
        long played = Stopwatch.GetTimestamp();
        _input.FeedScripted(WindowSize);
        _host.Step(FrameSeconds);
        long stepped = Stopwatch.GetTimestamp();
        _playerTicks += played - start;
        _stepTicks += stepped - played;
        if (Environment.GetEnvironmentVariable("CAMPAIGN_PROFILE") != null)
        {
            var key = (_player.PastTutorial ? "" : "tutorial ") + State;
            _profile.TryGetValue(key, out var t);
            _profile[key] = (t.player + played - start, t.step + stepped - played, t.frames + 1);
        }
        _gameSeconds += Clock.DeltaTime;
        _player.TakePendingShot();
        _frame++;
        Observe();
    }

    static string State => StateTransitionManager.Instance?.stateMachineManager?.Runner?.CurrentState?.Name ?? "";
    static bool InRun => State is "InGame" or "Onboarding";
    static bool ResultShown => FailUIManager.Instance?.failWindow is { ActiveInHierarchy: true };
    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    void Observe()
    {
        if (EnemyEvents.Instance is { } events && events != _events)
        {
            if (_events != null) _events.onEnemyDied -= _onDied;
            events.onEnemyDied += _onDied;
            _events = events;
        }
        if (_beforeQuit is { } before && State == "Menu")
        {
            // The relaunched game has read its save and the menu is up, before the player touches anything.
            if (SaveFacts.Of(SaveManager.saveContainer).DifferenceFrom(before) is { } lost) Fail("the save did not come back after the relaunch: " + lost);
            _beforeQuit = null;
        }
        if (!_book.InRun)
        {
            if (InRun) StartRun();
            else if (++_framesInMenu > MenuFrameCap) Fail($"no run started for {MenuFrameCap} frames in state '{State}': a screen the player cannot leave? {Reachable()}");
            return;
        }
        _book.See(Progression.currentWave);
        // A run whose game time stands still is held by a screen the player does not answer.
        _framesStill = Clock.DeltaTime > 0 ? 0 : _framesStill + 1;
        if (_framesStill == StillFrameCap) Fail($"game time stood still for {StillFrameCap} frames in world {Progression.currentChapterNumber} wave {Progression.currentWave}: a screen the player cannot leave? {Reachable()}");
        if (++_framesInRun > RunFrameCap) Fail($"a run of world {Progression.currentChapterNumber} did not end in {RunFrameCap} frames (wave {Progression.currentWave})");
        if (State == "Menu" && !ResultShown) EndRun();
    }

    void StartRun()
    {
        _framesInMenu = 0;
        _framesInRun = 0;
        int world = Progression.currentChapterNumber;
        if (!_book.Knows(world)) _book.OpenWorld(world, HeapAfterFullCollection(), _runsSinceLaunch == 0, _launches);
        int spent = _player.Chores?.TokensSpent ?? 0;
        if (_player.Chores != null) _player.Chores.TokensSpent = 0;
        _book.StartRun(world, _player.PastTutorial, Tokens(), spent, _gameSeconds);
        if (_book.RunsIn(world) > _options.MaxRunsPerWorld) Fail($"world {world} took more than {_options.MaxRunsPerWorld} runs");
    }

    void EndRun()
    {
        var run = _book.EndRun(Progression.bestChapterWave.chapter, Tokens(), _gameSeconds);
        Console.WriteLine(run.Line());
        _runsSinceLaunch++;
        if (_options.RelaunchEvery > 0 && _player.PastTutorial && _runsSinceLaunch >= _options.RelaunchEvery && !_player.Finished) Relaunch();
    }

    static int Tokens() => Progression.tokenDamage + Progression.tokenFireRate + Progression.tokenHealth;

    static long HeapAfterFullCollection()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    void Fail(string what)
    {
        _failures.Add(what);
        Console.Error.WriteLine("campaign: FAILED: " + what);
    }

    /// <summary>The buttons a press would reach now, to tell what stands in the way.</summary>
    static string Reachable()
    {
        var buttons = new List<Button>();
        GameObject.FindObjectsOfType(buttons);
        var names = new List<string>();
        foreach (var b in buttons)
            if (b.IsInteractable && SceneTargets.TryReach(b.GameObject, WindowSize, out _)) names.Add(b.GameObject.Name);
        return "reachable: " + string.Join(", ", names);
    }

    int Report(double wallSeconds)
    {
        _book.PrintTables(_options.HeapGrowthMegabytes, out var heapProblem);
        if (heapProblem != null) Fail(heapProblem);
        if (!_player.Finished && _failures.Count == 0) Fail("the player stopped before the end");
        if (_player.Finished && !_player.Won) Fail("the last world was not won");
        foreach (var p in _player.Problems) Fail("player: " + p);
        if (_exceptions > 0 && _failures.Count == 0) Fail($"{_exceptions} exceptions were caught in game code");
        foreach (var finding in _player.Chores?.Findings ?? Array.Empty<string>()) Console.WriteLine("campaign: finding: " + finding);
        double factor = _gameSeconds / Math.Max(1e-6, wallSeconds);
        Console.WriteLine($"campaign: {(_failures.Count == 0 ? "ok" : "FAILED")} worlds={_book.WorldsWon}/{_options.LastWorld} runs={_book.RunCount} launches={_launches} " +
            $"frames={_frame} game-seconds={_gameSeconds:0} wall-seconds={wallSeconds:0.0} real-time-factor={factor:0}x exceptions={_exceptions} " +
            $"(player {_playerTicks / (double)Stopwatch.Frequency:0.0} s, game steps {_stepTicks / (double)Stopwatch.Frequency:0.0} s)");
        foreach (var f in _failures) Console.Error.WriteLine("campaign: " + f);
        foreach (var (k, v) in _profile) Console.WriteLine($"profile: {k,-20} frames {v.frames,7} player {v.player * 1e6 / Stopwatch.Frequency / v.frames,6:0} us step {v.step * 1e6 / Stopwatch.Frequency / v.frames,6:0} us");
        if (_ownFolder)
        {
            try { Directory.Delete(_folder, true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"campaign: the data folder {_folder} could not be removed: {e.Message}"); }
        }
        return _failures.Count == 0 ? 0 : 1;
    }
}
