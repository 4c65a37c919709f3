namespace GameState;

/// <summary>A transition condition on a bool data asset.</summary>
public sealed class BoolCondition : ConditionData<BoolData, bool> { }
