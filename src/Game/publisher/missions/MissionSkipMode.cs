/// <summary>
/// Decides whether an unfinished mission's row offers skipping, replacing or neither.
/// </summary>
public enum MissionSkipMode { None = 0, Skip = 1, Replace = 2 }
