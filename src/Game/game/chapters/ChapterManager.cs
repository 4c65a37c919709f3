using Engine;
using Orvex;

/// <summary>
/// The worlds of the balancing table ("chapters") and the selection of one in the menu. A theme
/// offset lets world n show the title and theme of another list entry while keeping its own waves.
/// </summary>
public partial class ChapterManager : Component
{
    public List<World> chapters = new();
    public int firstThemeIndex;
    public bool BalancingInitialized;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public int ChapterCount => chapters.Count;

    protected override void Awake()
    {
        InitBalancing();
        firstThemeIndex = ThemeOffset(DVR.THEME_FIRST_WORLD, ChapterCount);
    }

    protected override void Start()
    {
        RepairSelection();
        SetChapter(Progression.currentChapterNumber);
        GameReferences.Instance?.EnvironmentManager?.LoadEnvironment();
    }

    /// <summary>A saved selection outside the worlds (an edited or foreign save) reads as the best unlocked world.</summary>
    void RepairSelection()
    {
        int selected = Progression.currentChapterNumber;
        if (ChapterCount == 0 || (selected >= 1 && selected <= ChapterCount)) return;
        int best = Math.Clamp(Progression.bestChapterWave.chapter, 1, ChapterCount);
        Log.Warning($"Saved world {selected} is outside 1 … {ChapterCount}; world {best}, the best unlocked, is selected");
        Progression.currentChapterNumber = best;
    }

    /// <summary>Takes the balancing loader's own list once, so later parses are seen here.</summary>
    public void InitBalancing()
    {
        if (BalancingInitialized) return;
        var loader = BalancingLoader.Instance;
        if (!Alive(loader)) return;
        chapters = loader!.chapters;
        BalancingInitialized = true;
    }

    /// <summary>The remote offset reduced to 0 … count - 1 (floor modulo).</summary>
    public static int ThemeOffset(int remoteValue, int count)
    {
        if (count <= 0) return 0;
        return ((remoteValue % count) + count) % count;
    }

    int ShownEntry(int index) => ThemeOffset(index + firstThemeIndex, ChapterCount);

    /// <summary>Selects a world in the menu: title, play button and, when unlocked, its balancing, theme and the saved selection.</summary>
    public void SetChapter(int chapterNumber)
    {
        int index = chapterNumber - 1;
        if (index < 0 || index >= ChapterCount)
        {
            Log.Error("Chapter index [" + index + "] is invalid: only" + ChapterCount + "chapters available.");
            return;
        }
        var shown = chapters[ShownEntry(index)];
        var references = GameReferences.Instance;
        references?.MenuUIManager?.SetTitle(shown.title ?? "", chapterNumber);

        // A locked world changes nothing else.
        if (Progression.bestChapterWave.chapter < chapterNumber)
        {
            references?.MenuUIManager?.SetPlayButtonActive(false);
            return;
        }
        references?.MenuUIManager?.SetPlayButtonActive(true);
        HandWorldToWaveGenerator(chapters[index]);
        if (references?.EnvironmentManager != null) references.EnvironmentManager.themeToLoad = shown.theme;
        Progression.currentChapterNumber = chapterNumber;
    }

    public Theme Theme(int chapterNumber) => ChapterCount == 0 ? global::Theme.Desert : chapters[ShownEntry(chapterNumber - 1)].theme;

    public int WaveNumber(int chapterNumber)
    {
        InitBalancing();
        if (chapterNumber > ChapterCount)
        {
            Log.Error("Chapter number [" + chapterNumber + "] is greater than the number of chapters.");
            return -1;
        }
        if (chapterNumber <= 0)
        {
            Log.Error("Chapter number [" + chapterNumber + "] must be greater than 0.");
            return -1;
        }
        return chapters[chapterNumber - 1].waves.Count;
    }

    /// <summary>The world's own drop list (not a copy), or a new empty list for a bad number.</summary>
    public List<TurretDropRate> TurretsDropPool(int chapterNumber)
    {
        if (chapterNumber > ChapterCount)
        {
            Log.Error("Chapter number [" + chapterNumber + "] is greater than the number of chapters: [" + ChapterCount + "].");
            return new List<TurretDropRate>();
        }
        if (chapterNumber <= 0)
        {
            Log.Error("Chapter number [" + chapterNumber + "] must be positive.");
            return new List<TurretDropRate>();
        }
        return chapters[chapterNumber - 1].turretsDropped;
    }

    /// <summary>The cumulative level number of the current wave: the waves of every earlier world plus the current wave.</summary>
    public int CurrentLevelNumber()
    {
        var p = Progression;
        int level = p.currentWave;
        for (int i = 0; i <= p.currentChapterNumber - 2 && i < ChapterCount; i++)
            level += chapters[i].waves.Count;
        return level;
    }

    /// <summary>The wave generator takes the selected world's balancing here.</summary>
    partial void HandWorldToWaveGenerator(World world);
}
