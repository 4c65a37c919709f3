/*
 * Drives the boot scene, the game scene loader, the progress bar and the exit popup frame by
 * frame. Each test gets its own ChannelWorld, and the constructor then installs a save container
 * and registers the boot and main scenes so that LoadScene can find them by name. Tests advance
 * frames through _w.Host and watch the active scene, the log, or the progress values collected in
 * _seen. Clock.TimeScale is shared state that several tests change to tell game time from real
 * time.
 */
using Engine;
using Game.Tests.Channel;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Ostrum;
using Xunit;
using Zr;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public sealed class BootTests : IDisposable
{
    readonly ChannelWorld _w = new();
    readonly List<float> _seen = new();

    public BootTests()
    {
        // Both flags start false so that the boot test can tell its own save data from this
        // container.
        SaveManager.saveContainer = new SaveContainer { isFirstLaunch = false, newOnboarding = false };
        SceneManager.Register(GameSceneLoader.MainSceneName, () => new GameObject("Main"));
        BootSceneBuilder.Register();
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Gives the position of the first log entry containing the text, or -1 if there is none. A
    /// missing step would therefore seem to come first, which is why the boot test checks for -1
    /// before it compares positions.
    /// </summary>
    static int IndexOf(string message) => Log.Entries.ToList().FindIndex(e => e.Message.Contains(message));

    [Fact]
    public void The_boot_runs_its_steps_in_order_and_loads_the_main_scene_behind_its_progress_bar()
    {
        SceneManager.LoadScene(BootSceneBuilder.SceneName);
        var bar = GameObject.FindObjectOfType<ProgressBar>()!;
        Assert.Equal(0, bar.mask!.SizeDelta.X);
        Assert.True(GameObject.Find("LoadingHint")!.ActiveSelf);
        var steps = new[] { "InitialLogic Launch", "CustomEvent app_loading_show", "=====request.result=>" };
        Assert.All(steps, s => Assert.True(IndexOf(s) >= 0, s));
        Assert.True(IndexOf(steps[0]) < IndexOf(steps[1]) && IndexOf(steps[1]) < IndexOf(steps[2]));
        Assert.Equal(1, _w.Native.CountOf("initGameConfig"));

        float widest = 0;
        // The cap of 60 frames turns a boot that never reaches the main scene into a failed
        // assertion instead of an endless loop.
        for (int i = 0; i < 60 && SceneManager.ActiveScene.Name != GameSceneLoader.MainSceneName; i++)
        {
            _w.Host.Step();
            // The bar is measured only while the boot scene is still active, so the frame that
            // switches scenes does not count.
            if (SceneManager.ActiveScene.Name == BootSceneBuilder.SceneName) widest = Math.Max(widest, bar.mask.SizeDelta.X);
        }
        Assert.Equal(GameSceneLoader.MainSceneName, SceneManager.ActiveScene.Name);
        Assert.InRange(widest, BootSceneBuilder.BarWidth * 0.5f, BootSceneBuilder.BarWidth);
        // The constructor set this to false, so true means the boot has put its own save state in
        // place.
        Assert.True(SaveManager.saveContainer.newOnboarding);
        // The boot's save manager found no save in the fresh data folder: a first launch.
        Assert.Equal(1, AnalyticsSink.Designs("Miscellaneous:FirstLaunch").Count);
        // The exit popup came along into the main scene.
        Assert.NotNull(MyExitGameManager.inst.exitgameGo);
        Assert.False(MyExitGameManager.inst.exitgameGo!.IsDestroyed);
    }

    [Fact]
    public void Without_the_remote_configuration_the_load_waits_3_s_of_game_time_and_stands_still_while_paused()
    {
        new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
        var loader = new GameObject("Loader").AddComponent<GameSceneLoader>();
        loader.LoadGameScene(_seen.Add);
        Clock.TimeScale = 0;
        // 100 frames of 0.25 s are 25 s of real time, far beyond the wait, yet none of it counts
        // at time scale 0.
        _w.Host.RunFrames(100, 0.25f);
        Assert.Empty(_seen);
        Clock.TimeScale = 1;
        // 12 × 0.25 s is exactly 3 s, and a quarter has no rounding error in binary. The load has
        // still not started at that point; the 13th frame starts it and reports 0.
        _w.Host.RunFrames(12, 0.25f);
        Assert.Empty(_seen);
        _w.Host.Step(0.25f);
        Assert.Equal(new[] { 0f }, _seen);
        _w.Host.RunFrames(10);
        Assert.Equal(GameSceneLoader.MainSceneName, SceneManager.ActiveScene.Name);
        // The last value reported is 0.9, not 1, so the scene change does not depend on the
        // callback reaching 1.
        Assert.Equal(0.9f, _seen[^1], 3);
    }

    [Fact]
    public void With_the_configuration_ready_the_load_starts_in_the_same_frame()
    {
        // Sent before the loader exists, so readiness has to be remembered rather than only
        // announced. No frame is stepped in this test, so the 0 must be reported inside
        // LoadGameScene itself.
        Config.NotifyInitializationCompleted();
        new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
        new GameObject("Loader").AddComponent<GameSceneLoader>().LoadGameScene(_seen.Add);
        Assert.Equal(new[] { 0f }, _seen);
    }

    [Theory]
    [InlineData(1.2f, 1.2f, 1f)]
    [InlineData(-0.5f, -0.5f, 0f)]
    [InlineData(0.25f, 0.25f, 0.25f)]
    public void The_progress_bar_keeps_the_value_and_draws_it_clamped(float value, float stored, float share)
    {
        var bar = new GameObject("Bar").AddComponent<ProgressBar>();
        bar.bar = new GameObject("Full").AddComponent<RectTransform>();
        bar.bar.SizeDelta = new System.Numerics.Vector2(400, 20);
        bar.mask = new GameObject("Mask").AddComponent<RectTransform>();
        bar.mask.SizeDelta = new System.Numerics.Vector2(0, 20);
        // The mask takes its width from the full bar and keeps its own height: 0.25 gives 400 ×
        // 0.25 = 100, 1.2 draws 400 and -0.5 draws 0, while GetProgress returns the raw number.
        bar.SetProgress(value, true);
        Assert.Equal(stored, bar.GetProgress());
        Assert.Equal(new System.Numerics.Vector2(400 * share, 20), bar.mask.SizeDelta);
    }

    [Fact]
    public void The_exit_popup_freezes_time_and_closing_restores_it_and_without_a_popup_the_exit_stays_asked_for()
    {
        SceneManager.LoadScene(BootSceneBuilder.SceneName);
        var popup = MyExitGameManager.inst.exitgameGo!;
        // A scale other than 1 shows that closing brings back the earlier value and not a fixed
        // default.
        Clock.TimeScale = 3;
        GameCtrl.showExit = true;
        MyExitGameManager.inst.ShowExit();
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0, Clock.TimeScale);
        popup.GetComponent<ExitPopup>()!.OnClickSure();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(3, Clock.TimeScale);
        Assert.False(GameCtrl.showExit);
        Assert.Equal(0, _w.Native.CountOf("applicationExit"));

        // Without a popup nothing is shown and the exit stays asked for until a restart.
        MyExitGameManager.inst.exitgameGo = null;
        GameCtrl.showExit = true;
        MyExitGameManager.inst.ShowExit();
        Assert.True(GameCtrl.showExit);
        Assert.True(Log.Contains("==>go=null=>"));
    }
}
