using Engine;

namespace Orvex;

/// <summary>Attempts per world, keyed by the 0-based world index; a list so it serialises as plain XML.</summary>
public class WorldAttemptDictionary
{
    public List<WorldAttempt> dic = new();

    public int GetAttempt(int worldIndex)
    {
        int i = IndexOf(worldIndex);
        if (i >= 0) return dic[i].attempt;
        dic.Add(new WorldAttempt(worldIndex, 0));
        return 0;
    }

    public void IncreaseAttempt(int world)
    {
        int i = IndexOf(world);
        if (i < 0) { dic.Add(new WorldAttempt(world, 1)); return; }
        var entry = dic[i];
        entry.attempt++;
        dic[i] = entry;
    }

    public void SetAttempt(int world, int attempt) => SetAttempt(world, attempt, null);

    /// <summary>The same, with its trace lines folded into <paramref name="trace"/> when an import sets many.</summary>
    internal void SetAttempt(int world, int attempt, LogRun? trace)
    {
        Trace(trace, "start", "TEST: SetAttempt start: " + world + ", " + attempt);
        // An attempt already counted for this world wins over the value being imported.
        if (IndexOf(world) >= 0) return;
        dic.Add(new WorldAttempt(world, attempt));
        Trace(trace, "end", "TEST: SetAttempt end: " + world + ", " + attempt);
    }

    static void Trace(LogRun? trace, string kind, string line)
    {
        if (trace == null) Log.Info(line);
        else trace.Add(kind, line);
    }

    public int GetTotalAttempt()
    {
        int total = 0;
        foreach (var entry in dic) total += entry.attempt;
        Log.Info("TEST: GetTotalAttempt: " + total);
        return total;
    }

    // Position of each world's first entry, so importing a long old list stays linear. Entries
    // appended to the list since the last lookup are taken in; another list or a shorter one is re-read.
    readonly Dictionary<int, int> _index = new();
    List<WorldAttempt>? _indexed;
    int _indexedCount;

    int IndexOf(int world)
    {
        if (!ReferenceEquals(_indexed, dic) || _indexedCount > dic.Count) Reindex();
        for (; _indexedCount < dic.Count; _indexedCount++) _index.TryAdd(dic[_indexedCount].world, _indexedCount);
        if (!_index.TryGetValue(world, out var i)) return -1;
        if (dic[i].world == world) return i;
        // An entry was replaced in place by a caller: read the list again.
        Reindex();
        for (; _indexedCount < dic.Count; _indexedCount++) _index.TryAdd(dic[_indexedCount].world, _indexedCount);
        return _index.TryGetValue(world, out i) ? i : -1;
    }

    void Reindex()
    {
        _index.Clear();
        _indexed = dic;
        _indexedCount = 0;
    }
}
