namespace Engine;

/// <summary>
/// An animation record: parameters, the current state per layer, transitions between states and
/// events fired at set times into a state. State time advances by scaled time times
/// <see cref="Speed"/>. States listed in <see cref="StateLengths"/> report their normalised time
/// and stop playing at their end, unless they loop. Each frame, before time advances, the first
/// transition of a layer whose source matches (or is any state) and whose condition holds is
/// taken; a trigger is consumed by the transition that uses it.
/// </summary>
public sealed class Animator : Component
{
    sealed class LayerState
    {
        public int Layer;
        public string Name = "";
        public float Time;
        public readonly HashSet<int> FiredEvents = new();
    }

    sealed record AnimationEvent(string State, float At, Action Action);

    sealed record Transition(int Layer, string? From, string To, string? Trigger, string? Bool, bool BoolValue, bool AtEnd);

    readonly HashSet<string> _triggers = new();
    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, float> _floats = new();
    readonly Dictionary<string, int> _ints = new();
    readonly Dictionary<int, LayerState> _layers = new();
    readonly List<AnimationEvent> _events = new();
    readonly List<string> _triggerHistory = new();
    readonly List<LayerState> _updating = new();
    readonly List<Transition> _transitions = new();
    readonly HashSet<string> _looping = new();
    readonly Dictionary<int, string> _defaults = new();
    readonly Dictionary<int, float> _layerSpeeds = new();

    public float Speed { get; set; } = 1f;

    /// <summary>A factor on one layer's time, on top of <see cref="Speed"/> (1 unless set).</summary>
    public void SetLayerSpeed(int layer, float speed) => _layerSpeeds[layer] = speed;
    /// <summary>Length in seconds of states that have one; others play for ever.</summary>
    public Dictionary<string, float> StateLengths { get; } = new();
    /// <summary>The triggers set, in order, the latest <see cref="HistoryLength"/> at least (for tests).</summary>
    public IReadOnlyList<string> TriggerHistory => _triggerHistory;
    public const int HistoryLength = 256;
    bool _updatingStates;
    /// <summary>Records of forgotten states, for the next Play (a list, so a copied animator gets copies of them).</summary>
    readonly List<LayerState> _spareStates = new();

