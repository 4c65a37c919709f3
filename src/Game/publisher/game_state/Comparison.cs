namespace GameState;

/// <summary>How a transition condition compares its two values.</summary>
public enum Comparison
{
    Greater = 0,
    Less = 1,
    Equals = 2,
    NotEqual = 3,
}
