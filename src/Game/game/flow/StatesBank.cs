using GameState;
/// <summary>The four state assets of the game's machine.</summary>
public sealed class StatesBank
{
    public State? menuState;
    public State? inGameState;
    public State? failState;
    public State? onboardingState;
}
