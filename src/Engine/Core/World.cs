namespace Engine;

/// <summary>Every live component in creation order, and the end-of-frame destruction queue.</summary>
internal static class World
{
    static readonly List<Component> _components = new();
    static readonly List<Component> _pending = new();
    static readonly List<object> _destroyQueue = new();
    static readonly List<(GameObject go, double at)> _delayed = new();
    static bool _dirty;
    static Component[] _snapshot = Array.Empty<Component>();

    public static void Register(Component c)
    {
        _components.Add(c);
        _pending.Add(c);
        _dirty = true;
    }

    public static List<Component> PendingActivation()
    {
        var list = _pending.Where(c => !c.Awoken).ToList();
        _pending.RemoveAll(c => c.Awoken || c.IsDestroyed);
        return list;
    }

    public static void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        c.CallAwake();
        _pending.Remove(c);
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) c.CallEnable();
    }

    /// <summary>A stable copy of the live components for one phase of the frame.</summary>
    public static Component[] Snapshot()
    {
        if (_dirty)
        {
            _components.RemoveAll(c => c.IsDestroyed);
            _snapshot = _components.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }

    public static int Count => _components.Count;

    public static void RequestDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyRequested) return;
        go.DestroyRequested = true;
        _destroyQueue.Add(go);
    }

    public static void RequestDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyRequested) return;
        c.DestroyRequested = true;
        _destroyQueue.Add(c);
    }

    public static void DelayedDestroy(GameObject go, float seconds) => _delayed.Add((go, Clock.TimeD + seconds));

    public static void ProcessDestroyQueue()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
            if (Clock.TimeD >= _delayed[i].at) { RequestDestroy(_delayed[i].go); _delayed.RemoveAt(i); }
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyComponent(c);
            }
        }
    }

    public static void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponent(c);
        go.IsDestroyed = true;
        if (go.Transform.Parent == null) go.DetachAsRoot();
        go.Transform.DetachForDestroy();
    }

    static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) c.CallDisable();
        Routines.StopAll(c);
        if (c.Awoken) c.Safe(c.OnDestroy);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _dirty = true;
    }

    /// <summary>Bumped by every reset, so objects of an earlier world read as destroyed.</summary>
    public static int Generation { get; private set; }

    public static void Reset()
    {
        Generation++;
        _components.Clear();
        _pending.Clear();
        _destroyQueue.Clear();
        _delayed.Clear();
        _snapshot = Array.Empty<Component>();
        _dirty = false;
    }
}
