using System.Numerics;
using Engine;
using Orvex;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The scripted run CI uses: a fixed number of frames at a fixed step on a throwaway data folder
/// holding a save past the tutorial, a screenshot of the menu half-way through, then a click on
/// the play button, and a verdict.
/// </summary>
public sealed class Smoke
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>Frames the scripted button stays held, so the press and release land on separate frames.</summary>
    const int HoldFrames = 3;
    const string PlayButtonName = "PlayButton";
    /// <summary>The save's tutorial step from which the menu opens at start.</summary>
    const int StepPastTutorial = 16;

    readonly int _captureFrame, _clickFrame;
    /// <summary>The shot's window frame when one was asked for, counted from the first frame of the boot.</summary>
    readonly int? _shotAt;
    Vector2 _clickPoint;
    /// <summary>The throwaway data folder this run made, removed when it ends.</summary>
    string? _ownFolder;
    /// <summary>Scripted steps that could not be done; any of them fails the run.</summary>
    readonly List<string> _missedSteps = new();

    readonly VideoScenario? _video;
    readonly EnemyScenario? _enemies;
    readonly EconomyScenario? _economy;
    readonly RunExtrasScenario? _runExtras;
    readonly BattleScenario? _battle;
    readonly SmokeScenario? _scene;
    readonly LoadoutHudScenario? _loadout;
    readonly MetaTabsScenario? _meta;
    readonly ChannelScenario? _channel;
    readonly DailyScenario? _daily;
    readonly Autoplay? _autoplay;
    readonly ShopScenario? _shop;
    /// <summary>Every scenario's frames count from the main scene's first, after the boot.</summary>
    readonly ScenarioClock _clock = new();

    public Smoke(int frames, string screenshotPath, string? scenario = null, int? captureFrame = null, Autoplay? autoplay = null)
    {
        _autoplay = autoplay;
        if (scenario == EconomyScenario.Name)
        {
            _economy = new EconomyScenario();
            frames = Math.Max(frames, EconomyScenario.FramesNeeded);
        }
        if (scenario != null && RunExtrasScenario.Knows(scenario))
        {
            _runExtras = new RunExtrasScenario(scenario);
            frames = Math.Max(frames, _runExtras.FramesNeeded);
        }
        _scene = SmokeScenario.Create(scenario);
        _loadout = LoadoutHudScenario.Create(scenario);
        if (_loadout != null) frames = Math.Max(frames, LoadoutHudScenario.FramesNeeded);
        _meta = MetaTabsScenario.Create(scenario);
        if (_meta != null) frames = Math.Max(frames, _meta.FramesNeeded);
        _channel = ChannelScenario.Create(scenario);
        if (_channel != null) frames = Math.Max(frames, _channel.Frames);
        _daily = DailyScenario.Create(scenario);
        if (_daily != null) frames = Math.Max(frames, DailyScenario.FramesNeeded);
        _shop = ShopScenario.Create(scenario);
        if (_shop != null) frames = Math.Max(frames, ShopScenario.FramesNeeded);
        if (scenario == BattleScenario.Name) frames = Math.Max(frames, BattleScenario.FramesNeeded);
        if (scenario == EnemyScenario.Name) frames = Math.Max(frames, EnemyScenario.FramesNeeded);
        Frames = Math.Max(1, frames);
        _shotAt = captureFrame;
        ScreenshotPath = Path.GetFullPath(screenshotPath);
        _captureFrame = Math.Min(Frames - 1, _loadout?.CaptureFrame ?? Frames / 2);
        _clickFrame = Math.Min(Frames - 1, Frames * 3 / 4);
        if (_meta != null) _captureFrame = Math.Min(Frames - 1, _meta.CaptureFrame);
        if (_channel != null) _captureFrame = Math.Min(Frames - 1, _channel.CaptureFrame);
        if (scenario == BattleScenario.Name) _battle = new BattleScenario(Frames);
        if (scenario == VideoScenario.Name)
        {
            _video = new VideoScenario(Frames);
            _captureFrame = Math.Min(Frames - 1, _video.CaptureFrame);
        }
        else if (scenario == EnemyScenario.Name)
        {
            // PLAY is pressed early and the battle is shot instead of the menu.
            _enemies = new EnemyScenario();
            (_clickFrame, _captureFrame) = _enemies.Frames(Frames);
        }
        else if (scenario != null && TutorialScenario.Known(scenario))
        {
            var tutorial = new TutorialScenario(screenshotPath, scenario == TutorialScenario.MenuName);
            Scenario = tutorial;
            Frames = Math.Max(Frames, tutorial.FramesNeeded);
        }
        else if (scenario == BoardScenario.Name)
        {
            Scenario = new BoardScenario();
            Frames = Math.Max(Frames, BoardScenario.FramesNeeded);
        }
        else if (scenario == TestPanelScenario.Name)
        {
            Scenario = new TestPanelScenario();
            Frames = Math.Max(Frames, TestPanelScenario.FramesNeeded);
        }
        else if (scenario == PerformanceScenario.Name)
        {
            Scenario = new PerformanceScenario();
            Frames = Math.Max(Frames, PerformanceScenario.FramesNeeded);
        }
        else if (scenario == BusiestScenario.Name)
        {
            var busiest = new BusiestScenario();
            Scenario = busiest;
            Frames = Math.Max(Frames, BusiestScenario.FramesNeeded);
            busiest.Frames = Frames;
        }
        else if (AdsSettingsScenario.Create(scenario) is { } ads)
        {
            Scenario = ads;
            Frames = Math.Max(Frames, AdsSettingsScenario.FramesNeeded);
        }
        else if (PlacedWidgetsScenario.Create(scenario) is { } placed)
        {
            Scenario = placed;
            Frames = Math.Max(Frames, placed.FramesNeeded);
        }
        if (_daily != null) _captureFrame = _daily.CaptureFrame;
        if (_shop != null) _captureFrame = _shop.CaptureFrame;
    }

    /// <summary>Frames the run plays in the main scene (a scripted player's: window frames at most).</summary>
    public int Frames { get; }

    /// <summary>True when the window should close before this frame.</summary>
    public bool Ends(int frame) => Done || (_autoplay != null ? frame >= Frames : _clock.Ends(frame, Frames));

    /// <summary>True once a scripted player has ended its run; the window then closes.</summary>
    public bool Done => _autoplay?.Finished ?? false;
    /// <summary>A scripted player steps the window as fast as it draws, not at the display's rate.</summary>
    public bool Unthrottled => _autoplay != null || Scenario is BusiestScenario;
    /// <summary>True when this frame draws an empty window (the busiest run's present floor).</summary>
    public bool EmptyWindow => Scenario is BusiestScenario { EmptyWindow: true };
    /// <summary>A scripted scene to show instead of the menu click; none for the default run.</summary>
    public ISmokeScenario? Scenario { get; }
    public string ScreenshotPath { get; }
    public bool Clicked { get; private set; }
    public bool ScreenshotWritten { get; private set; }

    /// <summary>
    /// Points the game at a fresh data folder (unless one was chosen) with a save whose tutorial
    /// is done, so the run starts in the menu and never touches the player's own save.
    /// </summary>
    public void PrepareDataFolder()
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(GameProduct.DataDirVariable))) return;
        var folder = Path.Combine(Path.GetTempPath(), "mtd-smoke-" + Environment.ProcessId);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        _ownFolder = folder;
        AppInfo.PersistentDataPath = folder;
        // A first-time player finds no save at all, so the tutorial opens.
        if (_autoplay is { PlaysTutorial: true }) return;
        var save = new SaveContainer { appVersion = AppInfo.Version };
        save.progression.onboardingStep = StepPastTutorial;
        _enemies?.PrepareSave(save);
        _economy?.PrepareSave(save);
        if (_battle != null) BattleScenario.PrepareSave(save);
        _scene?.PrepareSave(save);
        _loadout?.PrepareSave(save);
        _meta?.PrepareSave(save);
        _daily?.PrepareSave(save);
        _shop?.PrepareSave(save);
        Scenario?.PrepareSave(save);
        save.Save(Path.Combine(folder, SaveManager.filename));
    }

    /// <summary>What a scenario sets on the process once the window's host has reset it as a launch does.</summary>
    public void AfterLaunchReset() => (Scenario as AdsSettingsScenario)?.SetRemoteSwitches();

    /// <summary>Sets the scripted pointer for this frame.</summary>
    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (_autoplay != null) { _autoplay.BeforeFrame(frame, input, windowSize); return; }
        if (!_clock.Advance(frame))
        {
            input.Scripted ??= (Vector2.Zero, false);
            return;
        }
        frame = _clock.Frame;
        if (_economy != null) { _economy.BeforeFrame(frame, input, windowSize); return; }
        if (_runExtras != null) { _runExtras.BeforeFrame(frame, input, windowSize); return; }
        if (_meta != null)
        {
            _meta.BeforeFrame(frame);
            input.Scripted ??= (Vector2.Zero, false);
            return;
        }
        if (_channel != null)
        {
            _channel.BeforeFrame(frame, input.Queue);
            input.Scripted ??= (Vector2.Zero, false);
            return;
        }
        if (_battle != null) { _battle.BeforeFrame(frame); return; }
        if (_daily != null) { _daily.BeforeFrame(frame, input, windowSize); return; }
        if (_shop != null) { _shop.BeforeFrame(frame, input, windowSize); return; }
        if (Scenario != null) { Clicked |= Scenario.BeforeFrame(frame, input, windowSize); return; }
        if (_scene != null || _loadout != null)
        {
            _scene?.BeforeFrame(frame);
            _loadout?.BeforeFrame(frame);
            input.Scripted ??= (Vector2.Zero, false);
            return;
        }
        _video?.BeforeFrame(frame);
        _enemies?.BeforeFrame(frame, Frames);
        if (frame == _clickFrame)
        {
            if (!TryFindButton(windowSize, out _clickPoint))
            {
                _missedSteps.Add($"no '{PlayButtonName}' to click");
                Console.Error.WriteLine($"smoke: no '{PlayButtonName}' to click");
                return;
            }
            input.Scripted = (_clickPoint, true);
            Clicked = true;
        }
        else if (Clicked && frame == _clickFrame + HoldFrames) input.Scripted = (_clickPoint, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
    }

    internal static bool TryFindButton(string name, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        var go = GameObject.Find(name);
        if (go?.GetComponent<RectTransform>() is not { } rect) return false;
        point = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
        return true;
    }

    static bool TryFindButton(Vector2 windowSize, out Vector2 point) => TryFindButton(PlayButtonName, windowSize, out point);

    public bool IsCaptureFrame(int frame)
        => _autoplay == null && (_shotAt is { } at ? frame == at : _clock.Running && IsSceneCaptureFrame(_clock.Frame));

    bool IsSceneCaptureFrame(int frame)
        => _economy?.IsCaptureFrame(frame) ?? _battle?.IsCaptureFrame(frame, Frames) ?? Scenario?.IsCaptureFrame(frame, Frames) ?? _runExtras?.IsCaptureFrame(frame)
           ?? (frame == _captureFrame || (_enemies?.IsExtraCapture(frame, _clickFrame) ?? false));

    /// <summary>Writes a scenario's extra shot beside the main one when the scenario asks for it now.</summary>
    public void CaptureExtra()
    {
        if (_battle?.TakeExtraShot() is { } suffix) CaptureTo(ScenarioShotPath(suffix));
        if (_meta?.TakeExtraShot() is { } metaShot) CaptureTo(ScenarioShotPath(metaShot));
        if (_channel?.TakeExtraShot(_clock.Frame) is { } channelSuffix) CaptureTo(ScenarioShotPath(channelSuffix));
        if (Scenario is TutorialScenario tutorial && tutorial.Player.TakeShot() is { } tutorialShot) CaptureTo(tutorialShot);
        if (Scenario is TestPanelScenario panel && panel.TakeShot() is { } panelShot) CaptureTo(ScenarioShotPath(panelShot));
        if (Scenario is PlacedWidgetsScenario placed && placed.TakeExtraShot() is { } placedShot) CaptureTo(ScenarioShotPath(placedShot));
        if (_autoplay?.TakePendingShot() is { } shot && !CaptureTo(shot)) _missedSteps.Add("screenshot " + shot + " not written");
    }

    /// <summary>Reads the finished frame back before it is presented and writes it to <see cref="ScreenshotPath"/>.</summary>
    public void Capture(int frame)
    {
        frame = _clock.Frame;
        if (_shotAt == null && _battle == null && frame != _captureFrame && _enemies != null)
        {
            CaptureTo(EnemyScenario.ExtraPath(ScreenshotPath));
            return;
        }
        ScreenshotWritten = CaptureTo(ScreenshotPath);
    }

    /// <summary>Writes the finished frame to a file; true when it was written.</summary>
    public static bool CaptureTo(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return Raylib.ExportImage(image, path) && File.Exists(path);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The screenshot path with a suffix before its extension, for a scenario's extra shots.</summary>
    public string ScenarioShotPath(string suffix)
        => Path.Combine(Path.GetDirectoryName(ScreenshotPath) ?? "", Path.GetFileNameWithoutExtension(ScreenshotPath) + "-" + suffix + Path.GetExtension(ScreenshotPath));

    /// <summary>Prints the one-line summary; the process exit code.</summary>
    public int Finish(int framesRun, int escapedExceptions, int handlerExceptions, string state)
    {
        if (_channel != null) _missedSteps.AddRange(_channel.Missed);
        int engineExceptions = EngineHost.ExceptionCount;
        _economy?.Report();
        _runExtras?.Report();
        _loadout?.Report();
        _daily?.Report();
        _shop?.Report();
        if (_autoplay != null) ScreenshotWritten = _autoplay.ShotsTaken.Count > 0;
        else if (!_clock.Running) _missedSteps.Add($"the boot did not reach the main scene in {framesRun} frames");
        else framesRun -= _clock.BootFrames;
        bool ok = (_autoplay != null ? _autoplay.Passed : framesRun >= Frames) && escapedExceptions == 0 && handlerExceptions == 0 && engineExceptions == 0 && ScreenshotWritten
            && _missedSteps.Count == 0 && (_video?.Succeeded ?? true) && (_economy?.Passed ?? true) && (_meta?.Missed.Count ?? 0) == 0
            && (_daily?.Passed ?? true) && (Scenario?.Passed ?? true) && (_runExtras?.Passed ?? true) && (_shop?.Passed ?? true) && (_loadout?.Passed ?? true);
        Console.WriteLine($"smoke: {(ok ? "ok" : "FAILED")} {(_missedSteps.Count > 0 ? "missed=\"" + string.Join("; ", _missedSteps) + "\" " : "")}frames={framesRun}/{Frames} scene={SceneManager.ActiveScene.Name} " +
            $"clicked={Clicked} state={state} exceptions={engineExceptions + escapedExceptions + handlerExceptions} " +
            (_autoplay != null ? _autoplay.Summary() : $"screenshot={(ScreenshotWritten ? ScreenshotPath : "missing")}") + (_video != null ? " " + _video.Summary : ""));
        return ok ? 0 : 1;
    }

    /// <summary>Deletes the throwaway data folder, if this run made one.</summary>
    public void RemoveDataFolder()
    {
        if (_ownFolder == null) return;
        try { if (Directory.Exists(_ownFolder)) Directory.Delete(_ownFolder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"smoke: the data folder {_ownFolder} could not be removed: {e.Message}");
        }
        _ownFolder = null;
    }
}
