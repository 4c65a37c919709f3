/*
 * Checks a level loading from the request to its final state, along with choosing the next level
 * and opening a loading screen. Most tests register two tiny scenes, put a LoadingManager with a
 * counting screen into the world, call the static StartLoading, and then run frames until the
 * returned progress reads Finished. Routines injected through LoadingSettings observe, break or
 * redirect the pipeline on its way. Results are read from the active scene, the log, the screen's
 * counters and the static OnLoadingFinished event. Nothing advances between calls unless a test
 * runs the host's frames.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Game.Tests.Loading;

public sealed class LevelLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own world,
    /// released again in Dispose.
    /// </summary>
    readonly TestWorld _w = new();

    /// <summary>
    /// Replaces the visible fades with routines that take a single yield, so a test can count them
    /// without waiting for an animation.
    /// </summary>
    sealed class CountingScreen : LoadingScreen
    {
        /// <summary>
        /// The bodies are iterators: a counter goes up when the routine is first advanced, not when
        /// FadeIn or FadeOut is called. A count of 1 therefore means the fade really ran.
        /// </summary>
        public int FadeIns, FadeOuts;
        public override IEnumerator FadeIn() { FadeIns++; yield return null; }
        public override IEnumerator FadeOut() { FadeOuts++; yield return null; }
    }

    public LevelLoadingTests()
    {
        // Each scene consists of one marker object, so finding "InA" shows that the scene's
        // factory ran and not merely that its name became active.
        SceneManager.Register("LevelA", () => new GameObject("InA"));
        SceneManager.Register("LevelB", () => new GameObject("InB"));
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A null name becomes a null entry in the list, which is how the tests put a gap between
    /// levels.
    /// </summary>
    static LevelCollection Collection(params string?[] scenes)
    {
        var c = new LevelCollection();
        foreach (var s in scenes) c.m_levels.Add(s == null ? null : new LevelInfo(s));
        return c;
    }

    /// <summary>
    /// The entries are a, b, a gap and d at indices 0 to 3. From index 1 the search passes the gap
    /// at 2 and stops at d; from 3 it runs off the end and gives null, or goes on to a at index 0
    /// when wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, false, "b")]      // next entry
    [InlineData(1, false, "d")]      // a missing entry is skipped
    [InlineData(3, false, null)]     // the last level does not wrap...
    [InlineData(3, true, "a")]       // ...unless asked
    public void Next_level_skips_missing_entries_and_wraps_only_when_asked(int from, bool wrap, string? expected)
    {
        var c = Collection("a", "b", null, "d");
        bool found = c.GetNextLevel(c.Levels[from]!, wrap, out var next);
        Assert.Equal(expected != null, found);
        Assert.Equal(expected, next?.SceneName);
    }

    [Fact]
    public void A_level_outside_the_collection_has_no_next_level()
    {
        // The level asked about has the same scene name as the entry but is a separate object, and
        // wrapping is on; neither may make it count as part of the collection.
        Assert.False(Collection("a").GetNextLevel(new LevelInfo("a"), true, out var next));
        Assert.Null(next);
    }

    (LoadingManager manager, CountingScreen screen) Manager()
    {
        // The manager has to exist before StartLoading, which refuses without one. Tests that
        // don't inspect the screen ignore the result and need only the objects created here.
        var manager = new GameObject("Loading").AddComponent<LoadingManager>();
        var screen = new GameObject("Screen").AddComponent<CountingScreen>();
        manager.m_defaultLoadingScreen = screen;
        return (manager, screen);
    }

    [Fact]
    public void The_pipeline_runs_its_steps_in_order_and_lands_in_the_level_behind_the_screen()
    {
        var (_, screen) = Manager();
        var seen = new List<LoadingStates>();
        // Starts as null so that an event that was never raised fails the final assertion too:
        // Assert.False accepts only an actual false.
        bool? finishedWithError = null;
        void OnFinished(bool error, LoadingSettings s, LoadingProgress p, LevelInfo? l) => finishedWithError = error;
        // The event is static and outlives this test's objects, so the handler is taken off in the
        // finally block even when an assertion fails.
        LoadingManager.OnLoadingFinished += OnFinished;
        try
        {
            var level = new LevelInfo("LevelA");
            // Notes the state at the moment the hook runs, then yields once. The same routine
            // serves three hooks, so the list shows the order of the states, not which hook made
            // which entry.
            IEnumerator Step(LoadingSettings s, LoadingProgress p, LevelInfo? l) { seen.Add(p.CurrentState); yield return null; }
            var settings = new LoadingSettings { PreLoadingStarts = Step, LoadingStarted = Step, LoadingFinished = Step };

            Assert.True(LoadingManager.StartLoading(level, settings, out var progress));
            Assert.True(_w.Host.RunUntil(() => progress!.CurrentState == LoadingStates.Finished, 5));

            // The hooks run before the screen covers, once it has covered, and after it has lifted
            // again. Code injected into them relies on these states, so moving a hook in the
            // pipeline breaks this line.
            Assert.Equal(new[] { LoadingStates.Started, LoadingStates.LoadingScreenFadeInCompleted, LoadingStates.LoadingScreenFadeOutCompleted }, seen);
            Assert.Equal("LevelA", SceneManager.ActiveScene.Name);
            Assert.NotNull(GameObject.Find("InA"));
            Assert.Equal((1, 1), (screen.FadeIns, screen.FadeOuts));
            Assert.False(screen.FullyOpened);
            Assert.False(finishedWithError);
            Assert.Same(level, LoadingManager.CurrentLevel);
            Assert.Equal(1f, progress!.Progress);
        }
        finally { LoadingManager.OnLoadingFinished -= OnFinished; }
    }

    [Fact]
    public void A_second_loading_during_one_is_refused_with_its_reason()
    {
        Manager();
        Assert.True(LoadingManager.StartLoading(new LevelInfo("LevelA"), new LoadingSettings(), out _));
        // No frame runs between the two requests, so the first loading is still under way when the
        // second one arrives.
        Assert.False(LoadingManager.StartLoading(new LevelInfo("LevelB"), new LoadingSettings(), out var second));
        Assert.Null(second);
        Assert.Contains(Log.Entries, e => e.Message == "[WARNING] Loading can't be started. Reason: Loading in progress");
    }

    [Fact]
    public void Without_a_manager_loading_is_refused_with_an_error()
    {
        Assert.False(LoadingManager.StartLoading(new LevelInfo("LevelA"), out _));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("you need to have the component LoadingManager"));
    }

    [Theory]
    [InlineData("", "[ERROR] Scene of level info:  can't be null or empty")]
    [InlineData("NoSuchScene", "[ERROR] Something wen't wrong loading the scene: NoSuchScene. The scene isn't active")]
    public void A_level_that_cannot_load_finishes_with_an_error_and_lifts_the_screen(string scene, string error)
    {
        var (manager, screen) = Manager();
        bool? withError = null;
        void OnFinished(bool e, LoadingSettings s, LoadingProgress p, LevelInfo? l) => withError = e;
        LoadingManager.OnLoadingFinished += OnFinished;
        try
        {
            // The request itself is accepted even though the level cannot load. The failure only
            // shows later, in the event's error flag and the log, so a caller can't take true to
            // mean that the level will open.
            Assert.True(LoadingManager.StartLoading(new LevelInfo(scene), new LoadingSettings(), out var progress));
            Assert.True(_w.Host.RunUntil(() => progress!.CurrentState == LoadingStates.Finished, 5));
            Assert.True(withError);
            Assert.Contains(Log.Entries, e => e.Message == error);
            // A failed loading must still clean up: a screen left open would cover the scene that
            // remains, and a busy manager would refuse the next request.
            Assert.False(screen.FullyOpened);
            Assert.False(manager.IsLoading);
        }
        finally { LoadingManager.OnLoadingFinished -= OnFinished; }
    }

    [Fact]
    public void A_throwing_injection_ends_the_loading_as_failed_and_loading_works_again()
    {
        Manager();
        // Yields before throwing, so the exception comes out of a routine already running in the
        // pipeline and not out of its first step.
        static IEnumerator Throws(LoadingSettings s, LoadingProgress p, LevelInfo? l) { yield return null; throw new InvalidOperationException("boom"); }
        Assert.True(LoadingManager.StartLoading(new LevelInfo("LevelA"), new LoadingSettings { LoadingStarted = Throws }, out var progress));
        Assert.True(_w.Host.RunUntil(() => progress!.CurrentState == LoadingStates.Finished, 5));
        // The LoadingStarted hook runs ahead of the scene change, so a failure there leaves the
        // previous scene active.
        Assert.NotEqual("LevelA", SceneManager.ActiveScene.Name);
        Assert.Contains(Log.Entries, e => e.Message.Contains("boom"));
        Assert.True(LoadingManager.StartLoading(new LevelInfo("LevelB"), new LoadingSettings(), out _));
    }

    [Fact]
    public void The_before_next_scene_routine_can_replace_the_level()
    {
        Manager();
        var b = new LevelInfo("LevelB");
        // An iterator can't have ref or out parameters, so the routine hands its replacement back
        // through the response object.
        IEnumerator Replace(LoadingSettings s, LoadingProgress p, LevelInfo? l, LoadingSettings.LevelOverrideResponse r) { r.NewLevel = b; yield break; }
        LoadingManager.StartLoading(new LevelInfo("LevelA"), new LoadingSettings { LoadingCustomActionsBeforeLoadingNextScene = Replace }, out var progress);
        Assert.True(_w.Host.RunUntil(() => progress!.CurrentState == LoadingStates.Finished, 5));
        Assert.Equal("LevelB", SceneManager.ActiveScene.Name);
        Assert.Contains(Log.Entries, e => e.Message == "[LoadingManager] Level info overriden. Previous: LevelA New: LevelB");
    }

    [Fact]
    public void A_screen_opened_twice_fades_in_once()
    {
        var screen = new GameObject("Screen").AddComponent<CountingScreen>();
        var host = new GameObject("Host").AddComponent<RoutineRunnerProbe>();
        host.StartRoutine(screen.OpenAndFadeIn(new LoadingProgress(), new LoadingSettings(), null));
        // Three frames let the one-yield fade finish, so the second call meets a screen that is
        // already open.
        _w.Host.RunFrames(3);
        host.StartRoutine(screen.OpenAndFadeIn(new LoadingProgress(), new LoadingSettings(), null));
        _w.Host.RunFrames(3);
        Assert.Equal(1, screen.FadeIns);
        Assert.True(screen.FullyOpened);
    }

    /// <summary>
    /// An empty component that gives the test something to start the screen's routines on, without
    /// a LoadingManager.
    /// </summary>
    sealed class RoutineRunnerProbe : Component { }
}
