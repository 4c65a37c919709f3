namespace Engine;

/// <summary>
/// The device's local date and time. Tests replace the reading to move days; the engine's frame
/// clock is a separate thing and never follows it.
/// </summary>
public static class WallClock
{
    static WallClock() => ProcessState.Join(typeof(WallClock), Reset);

    static Func<DateTime>? _override;

    /// <summary>The local date-time now (or the one a test set).</summary>
    public static DateTime Now => _override?.Invoke() ?? DateTime.Now;

    /// <summary>Answers <paramref name="now"/> from here on.</summary>
    public static void Set(Func<DateTime>? now) => _override = now;

    /// <summary>Back to the device clock.</summary>
    public static void Reset() => _override = null;
}
