namespace GameState;

/// <summary>Raises an event asset when its state is entered and another when it is left.</summary>
public sealed class EventStateBehaviour : IStateBehaviour
{
    public string _name = nameof(EventStateBehaviour);
    public ScriptableEvent? onEnter;
    public ScriptableEvent? onExit;

    public string Name => _name;

    public void OnEnterState(State? parentState) => onEnter?.Invoke();
    public void OnExitState(State? parentState) => onExit?.Invoke();
    public void Initialize(StateMachineRunner runner) { }
}
