using System.Numerics;
using Engine;
using Orvex;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// A scripted run of the window: a fixed number of frames at a fixed step on a throwaway data
/// folder holding a save past the tutorial, one scenario's steps and shots (by default the menu
/// half-way through, then a click on the play button; <see cref="SmokeScenarios"/>), and a verdict.
/// A scripted player (<see cref="Autoplay"/>) plays in its place with <c>--autoplay</c>.
/// </summary>
public sealed class Smoke : IFrameScript
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>The save's tutorial step from which the menu opens at start.</summary>
    const int StepPastTutorial = 16;

    /// <summary>The shot's window frame when one was asked for, counted from the first frame of the boot.</summary>
    readonly int? _shotAt;
    /// <summary>The throwaway data folder this run made, removed when it ends.</summary>
    string? _ownFolder;
    /// <summary>Scripted steps that could not be done; any of them fails the run.</summary>
    readonly List<string> _missedSteps = new();

    readonly Autoplay? _autoplay;
    /// <summary>Every scenario's frames count from the main scene's first, after the boot.</summary>
    readonly ScenarioClock _clock = new();

    public Smoke(int frames, string screenshotPath, string? scenario = null, int? captureFrame = null, Autoplay? autoplay = null)
    {
        _autoplay = autoplay;
        _shotAt = captureFrame;
        ScreenshotPath = Path.GetFullPath(screenshotPath);
        if (autoplay == null)
        {
            Scenario = SmokeScenarios.Create(scenario, screenshotPath);
            frames = Math.Max(frames, Scenario.FramesNeeded);
        }
        Frames = Math.Max(1, frames);
        Scenario?.Begin(Frames);
    }

    /// <summary>Frames the run plays in the main scene (a scripted player's: window frames at most).</summary>
    public int Frames { get; }

    /// <summary>True when the window should close before this frame.</summary>
    public bool Ends(int frame) => Done || (_autoplay != null ? frame >= Frames : _clock.Ends(frame, Frames));

    /// <summary>True once a scripted player has ended its run; the window then closes.</summary>
    public bool Done => _autoplay?.Finished ?? false;
    /// <summary>A scripted player steps the window as fast as it draws, not at the display's rate.</summary>
    public bool Unthrottled => _autoplay != null || Scenario is { Unthrottled: true };
    public bool EmptyWindow => Scenario is { EmptyWindow: true };
    /// <summary>The scripted scene of the run; none for a scripted player.</summary>
    public ISmokeScenario? Scenario { get; }
    public string ScreenshotPath { get; }
    public bool Clicked { get; private set; }
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Every frame steps the game by the same time, however long it took to draw.</summary>
    public float StepSeconds(float frameTime) => FrameSeconds;
    public int FrameRate(int wanted) => Unthrottled ? 0 : wanted;
    /// <summary>A smoke run opens no page; it only logs it.</summary>
    public void OpenPage(string url) => Log.Info("Desktop: page not opened in a smoke run: " + url);

    /// <summary>
    /// Makes a fresh data folder for the launch (unless one was chosen) with a save whose tutorial
    /// is done, so the run starts in the menu and never touches the player's own save.
    /// </summary>
    public void PrepareDataFolder()
    {
        if (!string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(GameProduct.DataDirVariable))) return;
        var folder = Path.Combine(Path.GetTempPath(), "mtd-smoke-" + Environment.ProcessId);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Directory.CreateDirectory(folder);
        _ownFolder = folder;
        // A first-time player finds no save at all, so the tutorial opens.
        if (_autoplay is { PlaysTutorial: true }) return;
        var save = new SaveContainer { appVersion = AppInfo.Version };
        save.progression.onboardingStep = StepPastTutorial;
        Scenario?.PrepareSave(save);
        save.Save(Path.Combine(folder, SaveManager.filename));
    }

    /// <summary>The throwaway data folder, once made; null when the data-folder variable names one.</summary>
    public string? DataFolder => _ownFolder;

    /// <summary>What a scenario sets on the process once the window's host has reset it as a launch does.</summary>
    public void AfterLaunchReset() => Scenario?.AfterLaunchReset();

    /// <summary>Sets the scripted pointer for this frame.</summary>
    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (_autoplay != null) { _autoplay.BeforeFrame(frame, input, windowSize); return; }
        if (!_clock.Advance(frame))
        {
            input.Scripted ??= (Vector2.Zero, false);
            return;
        }
        Clicked |= Scenario!.BeforeFrame(_clock.Frame, input, windowSize);
    }

    internal static bool TryFindButton(string name, Vector2 windowSize, out Vector2 point)
    {
        point = default;
        var go = GameObject.Find(name);
        if (go?.GetComponent<RectTransform>() is not { } rect) return false;
        point = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
        return true;
    }

    /// <summary>After the frame is drawn, before it is presented: the shots due now.</summary>
    public void AfterDraw(int frame)
    {
        if (IsCaptureFrame(frame)) ScreenshotWritten = CaptureTo(ScreenshotPath);
        if (Scenario?.TakeExtraShot(_clock.Frame) is { } extra) CaptureTo(Path.IsPathRooted(extra) ? extra : ScenarioShotPath(extra));
        if (_autoplay?.TakePendingShot() is { } shot && !CaptureTo(shot)) _missedSteps.Add("screenshot " + shot + " not written");
    }

    bool IsCaptureFrame(int frame)
        => _autoplay == null && (_shotAt is { } at ? frame == at : _clock.Running && Scenario!.IsCaptureFrame(_clock.Frame, Frames));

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
        int engineExceptions = EngineHost.ExceptionCount;
        bool scenarioPassed = true;
        if (Scenario != null)
        {
            _missedSteps.AddRange(Scenario.Missed);
            scenarioPassed = Scenario.Passed;
        }
        if (_autoplay != null) ScreenshotWritten = _autoplay.ShotsTaken.Count > 0;
        else if (!_clock.Running) _missedSteps.Add($"the boot did not reach the main scene in {framesRun} frames");
        else framesRun -= _clock.BootFrames;
        bool ok = (_autoplay != null ? _autoplay.Passed : framesRun >= Frames) && escapedExceptions == 0 && handlerExceptions == 0 && engineExceptions == 0 && ScreenshotWritten
            && _missedSteps.Count == 0 && scenarioPassed;
        var summary = Scenario?.Summary is { Length: > 0 } s ? " " + s : "";
        Console.WriteLine($"smoke: {(ok ? "ok" : "FAILED")} {(_missedSteps.Count > 0 ? "missed=\"" + string.Join("; ", _missedSteps) + "\" " : "")}frames={framesRun}/{Frames} scene={SceneManager.ActiveScene.Name} " +
            $"clicked={Clicked} state={state} exceptions={engineExceptions + escapedExceptions + handlerExceptions} " +
            (_autoplay != null ? _autoplay.Summary() : $"screenshot={(ScreenshotWritten ? ScreenshotPath : "missing")}") + summary);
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
