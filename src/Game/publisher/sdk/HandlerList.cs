/// <summary>Subscribers of one event: a handler is held once; raising walks a copy.</summary>
internal sealed class HandlerList<T> where T : Delegate
{
    readonly List<T> _handlers = new();
    readonly object _lock = new();

    public void Add(T? handler)
    {
        if (handler == null) return;
        // Delegates compare by target and method, so passing the same instance method again counts
        // as a duplicate.
        lock (_lock) if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public void Remove(T? handler)
    {
        if (handler == null) return;
        lock (_lock) _handlers.Remove(handler);
    }

    /// <summary>
    /// The copy lets the caller invoke handlers outside the lock, and a handler may add or remove
    /// subscribers during the walk.
    /// </summary>
    public T[] Snapshot() { lock (_lock) return _handlers.ToArray(); }
    public int Count { get { lock (_lock) return _handlers.Count; } }
    public void Clear() { lock (_lock) _handlers.Clear(); }
}
