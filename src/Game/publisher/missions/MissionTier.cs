/// <summary>A mission tier (difficulty) asset.</summary>
public sealed class MissionTier
{
    public string displayName = "";

    public MissionTier() { }
    public MissionTier(string displayName) { this.displayName = displayName; }

    /// <summary>
    /// Putting a tier into text yields its display name, not the type name.
    /// </summary>
    public override string ToString() => displayName;
}
