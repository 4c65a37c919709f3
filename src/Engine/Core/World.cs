namespace Engine;

/// <summary>Every live component in creation order, and the end-of-frame destruction queue.</summary>
internal static class World
{
    static readonly List<Component> _components = new();
    static readonly List<Component> _pending = new();
    static readonly List<object> _destroyQueue = new();
    static readonly List<(GameObject go, double at)> _delayed = new();
    static bool _dirty;
    static int _iterating;

    // The components a frame phase may call, in registration order: those whose type has a
    // per-frame callback and that may be active and enabled. A component joins when it could
    // become active (added, enabled, its object switched on) and leaves when a phase finds it not
    // active, so a phase walks the few live ones, not every component of every pooled object.
    static readonly List<Component> _run = new();
    static int _runVersion;
    static long _lastSeq;
    static readonly Dictionary<Type, Component.Phases> _phasesByType = new();

    public static void Register(Component c)
    {
        c.Seq = ++_lastSeq;
        c.Callbacks = PhasesOf(c.GetType());
        _components.Add(c);
        Track(c);
    }

    static Component.Phases PhasesOf(Type type)
    {
        lock (_phasesByType)
        {
            if (_phasesByType.TryGetValue(type, out var known)) return known;
            var phases = Component.Phases.None;
            if (Overrides(type, nameof(Component.Start))) phases |= Component.Phases.Start;
            if (Overrides(type, nameof(Component.Update))) phases |= Component.Phases.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) phases |= Component.Phases.LateUpdate;
            if (Overrides(type, nameof(Component.FixedUpdate))) phases |= Component.Phases.FixedUpdate;
            _phasesByType[type] = phases;
            return phases;
        }

        static bool Overrides(Type type, string name)
        {
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            {
                var m = t.GetMethod(name, flags, null, Type.EmptyTypes, null);
                if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
            }
            return false;
        }
    }

    /// <summary>Puts a component that may have become active back in the phases' list, at its registration place.</summary>
    public static void Track(Component c)
    {
        if (c.InRunList || c.Callbacks == Component.Phases.None || c.Seq == 0) return;
        c.InRunList = true;
        _runVersion++;
        int count = _run.Count;
        if (count == 0 || _run[count - 1].Seq < c.Seq) { _run.Add(c); return; }
        _run.Insert(IndexAfter(c.Seq - 1), c);
    }

    /// <summary>The index of the first component of the list registered after <paramref name="seq"/>.</summary>
    static int IndexAfter(long seq)
    {
        int lo = 0, hi = _run.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_run[mid].Seq <= seq) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// Calls one phase on every started, active and enabled component, in registration order, as a
    /// walk of every component would: components registered during the phase wait for the next one,
    /// and one switched on during the phase is called when the walk has not passed it yet.
    /// </summary>
    public static void RunPhase(Component.Phase phase)
    {
        var wanted = phase switch
        {
            Component.Phase.Update => Component.Phases.Update,
            Component.Phase.LateUpdate => Component.Phases.LateUpdate,
            Component.Phase.FixedUpdate => Component.Phases.FixedUpdate,
            _ => Component.Phases.All,
        };
        long limit = _lastSeq;
        int i = 0;
        while (i < _run.Count)
        {
            var c = _run[i];
            if (c.Seq > limit) break;
            if (!c.IsActiveAndEnabled)
            {
                c.InRunList = false;
                _run.RemoveAt(i);
                _runVersion++;
                continue;
            }
            if ((c.Callbacks & wanted) == 0) { i++; continue; }
            if (phase == Component.Phase.Start)
            {
                if (c.Started || !c.Awoken) { i++; continue; }
                c.Started = true;
            }
            else if (!c.Started) { i++; continue; }
            int version = _runVersion;
            c.Run(phase);
            // The callback changed the list: find the place after this component again.
            i = version == _runVersion ? i + 1 : IndexAfter(c.Seq);
        }
    }

    /// <summary>Holds a component that came to life during a batch until the batch ends.</summary>
    public static void Defer(Component c)
    {
        if (c.Pending) return;
        c.Pending = true;
        _pending.Add(c);
    }

    /// <summary>The components held by the batches, in creation order; the list is emptied.</summary>
    public static List<Component> TakePending()
    {
        var list = new List<Component>(_pending);
        _pending.Clear();
        foreach (var c in list) c.Pending = false;
        list.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return list;
    }

    public static void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        c.CallAwake();
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) c.CallEnable();
    }

    /// <summary>
    /// The live components for one phase of the frame, without copying them: components added
    /// meanwhile wait for the next phase, and destroyed ones stay in place (callers skip them)
    /// until no phase is running.
    /// </summary>
    public static LiveComponents Live() => default;

    internal readonly struct LiveComponents
    {
        public Enumerator GetEnumerator()
        {
            if (_iterating == 0 && _dirty)
            {
                _components.RemoveAll(c => c.IsDestroyed);
                _dirty = false;
            }
            _iterating++;
            return new Enumerator(_components.Count);
        }
    }

    internal struct Enumerator : IDisposable
    {
        readonly int _count;
        int _index;
        public Enumerator(int count) { _count = count; _index = -1; }
        public Component Current => _components[_index];
        public bool MoveNext() => ++_index < _count && _index < _components.Count;
        public void Dispose() { if (_iterating > 0) _iterating--; }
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
        foreach (var c in _pending) c.Pending = false;
        _pending.Clear();
        _destroyQueue.Clear();
        _delayed.Clear();
        foreach (var c in _run) c.InRunList = false;
        _run.Clear();
        _runVersion++;
        _dirty = false;
        _iterating = 0;
    }
}
