using Engine;

/// <summary>A placeholder of the optional video group; it does nothing.</summary>
public sealed class RewardMultiplier : Component { }
