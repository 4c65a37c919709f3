/*
 * Pairs two states with a mode and conditions; the runner evaluates the conditions only when
 * polling, and builds condition-free instances itself for jumps to the default state.
 */
namespace GameState;

/// <summary>A declared way from one state to another.</summary>
public sealed class StateTransition
{
    public State? startState;
    public State? endState;
    public TransitionMode transitionMode = TransitionMode.Manual;
    public List<IStateMachineTransitionCompare> transitionConditions = new();

    public StateTransition() { }

    public StateTransition(State? startState, State? endState, TransitionMode transitionMode = TransitionMode.Manual)
    {
        this.startState = startState;
        this.endState = endState;
        this.transitionMode = transitionMode;
    }

    public override string ToString() => startState?.Name + " -> " + endState?.Name;
}