    LayerState TakeSpareState()
    {
        int last = _spareStates.Count - 1;
        if (last < 0) return new LayerState();
        var state = _spareStates[last];
        _spareStates.RemoveAt(last);
        return state;
    }

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        // An enemy is hit all run long: the history keeps its latest part, not every trigger ever set.
        if (_triggerHistory.Count >= 2 * HistoryLength) _triggerHistory.RemoveRange(0, HistoryLength);
        _triggerHistory.Add(name);
    }

    /// <summary>Declares a state: its length in seconds (0 for none) and whether it starts over at its end.</summary>
    public void AddState(string name, float length = 0f, bool loop = false)
    {
        if (length > 0) StateLengths[name] = length;
        if (loop) _looping.Add(name); else _looping.Remove(name);
    }

    /// <summary>The state a layer enters when it first updates, and after <see cref="Rebind"/>.</summary>
    public void SetDefaultState(string name, int layer = 0)
    {
        _defaults[layer] = name;
        if (!_layers.ContainsKey(layer)) Play(name, layer);
    }

    /// <summary>A transition taken when the trigger is set (and is then consumed).</summary>
    public void AddTriggerTransition(string? from, string to, string trigger, int layer = 0)
        => _transitions.Add(new Transition(layer, from, to, trigger, null, false, false));

    /// <summary>A transition taken while the boolean has the value.</summary>
    public void AddBoolTransition(string? from, string to, string boolName, bool value, int layer = 0)
        => _transitions.Add(new Transition(layer, from, to, null, boolName, value, false));

    /// <summary>A transition taken when the source state reaches its length.</summary>
    public void AddExitTransition(string from, string to, int layer = 0)
        => _transitions.Add(new Transition(layer, from, to, null, null, false, true));

    public void ResetTrigger(string name) => _triggers.Remove(name);
    /// <summary>Whether the trigger is set and not yet reset.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Starts a state from a point of its length (0..1); its events can fire again.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        // The layer's record is reused (states change on every hit), except while the frame walks
        // the records: the state being updated must stay the one that was playing.
        LayerState? state;
        if (_updatingStates) state = new LayerState();
        else if (!_layers.TryGetValue(layer, out state)) state = TakeSpareState();
        state.Layer = layer;
        state.Name = stateName;
        state.Time = 0;
        state.FiredEvents.Clear();
        if (StateLengths.TryGetValue(stateName, out var length)) state.Time = MathUtil.Clamp01(normalizedTime) * length;
        // Events before the starting point belong to a part of the state that is skipped.
        for (int i = 0; i < _events.Count; i++)
            if (_events[i].State == stateName && _events[i].At < state.Time) state.FiredEvents.Add(i);
        _layers[layer] = state;
    }

    public string? CurrentState(int layer = 0) => _layers.TryGetValue(layer, out var s) ? s.Name : null;
    public bool IsInState(string stateName, int layer = 0) => CurrentState(layer) == stateName;
    public float StateTime(int layer = 0) => _layers.TryGetValue(layer, out var s) ? s.Time : 0f;

    /// <summary>Time into the state divided by its length; 0 for states without a length.</summary>
    public float NormalizedTime(int layer = 0)
    {
        if (!_layers.TryGetValue(layer, out var s) || !StateLengths.TryGetValue(s.Name, out var length) || length <= 0) return 0f;
        return s.Time / length;
    }

    /// <summary>A state is playing until it reaches its length (for ever without one).</summary>
    public bool IsPlaying(int layer = 0)
    {
        if (!_layers.TryGetValue(layer, out var s)) return false;
        return !StateLengths.TryGetValue(s.Name, out var length) || s.Time < length;
    }

    /// <summary>Calls <paramref name="action"/> once per play of the state, <paramref name="atSeconds"/> into it.</summary>
    public void AddEvent(string stateName, float atSeconds, Action action) => _events.Add(new AnimationEvent(stateName, atSeconds, action));

    /// <summary>Forgets every parameter and state.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        _bools.Clear();
        _floats.Clear();
        _ints.Clear();
        // Pooled enemies rebind on every spawn: their records wait to be reused by the defaults' Play.
        _spareStates.AddRange(_layers.Values);
        _layers.Clear();
        foreach (var (layer, state) in _defaults) Play(state, layer);
    }

    protected internal override void Update()
    {
        if (_transitions.Count > 0) TakeTransitions();
        if (_layers.Count == 0) return;
        float dt = Clock.DeltaTime * Speed;
        // Events may play other states, so walk a copy kept from frame to frame.
        _updating.Clear();
        _updating.AddRange(_layers.Values);
        _updatingStates = true;
        try
        {
            UpdateStates(dt);
        }
        finally
        {
            _updatingStates = false;
        }
        _updating.Clear();
    }

    void UpdateStates(float dt)
    {
        foreach (var state in _updating)
        {
            state.Time += _layerSpeeds.TryGetValue(state.Layer, out var layerSpeed) ? dt * layerSpeed : dt;
            if (_events.Count > 0) FireDueEvents(state);
            if (_looping.Contains(state.Name) && StateLengths.TryGetValue(state.Name, out var length) && length > 0 && state.Time >= length)
            {
                state.Time %= length;
                state.FiredEvents.Clear();
            }
        }
    }

    void TakeTransitions()
    {
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            var current = _layers.TryGetValue(t.Layer, out var s) ? s : null;
            if (t.From != null && current?.Name != t.From) continue;
            // An any-state transition does not restart the state it leads to on a held condition.
            if (t.From == null && t.Trigger == null && current?.Name == t.To) continue;
            if (!Holds(t, current)) continue;
            if (t.Trigger != null) _triggers.Remove(t.Trigger);
            Play(t.To, t.Layer);
        }
    }

    bool Holds(Transition t, LayerState? current)
    {
        if (t.Trigger != null) return _triggers.Contains(t.Trigger);
        if (t.Bool != null) return GetBool(t.Bool) == t.BoolValue;
        return t.AtEnd && current != null && StateLengths.TryGetValue(current.Name, out var length) && current.Time >= length;
    }

    void FireDueEvents(LayerState state)
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.State != state.Name || e.At > state.Time + 1e-6f || !state.FiredEvents.Add(i)) continue;
            Safe(e.Action);
        }
    }
}
