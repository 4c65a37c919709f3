namespace Engine;

/// <summary>
/// Folds a run of the same complaint into one log line with its count, so a file with a million
/// bad entries writes one line, not a million. Each complaint is keyed by its kind; the first
/// one's full text stands for the run. Call <see cref="Flush"/> when the loop ends.
/// </summary>
public sealed class LogRun
{
    readonly LogLevel _level;
    string? _kind;
    string _first = "";
    int _count;

    public LogRun(LogLevel level) { _level = level; }

    public void Add(string kind, string message)
    {
        if (_count > 0 && kind == _kind) { _count++; return; }
        Flush();
        _kind = kind;
        _first = message;
        _count = 1;
    }

    public void Flush()
    {
        if (_count == 0) return;
        Log.Write(_level, _count == 1 ? _first : $"{_first} (and {_count - 1} more like it in a row, {_count} in all)");
        _count = 0;
        _kind = null;
    }
}
