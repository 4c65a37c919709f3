using Engine;

namespace GameState;

/// <summary>Builds the runner of its description when the scene starts and checks automatic transitions every frame.</summary>
public sealed class StateMachineManager : Component
{
    public StateMachineDescription? description;
    StateMachineRunner? _runner;

    public StateMachineRunner? Runner => _runner;

    protected override void Start()
    {
        if (description == null) return;
        if (description.StartingState == null)
        {
            Log.Error("The State Machine \"" + description.Name + "\" needs a starting state.");
            return;
        }
        _runner = new StateMachineRunner(description);
    }

    protected override void Update() => _runner?.CheckAutomaticTransition();

    protected override void OnDestroy()
    {
        // A machine left behind by an unloaded scene must not keep answering requests.
        if (description != null && _runner != null && description.Runner == _runner) description.Runner = null;
    }
}
