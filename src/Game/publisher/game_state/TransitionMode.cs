/*
 * Decides whether the runner takes a transition by polling, on request or both.
 */
namespace GameState;

public enum TransitionMode
{
    Automatic = 0,
    Manual = 1,
    AutomaticAndManual = 2,
}
