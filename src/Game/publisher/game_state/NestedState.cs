namespace GameState;

/// <summary>Runs another state's behaviours as part of this one.</summary>
public sealed class NestedState : IStateBehaviour
{
    public State? state;

    public string Name => "Nested" + state?.Name;

    public void OnEnterState(State? parentState) => state?.OnEnterState(parentState);
    public void OnExitState(State? parentState) => state?.OnExitState(parentState);
    public void Initialize(StateMachineRunner runner) => state?.Initialize(runner);
}
