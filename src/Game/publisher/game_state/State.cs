namespace GameState;

/// <summary>A state of a game-state machine: an ordered list of behaviours run on enter and exit.</summary>
public sealed class State : IStateBehaviour
{
    public State(string name) { Name = name; }

    public string Name { get; set; }
    public List<IStateBehaviour> stateBehaviours = new();

    /// <summary>Runs every behaviour's enter in list order, with this state as their parent.</summary>
    public void OnEnterState(State? parentState)
    {
        foreach (var b in stateBehaviours.ToArray()) b.OnEnterState(this);
    }

    public void OnExitState(State? parentState)
    {
        foreach (var b in stateBehaviours.ToArray()) b.OnExitState(this);
    }

    public void Initialize(StateMachineRunner runner)
    {
        foreach (var b in stateBehaviours.ToArray()) b.Initialize(runner);
    }

    public override string ToString() => Name;
}
