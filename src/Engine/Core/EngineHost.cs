namespace Engine;

/// <summary>
/// Drives the engine loop. One frame (<see cref="Step"/>) runs, in this order:
/// 1. the clock advances (real delta capped, scaled by the time scale);
/// 2. queued main-thread work and native messages run;
/// 3. Start for every active component that has not started;
/// 4. for every fixed step due (0.02 s of scaled time each): FixedUpdate, the physics step
///    (bodies move, trigger enter/exit), routines waiting for a fixed step;
/// 5. Update;
/// 6. routines and tweens;
/// 7. LateUpdate;
/// 8. end of frame: routines waiting for the end of frame, deferred destruction,
///    scene loads that became due; per-frame input is cleared.
/// Tests and the window share this host; tests step it and never sleep.
/// </summary>
public sealed class EngineHost
{
    static EngineHost() => ProcessState.Join(typeof(EngineHost), ResetStatics);

    public const float DefaultFrame = 1f / 60f;
    double _fixedAccumulator;

    public static EngineHost? Current { get; private set; }
    public static bool InFrame { get; private set; }
    /// <summary>When true, exceptions in game code propagate out of <see cref="Step"/> (tests).</summary>
    public static bool RethrowExceptions { get; set; }
    /// <summary>Exceptions caught and logged since the host was created.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>Counts and logs an exception thrown by game code the engine called.</summary>
    internal static void ReportException(Exception ex)
    {
        ExceptionCount++;
        Log.Exception(ex);
    }

    /// <summary>
    /// Creates a host over a fresh world: the world before it ends (its objects are destroyed as a
    /// scene unload destroys them) and the process-wide state is reset as a launch has it.
    /// </summary>
    public EngineHost()
    {
        ProcessState.Reset();
        Current = this;
    }

    // The rethrow switch is the executable's, set before its first host.
    static void ResetStatics()
    {
        ExceptionCount = 0;
        InFrame = false;
        Current = null;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds = DefaultFrame)
    {
        // A frame stepped from inside a frame would run the phases inside one another.
        if (InFrame) { Log.Error("Step was called during a frame; ignored"); return; }
        InFrame = true;
        try
        {
            AdvanceClock(realSeconds);
            MainThread.Drain();
            StartPending();
            FixedSteps();
            Clock.InFixedStep = false;
            Clock.DeltaTime = Clock.UnscaledDeltaTime * Clock.TimeScale;
            World.RunPhase(Component.Phase.Update);
            Routines.Tick(null);
            Tweens.Tick();
            World.RunPhase(Component.Phase.LateUpdate);
            Routines.Tick(Wait.Kind.EndOfFrame);
            World.ProcessDestroyQueue();
        }
        finally
        {
            InFrame = false;
        }
        SceneManager.AdvanceLoads();
        World.ProcessDestroyQueue();
        Input.EndFrame();
    }

    void AdvanceClock(float realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0f, Clock.MaximumDeltaTime);
        Clock.FrameCount++;
        Clock.UnscaledDeltaTime = real;
        Clock.DeltaTime = real * Clock.TimeScale;
        Clock.UnscaledTimeD += real;
        Clock.TimeD += Clock.DeltaTime;
    }

    static void StartPending() => World.RunPhase(Component.Phase.Start);

    void FixedSteps()
    {
        _fixedAccumulator += Clock.DeltaTime;
        var step = Clock.FixedDeltaTime;
        var frameDelta = Clock.DeltaTime;
        double fixedTime = Clock.TimeD - _fixedAccumulator;
        while (_fixedAccumulator >= step - 1e-7)
        {
            _fixedAccumulator -= step;
            fixedTime += step;
            Clock.InFixedStep = true;
            Clock.DeltaTime = step;
            Clock.FixedTime = (float)fixedTime;
            World.RunPhase(Component.Phase.FixedUpdate);
            Physics.Step(step);
            Routines.Tick(Wait.Kind.FixedStep);
        }
        Clock.DeltaTime = frameDelta;
    }

    // Driving helpers -----------------------------------------------------------

    public void RunFrames(int frames, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Runs until <paramref name="seconds"/> of scaled time have passed (the scale must be above 0).</summary>
    public void RunFor(float seconds, float frameSeconds = DefaultFrame)
    {
        var end = Clock.TimeD + seconds - 1e-6;
        int guard = 0;
        while (Clock.TimeD < end)
        {
            if (Clock.TimeScale <= 0 && ++guard > 100000) throw new InvalidOperationException("Game time does not advance at time scale 0");
            Step(frameSeconds);
        }
    }

    /// <summary>Runs until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunForReal(float seconds, float frameSeconds = DefaultFrame)
    {
        var end = Clock.UnscaledTimeD + seconds - 1e-6;
        while (Clock.UnscaledTimeD < end) Step(frameSeconds);
    }

    /// <summary>Steps until the condition holds; false when it did not within the real-time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxRealSeconds = 60f, float frameSeconds = DefaultFrame)
    {
        var end = Clock.UnscaledTimeD + maxRealSeconds;
        while (!condition())
        {
            if (Clock.UnscaledTimeD >= end) return false;
            Step(frameSeconds);
        }
        return true;
    }

    // Application events ------------------------------------------------------------

    public void SendPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));
    public void SendFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));
    public void SendQuit()
    {
        Broadcast(c => c.OnApplicationQuit());
        KeyValueStore.Save();
    }

    static void Broadcast(Action<Component> call)
    {
        foreach (var c in World.Live())
            if (c.Awoken && c.IsActiveAndEnabled) c.Safe(() => call(c));
    }

    /// <summary>Delivers a named message to every component of the object with that name.</summary>
    public static bool SendMessage(string objectName, string method, string argument)
    {
        var go = GameObject.Find(objectName);
        if (go == null) { Log.Warning($"SendMessage: no object named '{objectName}'"); return false; }
        bool handled = false;
        foreach (var c in go.Components.ToArray())
            if (!c.IsDestroyed) handled |= c.OnMessage(method, argument);
        if (!handled) Log.Warning($"SendMessage: '{objectName}' has no receiver for '{method}'");
        return handled;
    }
}
