/*
 * Subscribes to a machine's transition event while enabled and forwards those whose two ends match
 * the wired states.
 */
using Engine;

namespace GameState;

/// <summary>Hands one particular transition of a machine to handlers wired in the scene.</summary>
public sealed class StateTransitionListener : Component
{
    public StateMachineDescription? stateMachine;
    public State? startState;
    public State? endState;
    public event Action<StateTransition>? onTransition;
    /// <summary>
    /// Keeps the key used to subscribe, so disabling removes that subscription even if stateMachine
    /// was changed meanwhile.
    /// </summary>
    string? _key;

    protected override void OnEnable()
    {
        if (stateMachine == null) return;
        _key = StateMachineRunner.TransitionEventName(stateMachine.Name);
        DataBank.AddValueListener<StateTransition>(_key, HandleTransition);
    }

    protected override void OnDisable()
    {
        if (_key != null) DataBank.RemoveValueListener<StateTransition>(_key, HandleTransition);
        _key = null;
    }

    void HandleTransition(StateTransition transition)
    {
        // A field left null is no wildcard: it matches only a null end.
        if (transition.startState != startState || transition.endState != endState) return;
        onTransition?.Invoke(transition);
    }
}
