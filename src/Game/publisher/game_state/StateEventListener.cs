/*
 * Follows the data bank's enter and exit announcements for one state while enabled, and passes the
 * state's name on to its own events. A handler attached to an event that was empty at OnEnable is
 * not served until the component is enabled again.
 */
using Engine;

namespace GameState;

/// <summary>Hands the enter and exit of one state to handlers wired in the scene.</summary>
public sealed class StateEventListener : Component
{
    public State? state;
    public event Action<string>? onEnterState;
    public event Action<string>? onExitState;
    bool _enterSubscribed, _exitSubscribed;

    protected override void OnEnable()
    {
        if (state == null) return;
        // Only announcements that someone listens to are followed.
        if (onEnterState != null) { DataBank.AddValueListener<string>(BasicStateBehaviour.EnterEventName(state.Name), HandleEnter); _enterSubscribed = true; }
        if (onExitState != null) { DataBank.AddValueListener<string>(BasicStateBehaviour.ExitEventName(state.Name), HandleExit); _exitSubscribed = true; }
    }

    protected override void OnDisable()
    {
        if (state == null) return;
        // The key is built again from the state's present name, so state and its Name must be the
        // same as at OnEnable for the removal to find the listener.
        if (_enterSubscribed) DataBank.RemoveValueListener<string>(BasicStateBehaviour.EnterEventName(state.Name), HandleEnter);
        if (_exitSubscribed) DataBank.RemoveValueListener<string>(BasicStateBehaviour.ExitEventName(state.Name), HandleExit);
        _enterSubscribed = _exitSubscribed = false;
    }

    void HandleEnter(string stateName) => onEnterState?.Invoke(stateName);
    void HandleExit(string stateName) => onExitState?.Invoke(stateName);
}
