/*
 * Follows the data bank's enter and exit announcements for a list of states while enabled, and
 * passes the state's name on to its own events. Handlers must be attached before OnEnable, which
 * subscribes only for an event that has one by then.
 */
using Engine;

namespace GameState;

/// <summary>Hands the enter and exit of several states to handlers wired in the scene.</summary>
public sealed class MultiStateEventListener : Component
{
    public List<State> states = new();
    public event Action<string>? onEnterState;
    public event Action<string>? onExitState;
    readonly List<string> _enterKeys = new();
    readonly List<string> _exitKeys = new();

    protected override void OnEnable()
    {
        foreach (var state in states)
        {
            if (state == null) continue;
            if (onEnterState != null) Subscribe(_enterKeys, BasicStateBehaviour.EnterEventName(state.Name), HandleEnter);
            if (onExitState != null) Subscribe(_exitKeys, BasicStateBehaviour.ExitEventName(state.Name), HandleExit);
        }
    }

    protected override void OnDisable()
    {
        // The recorded keys are used, not the states, so removal still works if the list or a
        // state's name has changed since OnEnable. A state listed twice records its key twice; the
        // second removal finds nothing and does no harm.
        foreach (var key in _enterKeys) DataBank.RemoveValueListener<string>(key, HandleEnter);
        foreach (var key in _exitKeys) DataBank.RemoveValueListener<string>(key, HandleExit);
        _enterKeys.Clear();
        _exitKeys.Clear();
    }

    static void Subscribe(List<string> keys, string key, Action<string> handler)
    {
        DataBank.AddValueListener(key, handler);
        keys.Add(key);
    }

    void HandleEnter(string stateName) => onEnterState?.Invoke(stateName);
    void HandleExit(string stateName) => onExitState?.Invoke(stateName);
}
