using Engine;
/// <summary>
/// The process-wide store behind the data and event assets: typed values with their change
/// listeners and preprocessors, and named parameterless events. Keys are either a name or an
/// asset itself.
/// </summary>
public static class DataBank
{
    static DataBank() => ProcessState.Join(typeof(DataBank), Clear);

    static readonly Dictionary<string, List<Action>> _events = new();

    /// <summary>The data assets given their initial values when the application starts.</summary>
    public static Blackboard Blackboard { get; private set; } = new();
    static readonly List<Action> _typedStores = new();

    // Plain events ---------------------------------------------------------------

    public static void AddListener(string name, Action listener)
    {
        if (!_events.TryGetValue(name, out var list)) _events[name] = list = new List<Action>();
        // A listener counts once per name, however often it subscribes.
        if (!list.Contains(listener)) list.Add(listener);
    }

    public static void RemoveListener(string name, Action listener)
    {
        if (_events.TryGetValue(name, out var list)) list.Remove(listener);
    }

    /// <summary>Calls every listener of the name over a copy, so listeners may come and go meanwhile.</summary>
    public static void Raise(string name)
    {
        if (!_events.TryGetValue(name, out var list) || list.Count == 0) return;
        // A pooled copy: events raised in play (a kill, a merge) allocate nothing.
        int count = list.Count;
        var copy = System.Buffers.ArrayPool<Action>.Shared.Rent(count);
        list.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++) copy[i]();
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Action>.Shared.Return(copy);
        }
    }

    // Typed values ---------------------------------------------------------------

    public static bool TryGetValue<T>(object key, out T value)
    {
        if (Store<T>.Values.TryGetValue(key, out var v)) { value = v; return true; }
        value = default!;
        return false;
    }

    /// <summary>The stored value, or T's zero value when the key holds none.</summary>
    public static T GetValue<T>(object key) => TryGetValue<T>(key, out var v) ? v : default!;

    /// <summary>Runs the key's preprocessors, then stores and notifies unless the result equals what is stored.</summary>
    public static void SetValue<T>(object key, T value)
    {
        if (Store<T>.Preprocessors.TryGetValue(key, out var pre))
            foreach (var p in pre.ToArray()) value = p(value);
        if (Store<T>.Values.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        Store<T>.Values[key] = value;
        Raise(key, value);
    }

    /// <summary>Calls the value listeners of the key with a value, without storing it.</summary>
    public static void Raise<T>(object key, T value)
    {
        if (!Store<T>.Listeners.TryGetValue(key, out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray()) listener(value);
    }

    public static void AddValueListener<T>(object key, Action<T> listener)
    {
        if (!Store<T>.Listeners.TryGetValue(key, out var list)) Store<T>.Listeners[key] = list = new List<Action<T>>();
        if (!list.Contains(listener)) list.Add(listener);
    }

    public static void RemoveValueListener<T>(object key, Action<T> listener)
    {
        if (Store<T>.Listeners.TryGetValue(key, out var list)) list.Remove(listener);
    }

    public static void AddPreprocessor<T>(object key, Func<T, T> preprocessor)
    {
        if (!Store<T>.Preprocessors.TryGetValue(key, out var list)) Store<T>.Preprocessors[key] = list = new List<Func<T, T>>();
        list.Add(preprocessor);
    }

    public static void RemovePreprocessor<T>(object key, Func<T, T> preprocessor)
    {
        if (Store<T>.Preprocessors.TryGetValue(key, out var list)) list.Remove(preprocessor);
    }

    /// <summary>Forgets every value, listener and preprocessor (a fresh process, for tests).</summary>
    internal static void Clear()
    {
        _events.Clear();
        Blackboard = new Blackboard();
        foreach (var clear in _typedStores.ToArray()) clear();
    }

    static class Store<T>
    {
        public static readonly Dictionary<object, T> Values = new();
        public static readonly Dictionary<object, List<Action<T>>> Listeners = new();
        public static readonly Dictionary<object, List<Func<T, T>>> Preprocessors = new();

        static Store()
        {
            _typedStores.Add(() => { Values.Clear(); Listeners.Clear(); Preprocessors.Clear(); });
        }
    }
}
