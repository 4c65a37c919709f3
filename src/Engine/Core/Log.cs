namespace Engine;

/// <summary>The engine log. Keeps the recent entries so tests can assert on them.</summary>
public static class Log
{
    // The entries go with the world; the echo the executable subscribed before its first host stays.
    static Log() => ProcessState.Join(typeof(Log), Clear);

    const int MaxKept = 5000;
    static readonly List<LogEntry> _entries = new();
    static readonly object _lock = new();

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Written;

    public static IReadOnlyList<LogEntry> Entries { get { lock (_lock) return _entries.ToArray(); } }

    public static void Info(object? message) => Write(LogLevel.Info, message);
    public static void Warning(object? message) => Write(LogLevel.Warning, message);
    public static void Error(object? message) => Write(LogLevel.Error, message);
    public static void Exception(Exception ex) => Write(LogLevel.Error, ex.ToString());

    public static void Write(LogLevel level, object? message)
    {
        var entry = new LogEntry(level, message?.ToString() ?? "Null", Clock.FrameCount);
        lock (_lock)
        {
            _entries.Add(entry);
            if (_entries.Count > MaxKept) _entries.RemoveRange(0, _entries.Count - MaxKept);
        }
        Written?.Invoke(entry);
    }

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_lock)
            return _entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal) && (level == null || e.Level == level));
    }

    public static void Clear() { lock (_lock) _entries.Clear(); }
}
