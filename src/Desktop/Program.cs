/*
 * Parses the command line into an optional Smoke, checks the display and the data folder, then
 * opens one window and loops until the script, the game or the user ends it. Run works against an
 * IFrameScript, so a smoke run, autoplay and ordinary play share the same loop and differ in the
 * script's answers. Within a frame, input comes before the host's step and the step before
 * drawing, so a picture shows the state just computed. Static events connect the engine to the
 * window; they are attached during launch and detached when the loop ends. The exit code comes
 * from RunWindow or, for bad arguments, from Main.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The desktop executable: one window, one engine host. Each frame feeds the input, steps the
/// host, then draws the 3D world and the canvases over it.
/// </summary>
public static class Program
{
    const int DefaultWidth = 540, DefaultHeight = 960;
    static readonly string Usage = "usage: Desktop [--size WxH] [--scene NAME] [--smoke FRAMES --screenshot FILE [--shot-at FRAME] [--scenario " + SmokeScenarios.NameList + "]]";
    const string AutoplayUsage = "       Desktop [--size WxH] --autoplay [--tutorial] [--screenshot-dir DIR]\n" +
        "       Desktop --list-scenarios   (the smoke scenarios' names, one a line)\n" +
        "       --size WxH opens the window at W by H pixels (default 540x960; the portrait canvas is fitted whole, with bars beside it in a wide window)";

    const string WindowNotOpened = "The window could not be opened (is there a display and an OpenGL driver?)";

    /// <summary>
    /// Returns 0 for success or a listing, 1 when the display, data folder, window or game fails,
    /// and 2 for bad arguments; a smoke run that got its window returns what Smoke.Finish decides.
    /// </summary>
    public static int Main(string[] args)
    {
        GameProduct.Identify();
        if (args is ["--help"])
        {
            Console.WriteLine(Usage);
            Console.WriteLine(AutoplayUsage);
            return 0;
        }
        if (args is ["--list-scenarios"])
        {
            foreach (var scenario in SmokeScenarios.All) Console.WriteLine(scenario.Name);
            return 0;
        }
        if (!TryParse(args, out var smoke, out var startScene, out var size, out var error))
        {
            Console.Error.WriteLine(error + " (--help lists the options)");
            return 2;
        }
        // Checked before anything is made: without a display the window's creation cannot fail cleanly.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(WindowNotOpened + ": " + noDisplay);
            return 1;
        }
        if (smoke != null) EngineHost.RethrowExceptions = true;
        Log.Written += Echo;
        // The finally removes the smoke run's data folder on every way out of RunWindow, early
        // returns included.
        try { return RunWindow(smoke, startScene, size); }
        finally { smoke?.RemoveDataFolder(); }
    }

    static int RunWindow(Smoke? smoke, string startScene, (int width, int height) size)
    {
        // A folder that cannot hold the save would lose every bit of progress silently: say so and stop.
        string? folderProblem;
        // Declared outside the try so that the catch can name the folder in its message. A smoke
        // run's own folder replaces it when there is one.
        var folder = AppInfo.ChosenDataPath;
        try
        {
            smoke?.PrepareDataFolder();
            folder = smoke?.DataFolder ?? folder;
            folderProblem = AppInfo.DataFolderProblem(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderProblem = $"The data folder '{folder}' cannot be used: {e.Message}";
        }
        if (folderProblem != null)
        {
            Console.Error.WriteLine(folderProblem);
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the config flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(size.width, size.height, GameProduct.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(WindowNotOpened);
            return 1;
        }
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        int escaped = 0, frames = 0;
        InputBridge? input = null;
        try
        {
            // Run assigns input through the out parameter before the launch, so the bridge is
            // still readable here if a later frame throws. frames is assigned when Run returns,
            // and stays 0 after an exception.
            frames = Run(smoke ?? (IFrameScript)new PlayerWindow(), startScene, out input);
        }
        catch (Exception ex)
        {
            escaped++;
            Console.Error.WriteLine($"Unhandled exception: {ex}");
        }
        finally
        {
            // Run has already unwound by now, so its using objects were disposed while the window,
            // and the graphics context they may need, still existed.
            Raylib.CloseWindow();
        }
        if (smoke != null) return smoke.Finish(frames, escaped, input?.HandlerExceptions ?? 0, _finalState);
        return escaped == 0 ? 0 : 1;
    }

    /// <summary>
    /// Carries the last state's name from Run to Smoke.Finish; it remains "-" if Run throws before
    /// the loop has ended normally.
    /// </summary>
    static string _finalState = "-";

    /// <summary>
    /// Launches the game, runs the frame loop and returns the number of frames completed. The
    /// window must already be open, and exceptions pass to RunWindow after the hooks and resources
    /// are released.
    /// </summary>
    static int Run(IFrameScript script, string startScene, out InputBridge input)
    {
        bool quit = false;
        // Raises a flag and nothing more: a quit asked for during a step lets that frame finish
        // drawing, and the loop stops at its next test.
        void OnQuit() => quit = true;
        // Only checked web addresses arrive here.
        void OnUrl(string url) => script.OpenPage(url);

        var assets = AppInfo.AssetPath;
        // These using locals are disposed in reverse order when Run leaves, so add new ones after
        // whatever they depend on.
        using var fonts = new FontAtlas(Path.Combine(assets, "fonts"));
        using var sprites = new SpriteCache(Path.Combine(assets, "sprites"));
        using var world = new WorldRenderer();
        using var sounds = new SoundPlayer(Path.Combine(assets, "sounds"));
        using var worldPass = new ScaledWorldPass();
        using var cameraTextures = new CameraTextures();
        using var meshDrawer = new WindowMeshDrawer();
        // None yet: the first frame sets the rate it wants, an unthrottled run included (0, no wait).
        int frameRate = -1;
        var text = new TextDrawer(fonts, sprites);
        var ui = new UiRenderer(text, sprites, cameraTextures);
        ui.DrawLitLabels = (layers, size) => world.DrawLabels(text, size, CanvasFit.For(CanvasFit.DefaultReference, size).Scale, layers);
        // A lambda cannot capture an out parameter, so the launch callback uses this second name
        // for the same bridge.
        var bridge = input = new InputBridge();
        // The request's volume already holds the master volume.
        void OnSound(SoundRequest r) => sounds.Play(r);

        // The window's hooks go on once the launch has reset the process, before the first scene is built.
        var host = GameLaunch.Start(new LaunchOptions
        {
            DataFolder = script.DataFolder,
            FirstScene = startScene,
            BeforeScenes = () =>
            {
                script.AfterLaunchReset();
                AppInfo.QuitRequested += OnQuit;
                UrlOpener.Requested += OnUrl;
                // Immediate mesh draws (the device-performance probe) go through the window's own drawing.
                Graphics.MeshDrawer = meshDrawer;
                DefaultFrameRate.SetDefaultFrameRate();
                bridge.Attach();
                Audio.Played += OnSound;
            },
        });

        // Starting from the window's real state means the game is told of changes from here on,
        // not of the state it began in.
        bool focused = Raylib.IsWindowFocused(), minimized = Raylib.IsWindowMinimized();
        int frame = 0;
        try
        {
            while (!quit && !Raylib.WindowShouldClose())
            {
                // Tested before any work, so a script ending at frame 60 has had frames 0 to 59
                // drawn and Run returns 60.
                if (script.Ends(frame)) break;
                SendWindowState(host, ref focused, ref minimized);
                fonts.Refresh();
                // Read again each frame because the window can be resized; the script, the input,
                // the game and the drawing below then share one size.
                var windowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Screen.Width = (int)windowSize.X;
                Screen.Height = (int)windowSize.Y;

                // Scripted presses must be set before Feed hands the input on, and Feed must
                // precede the step that reacts to it.
                script.BeforeFrame(frame, input, windowSize);
                input.Feed(windowSize);
                FrameProfile.Mark(0);
                host.Step(script.StepSeconds(Raylib.GetFrameTime()));
                FrameProfile.Mark(1);
                sounds.Update();

                // Asked after the step, so a target rate the game has just changed applies to this
                // frame. Raylib is called when the value differs from the last one set.
                int wanted = script.FrameRate(RenderSettings.TargetFrameRate);
                if (wanted != frameRate) Raylib.SetTargetFPS(frameRate = wanted);
                Raylib.BeginDrawing();
                // Clears the window without drawing world or canvases. The profile marks are still
                // made in sequence, and the counter is raised here because continue skips the
                // increment at the end of the loop.
                if (script.EmptyWindow)
                {
                    Raylib.ClearBackground(WorldRenderer.ClearColor());
                    FrameProfile.Mark(2);
                    FrameProfile.Mark(3);
                    FrameProfile.Mark(4);
                    Raylib.EndDrawing();
                    FrameProfile.Mark(5);
                    FrameProfile.End();
                    frame++;
                    continue;
                }
                worldPass.Draw(world, windowSize);
                // Camera textures are filled before ui.Draw, since the canvas renderer was given
                // the same store to draw from.
                world.DrawTextureCameras(cameraTextures, windowSize);
                FrameProfile.Mark(2);
                float pixelScale = CanvasFit.For(CanvasFit.DefaultReference, windowSize).Scale;
                world.DrawLabels(text, windowSize, pixelScale);
                WorldLabelPlacer.Place();
                FrameProfile.Mark(3);
                ui.Draw(windowSize);
                FrameProfile.Mark(4);
                script.AfterDraw(frame);
                // The capture has to come before EndDrawing, which swaps the buffers, and after
                // the canvases so that they are in the picture.
                if (ScreenCapture.TakePending() is { } shotPath) Smoke.CaptureTo(Path.GetFullPath(shotPath));
                Raylib.EndDrawing();
                FrameProfile.Mark(5);
                FrameProfile.End();
                frame++;
            }
        }
        finally
        {
            // The events and the mesh drawer are static and would outlast this method, leaving
            // handlers that point at disposed objects. The finally detaches them even when a frame
            // throws.
            AppInfo.QuitRequested -= OnQuit;
            UrlOpener.Requested -= OnUrl;
            input.Detach();
            Graphics.MeshDrawer = null;
            Audio.Played -= OnSound;
        }
        // Read before SendQuit, so it reports the state in which the last frame left the game.
        _finalState = StateTransitionManager.Instance?.stateMachineManager?.Runner?.CurrentState?.Name ?? "-";
        host.SendQuit();
        return frame;
    }

    /// <summary>Focus changes reach the game as focus events, minimising as pause.</summary>
    static void SendWindowState(EngineHost host, ref bool focused, ref bool minimized)
    {
        // Compares with the values kept by the loop, so an event is sent on a change and not on
        // every frame.
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused) { focused = nowFocused; host.SendFocus(focused); }
        bool nowMinimized = Raylib.IsWindowMinimized();
        if (nowMinimized != minimized) { minimized = nowMinimized; host.SendPause(minimized); }
    }

    static void Echo(LogEntry e)
    {
        var line = $"[{e.Level}] {e.Message}";
        if (e.Level == LogLevel.Info) Console.WriteLine(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>Reads "WxH" (e.g. 1280x720): both sides whole pixels from 100 to 8192.</summary>
    static bool TryParseSize(string text, out (int width, int height) size)
    {
        size = default;
        int x = text.IndexOfAny(new[] { 'x', 'X' });
        // For "1280x720" the separator is at 4, giving 1280 and 720. "x720" and "1280x" are
        // refused here because one side is empty.
        if (x <= 0 || x == text.Length - 1) return false;
        // NumberStyles.None admits digits alone, so signs, spaces and a second "x" fail, as does a
        // number too large for an int.
        if (!int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        if (w < 100 || h < 100 || w > 8192 || h > 8192) return false;
        size = (w, h);
        return true;
    }

    /// <summary>The path after an option: not empty, and one the system can name.</summary>
    static bool TryPath(string[] args, ref int i, out string? path, out string error)
    {
        // Expects i at the option with a value after it, which the caller's guard ensures, and
        // leaves i on that value so the loop moves past it.
        var option = args[i];
        path = args[++i];
        error = "";
        try
        {
            // GetFullPath is called to see whether the system accepts the path; the text is kept
            // as typed. A refusal by exception drops through to the same error as an empty path.
            if (path.Trim().Length > 0 && path.IndexOf('\0') < 0 && Path.GetFullPath(path).Length > 0) return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { }
        error = $"{option} needs a file path, got '{path}'";
        path = null;
        return false;
    }

    /// <summary>
    /// Gathers the options first and checks their combinations after the loop, so their order does
    /// not matter. A null smoke with a true result means ordinary play.
    /// </summary>
    static bool TryParse(string[] args, out Smoke? smoke, out string startScene, out (int width, int height) size, out string error)
    {
        smoke = null; error = ""; startScene = BootSceneBuilder.SceneName;
        size = (DefaultWidth, DefaultHeight);
        int? frames = null, shotAt = null; string? shot = null, scenario = null, shotDir = null;
        bool autoplay = false, tutorial = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard requires a following argument; without one the option falls to the
                // default case and is reported as incomplete. The same holds for the other options
                // that take a value.
                case "--smoke" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    { error = $"--smoke needs a positive frame count, got '{args[i]}'"; return false; }
                    frames = n;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    if (!TryPath(args, ref i, out shot, out error)) return false;
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                case "--tutorial":
                    tutorial = true;
                    break;
                case "--screenshot-dir" when i + 1 < args.Length:
                    if (!TryPath(args, ref i, out shotDir, out error)) return false;
                    break;
                case "--size" when i + 1 < args.Length:
                    if (!TryParseSize(args[++i], out size))
                    { error = $"--size needs WIDTHxHEIGHT in pixels (100 to 8192 each), got '{args[i]}'"; return false; }
                    break;
                case "--scene" when i + 1 < args.Length:
                    startScene = args[++i];
                    break;
                case "--shot-at" when i + 1 < args.Length:
                    // Frames count from zero, so 0 is accepted here, while --smoke needs at least
                    // 1.
                    if (!int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var at) || at < 0)
                    { error = $"--shot-at needs a frame number, got '{args[i]}'"; return false; }
                    shotAt = at;
                    break;
                // An unknown scenario name fails the guard before i moves, so the error quotes
                // '--scenario' and not the name.
                case "--scenario" when i + 1 < args.Length && SmokeScenarios.Knows(args[i + 1]):
                    scenario = args[++i];
                    break;
                default:
                    error = $"unknown or incomplete argument '{args[i]}'";
                    return false;
            }
        }
        if (autoplay)
        {
            if (frames != null || scenario != null) { error = "--autoplay runs on its own, without --smoke or --scenario"; return false; }
            var folder = shotDir ?? "shots";
            var player = tutorial ? Autoplay.WithTutorial(folder) : new Autoplay(folder);
            // Autoplay travels as a Smoke, so it gets the same rethrown exceptions, folder removal
            // and final verdict, with FrameCap as its frame count.
            smoke = new Smoke(Autoplay.FrameCap, Path.Combine(folder, "unused.png"), autoplay: player);
            return true;
        }
        if (tutorial) { error = "--tutorial is only used with --autoplay"; return false; }
        if (shotDir != null) { error = "--screenshot-dir is only used with --autoplay"; return false; }
        // Options that depend on --smoke are refused without it, so a mistyped command does not
        // quietly open an ordinary game.
        if (shot != null && frames == null) { error = "--screenshot is only used with --smoke"; return false; }
        if (shotAt != null && frames == null) { error = "--shot-at is only used with --smoke"; return false; }
        if (scenario != null && frames == null) { error = "--scenario is only used with --smoke"; return false; }
        if (frames != null) smoke = new Smoke(frames.Value, shot ?? "shot.png", scenario, shotAt);
        return true;
    }
}
