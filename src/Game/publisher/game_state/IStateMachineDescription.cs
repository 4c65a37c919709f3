namespace GameState;

/// <summary>The states and transitions of a game-state machine.</summary>
public interface IStateMachineDescription
{
    string Name { get; }
    IEnumerable<State> States { get; }
    IReadOnlyList<StateTransition> StateTransitions { get; }
    State? StartingState { get; }
    State? DefaultState { get; }
}
