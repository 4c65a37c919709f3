namespace GameState;

/// <summary>A transition condition on a float data asset.</summary>
public sealed class FloatCondition : ConditionData<FloatData, float> { }
