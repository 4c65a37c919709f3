using Engine;

/// <summary>
/// Where the facade's analytics go on the desktop: kept in memory for tests and the debug
/// panels, and written to the engine log.
/// </summary>
public static class AnalyticsSink
{
    static AnalyticsSink() => ProcessState.Join(typeof(AnalyticsSink), () => { Clear(); Recorded = null; });

    const int MaxKept = 5000;
    static readonly List<AnalyticsEvent> _events = new();
    static readonly object _lock = new();

    public static IReadOnlyList<AnalyticsEvent> Events { get { lock (_lock) return _events.ToArray(); } }

    /// <summary>Raised for every recorded event, on the thread that sent it.</summary>
    public static event Action<AnalyticsEvent>? Recorded;

    public static void Record(AnalyticsEvent e)
    {
        lock (_lock)
        {
            _events.Add(e);
            if (_events.Count > MaxKept) _events.RemoveRange(0, _events.Count - MaxKept);
        }
        Log.Info("[INFO] Analytics " + e);
        Recorded?.Invoke(e);
    }

    /// <summary>Design events with that exact name, in order.</summary>
    public static IReadOnlyList<AnalyticsEvent> Designs(string name)
        => Events.Where(e => e.Kind == AnalyticsEventKind.Design && e.Name == name).ToArray();

    public static void Clear() { lock (_lock) _events.Clear(); }
}
