/*
 * Moves one state machine description from state to state and tells the data bank about each
 * transition. The constructor initialises the states and conditions, enters the starting state and
 * then registers itself on the description. After that, StartTransition serves explicit requests
 * and CheckAutomaticTransition serves polling; both end in TakeTransition, which raises the event
 * first and changes state second. SetCurrentState rebuilds the outgoing transition lists, so they
 * describe the current state only.
 */
using Engine;

namespace GameState;

/// <summary>Drives one state-machine description: holds the current state and takes transitions.</summary>
public sealed class StateMachineRunner
{
    readonly StateMachineDescription _stateMachineDescription;
    /// <summary>
    /// Remembers which states are done, because a state shared by several transitions would
    /// otherwise be initialised once for each of them.
    /// </summary>
    readonly List<State> _initializedStates = new();
    State? m_currentState;
    List<StateTransition> _transitions = new();
    List<StateTransition> _automaticTransitions = new();
    List<StateTransition> _manualTransitions = new();

    /// <summary>Initialises every state and condition of the description, then enters its starting state.</summary>
    public StateMachineRunner(StateMachineDescription description)
    {
        _stateMachineDescription = description;
        foreach (var t in description.StateTransitions)
        {
            InitializeState(t.startState);
            InitializeState(t.endState);
            foreach (var c in t.transitionConditions) c.Initialize();
        }
        // The starting state is entered without a transition event, and its OnEnterState runs
        // before description.Runner points here.
        SetCurrentState(description.StartingState);
        description.Runner = this;
    }

    public StateMachineDescription Description => _stateMachineDescription;
    public State? CurrentState => m_currentState;
    public IReadOnlyList<StateTransition> Transitions => _transitions;
    public IReadOnlyList<StateTransition> AutomaticTransitions => _automaticTransitions;
    public IReadOnlyList<StateTransition> ManualTransitions => _manualTransitions;
    public IReadOnlyList<State> InitializedStates => _initializedStates;

    /// <summary>
    /// Raiser and listener must build the same key, so both call this: a machine named "Door" gives
    /// "OnDoorTransition".
    /// </summary>
    public static string TransitionEventName(string machineName) => "On" + machineName + "Transition";

    public void StartTransition(State? newState)
    {
        if (newState == null)
        {
            Log.Error("[ERROR] Can't transition to a null state.");
            return;
        }
        // The default state is reachable from everywhere, declared or not.
        if (newState == _stateMachineDescription.DefaultState)
        {
            TakeTransition(new StateTransition(m_currentState, newState));
            return;
        }
        // The first match in declaration order wins. Conditions aren't evaluated for an explicit
        // request; they only gate automatic transitions.
        var transition = _manualTransitions.FirstOrDefault(t => t.endState == newState);
        if (transition == null)
        {
            Log.Error("[ERROR] No manual transitions found for " + m_currentState?.Name + " -> " + newState.Name
                + " in state machine: " + _stateMachineDescription.Name + ".");
            return;
        }
        TakeTransition(transition);
    }

    /// <summary>Takes the first automatic transition one of whose conditions holds; at most one per call.</summary>
    public void CheckAutomaticTransition()
    {
        // Every frame, so no copy: taking a transition replaces the list rather than changing it, and ends the loop.
        foreach (var t in _automaticTransitions)
        {
            // Exists is false for an empty list, so a transition without conditions is never taken
            // automatically.
            if (!t.transitionConditions.Exists(c => c.Value)) continue;
            TakeTransition(t);
            return;
        }
    }

    void TakeTransition(StateTransition transition)
    {
        // Listeners run while CurrentState is still the state being left.
        DataBank.Raise(TransitionEventName(_stateMachineDescription.Name), transition);
        SetCurrentState(transition.endState);
    }

    void SetCurrentState(State? newState)
    {
        m_currentState?.OnExitState(null);
        newState?.OnEnterState(null);
        m_currentState = newState;
        _transitions = _stateMachineDescription.StateTransitions.Where(t => t.startState == m_currentState).ToList();
        // Each filter drops just the opposite mode, so an AutomaticAndManual transition lands in
        // both lists.
        _automaticTransitions = _transitions.Where(t => t.transitionMode != TransitionMode.Manual).ToList();
        _manualTransitions = _transitions.Where(t => t.transitionMode != TransitionMode.Automatic).ToList();
    }

    void InitializeState(State? state)
    {
        if (state == null || _initializedStates.Contains(state)) return;
        _initializedStates.Add(state);
        state.Initialize(this);
    }
}
