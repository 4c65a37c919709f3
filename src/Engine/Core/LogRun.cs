namespace Engine;

/// <summary>
/// Folds the complaints of one load by kind: each kind logs one line, the first complaint's full
/// text with the count of all of its kind, however they are mixed, so a file with a million bad
/// entries writes a few lines, not a million. Call <see cref="Flush"/> when the load ends.
/// </summary>
public sealed class LogRun
{
    /// <summary>Kinds given a line of their own; any further kind is counted in one last line.</summary>
    public const int MaxKinds = 8;

    readonly LogLevel _level;
    readonly List<(string Kind, string First, int Count)> _kinds = new();
    string _otherFirst = "";
    int _others;

    public LogRun(LogLevel level) { _level = level; }

    public void Add(string kind, string message)
    {
        for (int i = 0; i < _kinds.Count; i++)
        {
            if (_kinds[i].Kind != kind) continue;
            _kinds[i] = (kind, _kinds[i].First, _kinds[i].Count + 1);
            return;
        }
        if (_kinds.Count < MaxKinds) { _kinds.Add((kind, message, 1)); return; }
        if (_others++ == 0) _otherFirst = message;
    }

    public void Flush()
    {
        foreach (var (_, first, count) in _kinds)
            Log.Write(_level, count == 1 ? first : $"{first} (and {count - 1} more like it, {count} in all)");
        if (_others > 0)
            Log.Write(_level, _others == 1 ? _otherFirst : $"{_otherFirst} (and {_others - 1} more complaints of other kinds, {_others} in all)");
        _kinds.Clear();
        _others = 0;
    }
}
