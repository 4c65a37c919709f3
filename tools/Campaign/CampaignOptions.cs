namespace Campaign;

public sealed class CampaignOptions
{
    public int LastWorld = 10;
    public int MaxRunsPerWorld = 40;
    public int RelaunchEvery = 3;
    public int HeapGrowthMegabytes = 8;
    /// <summary>A folder chosen by the caller; null for a throwaway one, removed at the end.</summary>
    public string? DataFolder;
}
