/*
 * Turns a state's enter and exit into text values raised in the data bank: a state named "Play"
 * raises "OnPlayEnter" carrying "Play". Nothing is stored, so a listener added afterwards doesn't
 * hear it, and a null parent raises nothing.
 */
namespace GameState;

/// <summary>Announces entering and leaving its state through the data bank ("On" + name + "Enter" / "Exit").</summary>
public sealed class BasicStateBehaviour : IStateBehaviour
{
    public string Name => nameof(BasicStateBehaviour);

    public static string EnterEventName(string stateName) => "On" + stateName + "Enter";
    public static string ExitEventName(string stateName) => "On" + stateName + "Exit";

    public void OnEnterState(State? parentState)
    {
        if (parentState == null) return;
        DataBank.Raise(EnterEventName(parentState.Name), parentState.Name);
    }

    public void OnExitState(State? parentState)
    {
        if (parentState == null) return;
        DataBank.Raise(ExitEventName(parentState.Name), parentState.Name);
    }

    public void Initialize(StateMachineRunner runner) { }
}
