/*
 * Checks how the chapter manager selects a world, counts waves and shifts themes, using a started
 * main scene that is new for each test. SetChapter is judged by its traces in three places: the
 * menu's title and play button, the saved chapter number, and the theme the environment manager is
 * to load. Tests set bestChapterWave first, because it decides whether a world is locked. The
 * remaining tests query wave counts, drop pools, level numbers and theme offsets directly.
 */
using Engine;
using Xunit;

namespace Game.Tests.Flow;

public sealed class ChapterManagerTests : IDisposable
{
    readonly MainSceneWorld _w = new();

    public ChapterManagerTests()
    {
        // The step must be set before the start, which chooses the opening state from it; at 16
        // the game opens in the menu with the onboarding off.
        _w.Progression.onboardingStep = 16;
        _w.LoadAndStart();
    }

    public void Dispose() => _w.Dispose();

    ChapterManager Chapters => _w.References.ChapterManager!;
    MenuUiManager Menu => _w.References.MenuUIManager!;

    [Fact]
    public void The_manager_shares_the_balancing_loaders_list()
    {
        Assert.Same(BalancingLoader.Instance!.chapters, Chapters.chapters);
        Assert.True(Chapters.BalancingInitialized);
        Assert.Equal(10, Chapters.ChapterCount);
    }

    [Theory]
    [InlineData(11, "Chapter index [10] is invalid: only10chapters available.")]
    [InlineData(0, "Chapter index [-1] is invalid: only10chapters available.")]
    public void A_chapter_outside_the_list_logs_its_index_and_changes_nothing(int chapter, string message)
    {
        // World 10 is already reached, so a refusal here comes from the range check and not from a
        // lock. Chapter 11 becomes index 10, one past the last valid index 9.
        _w.Progression.bestChapterWave = new ChapterWavePair(10, 1);
        // Switched off beforehand so that a call which wrongly enabled the button would show.
        Menu.SetPlayButtonActive(false);
        Log.Clear();
        Chapters.SetChapter(chapter);
        Assert.True(Log.Contains(message, LogLevel.Error));
        Assert.Equal("1. 炙热沙漠", Menu.title!.Value);
        Assert.False(Menu.playButton!.Interactable);
        Assert.Equal(1, _w.Progression.currentChapterNumber);
        Assert.Equal(Theme.Desert, _w.References.EnvironmentManager!.themeToLoad);
    }

    [Fact]
    public void A_locked_world_sets_the_title_and_disables_play_but_keeps_the_selection()
    {
        // With world 3 as the best reached, chapter 3 can be selected and chapter 4 is locked.
        _w.Progression.bestChapterWave = new ChapterWavePair(3, 4);
        Chapters.SetChapter(3);
        Chapters.SetChapter(4);
        Assert.Equal("4. 白雪平原", Menu.title!.Value);
        Assert.False(Menu.playButton!.Interactable);
        Assert.Equal(Menu.playGrey, Menu.playImage!.Sprite);
        // Number and theme still come from the earlier SetChapter(3), although the title already
        // shows world 4.
        Assert.Equal(3, _w.Progression.currentChapterNumber);
        Assert.Equal(Theme.City, _w.References.EnvironmentManager!.themeToLoad);
    }

    [Fact]
    public void An_unlocked_world_enables_play_and_is_selected_without_loading_its_environment()
    {
        _w.Progression.bestChapterWave = new ChapterWavePair(2, 1);
        Chapters.SetChapter(2);
        Assert.Equal("2. 遗弃森林", Menu.title!.Value);
        Assert.True(Menu.playButton!.Interactable);
        Assert.Equal(Menu.playGreen, Menu.playImage!.Sprite);
        Assert.Equal(2, _w.Progression.currentChapterNumber);
        Assert.Equal(Theme.Forrest, _w.References.EnvironmentManager!.themeToLoad);
        // A frame is run so that any load queued by the selection would happen; the desert
        // environment must still be there.
        _w.Host.Step();
        Assert.NotNull(_w.References.EnvironmentManager.Transform.Find("Environment_Desert"));
    }

