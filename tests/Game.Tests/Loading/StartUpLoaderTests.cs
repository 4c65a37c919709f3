using Engine;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Ostrum;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Loading;

public sealed class StartUpLoaderTests : IDisposable
{
    readonly TestWorld _w = new();

    public StartUpLoaderTests()
    {
        // The real main scene is swapped for one object under the same name, so reaching it costs
        // nothing and can be checked by name.
        SceneManager.Register(GameLoader.MainSceneName, () => new GameObject("Main"));
        new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
    }

    /// <summary>Early studio events sent so far, whether they went out or wait in the backlog.</summary>
    static int Early(string name) =>
        AnalyticsSink.Designs(name).Count + StudioAnalytics.eventsBacklog.Count(e => e.name == name);

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Only loads the scene; the loader's Start runs in the first frame the test steps.
    /// Configuration and save flags that Start should see must therefore be set before that step.
    /// </summary>
    static void StartLoader()
    {
        SceneManager.Register("Loader", () => new GameObject(nameof(GameLoader)).AddComponent<GameLoader>());
        SceneManager.LoadScene("Loader");
    }

    [Fact]
    public void A_configuration_ready_after_the_first_frame_sends_Initialized_and_loads_the_main_scene_on_the_next()
    {
        // The configuration is ready before the loader even exists, yet the loader still waits one
        // frame before acting on it.
        Config.NotifyInitializationCompleted();
        StartLoader();
        _w.Host.Step(); // Start: the first-launch event, then the one-frame wait
        Assert.Equal(0, Early("Miscellaneous:Ostrum:Initialized"));
        _w.Host.Step(); // ready: event, balancing and scene load in this frame
        Assert.Equal(1, Early("Miscellaneous:Ostrum:Initialized"));
        Assert.Equal(0, Early("Miscellaneous:Ostrum:TimedOut"));
        Assert.Equal(GameLoader.MainSceneName, SceneManager.ActiveScene.Name);
        Assert.Equal(BalancingLoader.WorldCount, BalancingLoader.Instance!.chapters.Count);
    }

    [Fact]
    public void A_configuration_that_never_comes_times_out_after_3_s_of_scaled_frame_time_and_stands_still_while_paused()
    {
        StartLoader();
        _w.Host.Step(0.25f);
        // With time stopped, the 600 frames would add up to 150 s of unscaled time, far beyond the
        // 3 s limit. Staying in the loader scene shows that the wait counts scaled time.
        Clock.TimeScale = 0f;
        _w.Host.RunFrames(600, 0.25f);
        Assert.Equal("Loader", SceneManager.ActiveScene.Name);

        // Twelve frames of 0.25 s use the wait up; the next frame ends it.
        Clock.TimeScale = 1f;
        // 12 × 0.25 s is exactly 3 s; the frame stepped before the pause does not count towards
        // it.
        _w.Host.RunFrames(12, 0.25f);
        Assert.Equal("Loader", SceneManager.ActiveScene.Name);
        Assert.Equal(0, Early("Miscellaneous:Ostrum:TimedOut"));
        _w.Host.Step(0.25f);
        Assert.Equal(1, Early("Miscellaneous:Ostrum:TimedOut"));
        Assert.Equal(GameLoader.MainSceneName, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_first_launch_event_is_sent_only_on_a_first_launch(bool firstLaunch, int events)
    {
        SaveManager.saveContainer.isFirstLaunch = firstLaunch;
        StartLoader();
        _w.Host.Step();
        // Reads only the events that went out, not the backlog that Early also counts.
        Assert.Equal(events, AnalyticsSink.Designs("Miscellaneous:FirstLaunch").Count);
    }

    [Fact]
    public void The_splash_loads_its_first_level_through_the_loading_manager_behind_its_screen()
    {
        LoaderScenesBuilder.Register();
        SceneManager.LoadScene(LoaderScenesBuilder.SplashSceneName);
        // The screen is fetched while the splash scene is active and is still read after the main
        // scene has replaced it, so it has to survive the change.
        var screen = GameObject.FindObjectOfType<DefaultLoadingScreen>()!;
        var scales = new List<float>();
        // Runs until the main scene is active and the screen has lifted, with 240 frames as the
        // limit. The mask's scale is kept for each frame because full cover is only a passing
        // moment.
        for (int i = 0; i < 240 && (SceneManager.ActiveScene.Name != GameLoader.MainSceneName || screen.FullyOpened); i++)
        {
            _w.Host.Step();
            scales.Add(screen.mask!.Transform.LocalScale.X);
        }
        Assert.Equal(GameLoader.MainSceneName, SceneManager.ActiveScene.Name);
        Assert.Contains(0f, scales); // fully covered at some frame
        // A mask scale of 0 covers the view and maxScale opens it, so the end value must be back
        // at the maximum, compared to three decimals.
        Assert.Equal(screen.maxScale, screen.mask!.Transform.LocalScale.X, 3);
        Assert.False(screen.FullyOpened);
    }

    [Fact]
    public void A_splash_with_an_empty_collection_stays()
    {
        // A manager is present, so the splash stays because of the empty collection and not
        // because loading was refused for lack of a manager.
        new GameObject("Loading").AddComponent<LoadingManager>();
        var splash = new GameObject("Splash").AddComponent<SplashScreenController>();
        splash.m_levelCollection = new LevelCollection();
        var before = SceneManager.ActiveScene;
        _w.Host.RunFrames(30);
        // Compares the scene object itself, so reloading a scene of the same name would fail as
        // well.
        Assert.Same(before, SceneManager.ActiveScene);
    }
}
