namespace GameState;

/// <summary>
/// A game-state machine as data: its transitions in order, the state it starts in and the
/// default state, which every state may reach. Requests go to the runner now driving it.
/// </summary>
public sealed class StateMachineDescription : IStateMachineDescription
{
    readonly List<StateTransition> _stateTransitions = new();
    State? _startingState;
    State? _defaultState;
    StateMachineRunner? _currentRunner;

    public StateMachineDescription(string name) { Name = name; }

    public string Name { get; set; }

    public IEnumerable<State> States
    {
        get
        {
            var seen = new List<State>();
            foreach (var t in _stateTransitions)
            {
                if (t.startState != null && !seen.Contains(t.startState)) seen.Add(t.startState);
                if (t.endState != null && !seen.Contains(t.endState)) seen.Add(t.endState);
            }
            if (_startingState != null && !seen.Contains(_startingState)) seen.Add(_startingState);
            if (_defaultState != null && !seen.Contains(_defaultState)) seen.Add(_defaultState);
            return seen;
        }
    }

    public IReadOnlyList<StateTransition> StateTransitions => _stateTransitions;
    /// <summary>The list to fill when the machine is set up.</summary>
    public List<StateTransition> Transitions => _stateTransitions;
    public State? StartingState { get => _startingState; set => _startingState = value; }
    public State? DefaultState { get => _defaultState; set => _defaultState = value; }
    public StateMachineRunner? Runner { get => _currentRunner; set => _currentRunner = value; }

    /// <summary>Asks the current runner for the state; nothing happens before a runner drives the machine.</summary>
    public void StartTransition(State? newState) => _currentRunner?.StartTransition(newState);
}