    [Theory]
    [InlineData(0, "Chapter number [0] must be greater than 0.")]
    [InlineData(11, "Chapter number [11] is greater than the number of chapters.")]
    public void A_bad_wave_count_request_answers_minus_one(int chapter, string message)
    {
        Assert.Equal(-1, Chapters.WaveNumber(chapter));
        Assert.True(Log.Contains(message, LogLevel.Error));
    }

    [Theory]
    [InlineData(0, "Chapter number [0] must be positive.")]
    [InlineData(11, "Chapter number [11] is greater than the number of chapters: [10].")]
    public void A_bad_drop_pool_request_answers_a_new_empty_list(int chapter, string message)
    {
        var pool = Chapters.TurretsDropPool(chapter);
        Assert.Empty(pool);
        // Filling the returned list and asking again proves the empty answer is not one shared
        // list that a caller could pollute.
        pool.Add(default);
        Assert.Empty(Chapters.TurretsDropPool(chapter));
        Assert.True(Log.Contains(message, LogLevel.Error));
    }

    [Fact]
    public void The_drop_pool_is_the_worlds_own_list()
    {
        // The same list object is handed out, so a caller that changes it changes the balancing
        // data.
        Assert.Same(Chapters.chapters[0].turretsDropped, Chapters.TurretsDropPool(1));
        Assert.Equal(10, Chapters.WaveNumber(1));
    }

    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(2, 1, 11)]
    [InlineData(3, 3, 28)]
    public void The_level_number_counts_the_waves_of_every_earlier_world(int chapter, int wave, int level)
    {
        _w.Progression.currentChapterNumber = chapter;
        _w.Progression.currentWave = wave;
        // The level is the waves of all earlier worlds plus the current wave. World 1 has 10
        // waves, so chapter 2 wave 1 is 11; chapter 3 wave 3 is 10 + 15 + 3 = 28.
        Assert.Equal(level, Chapters.CurrentLevelNumber());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(-1, 9)]
    [InlineData(12, 2)]
    [InlineData(-21, 9)]
    public void The_theme_offset_is_the_remote_value_floor_modulo_the_world_count(int remote, int offset)
    {
        // Floor modulo keeps the offset in 0 to 9 for negative values too: -1 gives 9 and -21
        // gives -21 + 30 = 9, where the % operator alone would give -1.
        Assert.Equal(offset, ChapterManager.ThemeOffset(remote, 10));
    }

    [Fact]
    public void With_the_default_remote_value_every_world_shows_its_own_theme()
    {
        Assert.Equal(0, Chapters.firstThemeIndex);
        Assert.Equal(Theme.Desert, Chapters.Theme(1));
        Assert.Equal(Theme.River, Chapters.Theme(10));
    }

    [Theory]
    [InlineData(2, "1. 城市废墟", Theme.City)]
    [InlineData(-1, "1. 律动河流", Theme.River)]
    public void A_theme_offset_moves_title_and_theme_but_not_the_balancing(int remote, string title, Theme theme)
    {
        // Offset 2 makes world 1 show the third theme and -1 becomes 9, the tenth. The number in
        // the title stays 1.
        Chapters.firstThemeIndex = ChapterManager.ThemeOffset(remote, Chapters.ChapterCount);
        Chapters.SetChapter(1);
        Assert.Equal(title, Menu.title!.Value);
        Assert.Equal(theme, Chapters.Theme(1));
        Assert.Equal(theme, _w.References.EnvironmentManager!.themeToLoad);
        // Waves and drops are still looked up by the real chapter number, so the offset changes
        // only the looks.
        Assert.Equal(Chapters.chapters[0].waves.Count, Chapters.WaveNumber(1));
        Assert.Same(Chapters.chapters[0].turretsDropped, Chapters.TurretsDropPool(1));
    }
}
