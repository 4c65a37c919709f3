namespace Engine;

/// <summary>Every live component in creation order, and the end-of-frame destruction queue.</summary>
internal static class World
{
    static World() => ProcessState.Join(typeof(World), Reset);

    static readonly List<Component> _components = new();
    static readonly List<Component> _pending = new();
    static readonly List<object> _destroyQueue = new();
    static readonly List<(GameObject go, double at)> _delayed = new();
    static bool _dirty;
    static int _iterating, _destroyedSinceCompaction;

    // Per phase, the components it may call (see PhaseList), so a phase walks the few live ones
    // with that callback, not every component of every pooled object.
    static long _lastSeq;
    static readonly PhaseList _start = new(Component.Phase.Start, Component.Phases.All);
    static readonly PhaseList _fixedUpdate = new(Component.Phase.FixedUpdate, Component.Phases.FixedUpdate);
    static readonly PhaseList _update = new(Component.Phase.Update, Component.Phases.Update);
    static readonly PhaseList _lateUpdate = new(Component.Phase.LateUpdate, Component.Phases.LateUpdate);

    public static void Register(Component c)
    {
        c.Seq = ++_lastSeq;
        c.Callbacks = PhasesOf(c.GetType());
        _components.Add(c);
        Track(c);
    }

    static Component.Phases PhasesOf(Type type)
    {
        {
            var phases = Component.Phases.None;
            if (Overrides(type, nameof(Component.Start))) phases |= Component.Phases.Start;
            if (Overrides(type, nameof(Component.Update))) phases |= Component.Phases.Update;
            if (Overrides(type, nameof(Component.LateUpdate))) phases |= Component.Phases.LateUpdate;
            if (Overrides(type, nameof(Component.FixedUpdate))) phases |= Component.Phases.FixedUpdate;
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

    /// <summary>Puts a component that may have become active back in the lists of its phases.</summary>
    public static void Track(Component c)
    {
        if (c.Seq == 0 || c.Callbacks == Component.Phases.None) return;
        if (!c.Started) _start.Track(c);
        _fixedUpdate.Track(c);
        _update.Track(c);
        _lateUpdate.Track(c);
    }

    /// <summary>Calls one phase on every started, active and enabled component, in registration order (Start: on those not started yet).</summary>
    public static void RunPhase(Component.Phase phase)
    {
        var list = phase switch
        {
            Component.Phase.Start => _start,
            Component.Phase.FixedUpdate => _fixedUpdate,
            Component.Phase.Update => _update,
            _ => _lateUpdate,
        };
        list.Run(_lastSeq);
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
                _destroyedSinceCompaction = 0;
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
        // The frame phases do not walk this list; drop the destroyed once they are a good share of it.
        if (_dirty && _iterating == 0 && _destroyedSinceCompaction > 64 + _components.Count / 8)
        {
            _destroyedSinceCompaction = 0;
            _components.RemoveAll(c => c.IsDestroyed);
            _dirty = false;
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
        if (c.Awoken) c.Run(Component.Phase.Destroy);
        c.IsDestroyed = true;
        c.GameObject.RemoveComponent(c);
        _dirty = true;
        _destroyedSinceCompaction++;
    }

    /// <summary>Bumped by every reset, so objects of an earlier world read as destroyed.</summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Ends the world: every object of every scene is destroyed as a scene unload destroys it
    /// (OnDisable, OnDestroy, routines stopped), so handlers its components put on static events
    /// go with them; then the world is emptied.
    /// </summary>
    public static void Reset()
    {
        DestroyAll();
        Generation++;
        _components.Clear();
        foreach (var c in _pending) c.Pending = false;
        _pending.Clear();
        _destroyQueue.Clear();
        _delayed.Clear();
        _start.Clear();
        _fixedUpdate.Clear();
        _update.Clear();
        _lateUpdate.Clear();
        _dirty = false;
        _iterating = 0;
        _destroyedSinceCompaction = 0;
    }

    static void DestroyAll()
    {
        // An object torn down in the middle of a frame must not leave the frame's walk counting.
        _iterating = 0;
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        // Objects made outside any scene, or by an OnDestroy above.
        for (int round = 0; round < 4 && _components.Exists(c => !c.IsDestroyed); round++)
            foreach (var c in _components.ToArray())
                if (!c.IsDestroyed) DestroyNow(c.GameObject);
    }
}
