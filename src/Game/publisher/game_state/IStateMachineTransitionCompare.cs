namespace GameState;

/// <summary>A condition of a transition; an automatic transition fires when one of its conditions holds.</summary>
public interface IStateMachineTransitionCompare
{
    bool Value { get; }
    void Initialize();
}
