namespace GameState;

/// <summary>A transition condition on a int data asset.</summary>
public sealed class IntCondition : ConditionData<IntScriptableData, int> { }
