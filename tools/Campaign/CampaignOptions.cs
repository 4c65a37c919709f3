namespace Campaign;

public sealed class CampaignOptions
{
    public int LastWorld = 10;
    public int MaxRunsPerWorld = 150;
    public int RelaunchEvery = 3;
    public int HeapGrowthMegabytes = 4;
    /// <summary>The player takes the videos offered (the revive, power-ups, offers, the board's help); off with --no-videos.</summary>
    public bool TakeVideos = true;
    /// <summary>A folder chosen by the caller; null for a throwaway one, removed at the end.</summary>
    public string? DataFolder;
    /// <summary>Seeds the game's random numbers at every launch and run; the same seed plays the same campaign.</summary>
    public int Seed = DefaultSeed;
    public const int DefaultSeed = 1;
}
