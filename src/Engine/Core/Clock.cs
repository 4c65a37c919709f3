namespace Engine;

/// <summary>
/// The host's clock. Scaled (game) and unscaled (real) time are two readings of the same
/// frame step; the host advances both.
/// </summary>
public static class Clock
{
    static Clock() => ProcessState.Join(typeof(Clock), Reset);

    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; internal set; }
    /// <summary>Real seconds of the current frame (capped by <see cref="MaximumDeltaTime"/>).</summary>
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the host started.</summary>
    public static float Time => (float)TimeD;
    /// <summary>Real seconds since the host started.</summary>
    public static float UnscaledTime => (float)UnscaledTimeD;
    internal static double TimeD;
    internal static double UnscaledTimeD;
    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    /// <summary>Scaled seconds per physics step; a step of 0 or less would never end a frame, so it is refused.</summary>
    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0)) { Log.Error("The fixed step must be a positive number of seconds"); return; }
            _fixedDeltaTime = value;
        }
    }
    static float _fixedDeltaTime = DefaultFixedDeltaTime;
    /// <summary>A frame never advances the clock by more than this many real seconds.</summary>
    public static float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0)) { Log.Error("The longest frame must be a positive number of seconds"); return; }
            _maximumDeltaTime = value;
        }
    }
    static float _maximumDeltaTime = 1f / 3f;
    /// <summary>True while fixed-step callbacks run; DeltaTime then reads the fixed step.</summary>
    public static bool InFixedStep { get; internal set; }

    static float _timeScale = 1f;
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) { Log.Error("Time scale must be a non-negative number"); return; }
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeD = UnscaledTimeD = 0;
        FixedTime = 0;
        FrameCount = 0;
        _fixedDeltaTime = DefaultFixedDeltaTime;
        _maximumDeltaTime = 1f / 3f;
        _timeScale = 1f;
        InFixedStep = false;
    }
}
