using GameState;
using System.Collections;
using Engine;

/// <summary>Turns a request for one of the game states into a transition of the game-state machine.</summary>
public sealed class StateTransitionManager : Singleton<StateTransitionManager>
{
    public enum States
    {
        Menu = 0,
        InGame = 1,
        Fail = 2,
        Onboarding = 3,
    }

    public StateMachineManager? stateMachineManager;
    public StatesBank statesBank = new();

    public void SetState(States newState)
    {
        switch (newState)
        {
            case States.Menu: SetState(statesBank.menuState); break;
            case States.InGame: SetState(statesBank.inGameState); break;
            case States.Fail: SetState(statesBank.failState); break;
            case States.Onboarding: SetState(statesBank.onboardingState); break;
        }
    }

    public void SetState(State? newState) => stateMachineManager?.description?.StartTransition(newState);

    /// <summary>Requests the state after <paramref name="delay"/> seconds of scaled time, or at once when it is 0 or less.</summary>
    public void SetState(States newState, float delay)
    {
        if (delay <= 0) { SetState(newState); return; }
        StartRoutine(After(delay, () => SetState(newState)));
    }

    public void SetState(State? newState, float delay)
    {
        if (delay <= 0) { SetState(newState); return; }
        StartRoutine(After(delay, () => SetState(newState)));
    }

    static IEnumerator After(float delay, Action request)
    {
        yield return Wait.Seconds(delay);
        request();
    }
}
