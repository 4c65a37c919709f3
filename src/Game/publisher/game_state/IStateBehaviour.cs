namespace GameState;

/// <summary>Something that reacts when a state is entered or left.</summary>
public interface IStateBehaviour
{
    string Name { get; }
    void OnEnterState(State? parentState);
    void OnExitState(State? parentState);
    void Initialize(StateMachineRunner runner);
}
