using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle methods in this order:
/// Awake (once, when the object is first active), OnEnable, Start (once, before the first
/// frame the component is active), then every frame FixedUpdate (per 0.02 s of scaled time),
/// Update and LateUpdate; OnDisable when it or its object is switched off; OnDestroy at the
/// end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    static long _nextId;
    bool _enabled = true;

    public long InstanceId { get; private set; } = Interlocked.Increment(ref _nextId);
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag => GameObject.Tag;

    internal bool Awoken, Started, EnabledCalled, DestroyRequested, Pending;
    /// <summary>Registration order, the order of every frame phase; 0 until added to an object.</summary>
    internal long Seq;
    /// <summary>The per-frame callbacks the component's type overrides.</summary>
    internal Phases Callbacks;
    /// <summary>The phase lists the component is in (see PhaseList).</summary>
    internal Phases InLists;
    public bool IsDestroyed { get => _destroyed || (GameObject is { } go && go.IsStale); internal set => _destroyed = value; }
    bool _destroyed;

    /// <summary>True when this component is alive (not destroyed).</summary>
    public static bool Alive(Component? c) => c != null && !c.IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) World.Track(this);
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Receives a named message (the engine's way of delivering native answers).</summary>
    protected internal virtual bool OnMessage(string method, string argument) => false;

    /// <summary>A field-for-field copy that has not woken yet (for copying templates).</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.InstanceId = Interlocked.Increment(ref _nextId);
        copy.Awoken = copy.Started = copy.EnabledCalled = copy.DestroyRequested = copy.Pending = false;
        copy.InLists = Phases.None;
        copy.Seq = 0;
        copy.IsDestroyed = false;
        copy.GameObject = null!;
        return copy;
    }

    internal void CallAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Run(Phase.Awake);
    }

    internal void CallEnable()
    {
        if (EnabledCalled) return;
        EnabledCalled = true;
        Run(Phase.Enable);
    }

    internal void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        Run(Phase.Disable);
    }

    internal void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) when (Report(ex)) { }
    }

    internal enum Phase { Start, Update, LateUpdate, FixedUpdate, Awake, Enable, Disable, Destroy }

    [Flags]
    internal enum Phases : byte
    {
        None = 0, Start = 1, Update = 2, LateUpdate = 4, FixedUpdate = 8,
        All = Start | Update | LateUpdate | FixedUpdate,
    }

    /// <summary>One lifecycle callback, guarded like <see cref="Safe"/> but without a delegate per call (pooled objects switch on and off all the time).</summary>
    internal void Run(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Start: Start(); break;
                case Phase.Update: Update(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.FixedUpdate: FixedUpdate(); break;
                case Phase.Awake: Awake(); break;
                case Phase.Enable: OnEnable(); break;
                case Phase.Disable: OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception ex) when (Report(ex)) { }
    }

    /// <summary>A trigger callback, guarded like <see cref="Safe"/> without a delegate per contact.</summary>
    internal void RunTrigger(Collider other, bool enter)
    {
        try
        {
            if (enter) OnTriggerEnter(other);
            else OnTriggerExit(other);
        }
        catch (Exception ex) when (Report(ex)) { }
    }

    /// <summary>Logs a callback's exception; true to swallow it, false to let it reach the caller (tests).</summary>
    internal static bool Report(Exception ex)
    {
        EngineHost.ReportException(ex);
        return !EngineHost.RethrowExceptions;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    // Routines -------------------------------------------------------------

    /// <summary>Runs the routine at once up to its first yield, then once per frame.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Routines.Start(this, routine);
    public void StopRoutine(RoutineHandle? handle) { if (handle != null) Routines.Stop(handle); }
    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public RoutineHandle Invoke(Action action, float seconds) => StartRoutine(InvokeAfter(action, seconds));

    static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
