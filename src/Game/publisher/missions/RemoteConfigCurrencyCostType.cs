/// <summary>How a remote currency cost is worked out.</summary>
public enum RemoteConfigCurrencyCostType
{
    Fixed = 0,
    Difficulty = 1,
    RemainingFixed = 2,
    RemainingDifficulty = 3,
}
