/// <summary>
/// Lists three replacement kinds with explicit numbers, so reordering leaves values unchanged.
/// </summary>
public enum MissionReplaceType { RewardVideo = 0, Currency = 1, Both = 2 }
