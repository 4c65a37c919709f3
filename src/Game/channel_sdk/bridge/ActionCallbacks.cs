namespace Qn.Extend;

/// <summary>
/// Callbacks filed per action name, first in first out. An answer runs the oldest callback of
/// its action once; an action marked to keep its callback puts it back at the end of the queue.
/// </summary>
public sealed class ActionCallbacks<TCallback> where TCallback : class
{
    readonly Dictionary<string, Queue<TCallback>> _queues = new();
    readonly HashSet<string> _kept = new();

    public void Enqueue(string action, TCallback callback)
    {
        if (!_queues.TryGetValue(action, out var queue))
        {
            queue = new Queue<TCallback>();
            _queues[action] = queue;
        }
        queue.Enqueue(callback);
    }

    /// <summary>Marks an action whose callback answers every message, not just one.</summary>
    public void KeepCallback(string action) => _kept.Add(action);

    public int Count(string action) => _queues.TryGetValue(action, out var q) ? q.Count : 0;

    /// <summary>Runs the oldest callback of the action; false when none is filed (the answer is ignored).</summary>
    public bool Answer(string action, Action<TCallback> run)
    {
        if (!_queues.TryGetValue(action, out var queue) || queue.Count == 0) return false;
        var callback = queue.Dequeue();
        if (_kept.Contains(action)) queue.Enqueue(callback);
        run(callback);
        return true;
    }

    /// <summary>Splits an answer's payload at "#" into at most <paramref name="parts"/> parts; the last keeps any further "#".</summary>
    public static string[] Split(string payload, int parts) => (payload ?? "").Split('#', parts);
}
