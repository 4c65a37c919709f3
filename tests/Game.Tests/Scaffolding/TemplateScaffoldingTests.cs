/*
 * Checks how the template's controller, windows, pause helper and state machine work together. The
 * constructor builds the GameUI root with its window manager and directory, and Register adds
 * windows below it, closed and listed in the directory, where the opening calls find them. A test
 * then presses a button or calls the controller and follows the effect through the window, the
 * time scale, the log or the current state. Windows must be registered before anything tries to
 * open them.
 */
using System.Numerics;
using Engine;
using GameState;
using Game.Tests.Publisher.Sdk;
using Tests.Shared;
using UIManager;
using Xunit;

namespace Game.Tests.Scaffolding;

public sealed class TemplateScaffoldingTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly WindowManager _manager;
    readonly GameWindowDirectory _directory;

    /// <summary>
    /// The three components share one root object named GameUI, which Register looks up by that
    /// name to place its windows.
    /// </summary>
    public TemplateScaffoldingTests()
    {
        var root = new GameObject("GameUI");
        root.AddComponent<SkeletonGameUI>();
        _manager = root.AddComponent<WindowManager>();
        _directory = root.AddComponent<GameWindowDirectory>();
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Builds a window of the given type with the child objects that this type needs, then lists it
    /// in the directory under its id. A window type with further references needs its own branch
    /// here, as no prefab fills them in.
    /// </summary>
    T Register<T>(string id) where T : Window, new()
    {
        var go = new GameObject(id, GameObject.Find("GameUI")!);
        T window = null!;
        Lifecycle.Batch(() =>
        {
            window = go.AddComponent<T>();
            window.m_nodeId = id;
            if (window is OptionsWindow options)
            {
                options.m_soundToggle = new GameObject("SoundToggle", go).AddComponent<Toggle>();
                options.m_musicToggle = new GameObject("MusicToggle", go).AddComponent<Toggle>();
                options.m_soundOnImage = new GameObject("SoundOn", go);
                options.m_soundOffImage = new GameObject("SoundOff", go);
                options.m_musicOnImage = new GameObject("MusicOn", go);
                options.m_musicOffImage = new GameObject("MusicOff", go);
            }
            if (window is EndGameWindow end)
            {
                end.m_rewardsParent = new GameObject("Rewards", go);
                end.m_rewardsLabel = end.m_rewardsParent.AddComponent<Text>();
            }
            // The window is switched off inside the batch, so it starts out closed and only an
            // opening call shows it.
            go.SetActive(false);
        });
        _directory.m_windows.Add(window);
        return window;
    }

    [Fact]
    public void The_options_button_opens_the_window_paused_and_its_toggles_report_until_it_closes()
    {
        var options = Register<OptionsWindow>("OptionsWindow");
        var controller = new GameObject("Controller").AddComponent<GameController>();
        // One step lets the new controller run its start-up before the button is used.
        _w.Host.Step();

        ((SkeletonGameUI)GameUI.Instance!).OptionsButtonClicked();
        Assert.True(options.IsOpened);
        // Opening the options stops the game through the time scale, so anything that runs on
        // scaled time stands still behind the window.
        Assert.True(PauseGameHelper.IsPaused);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(options.m_soundToggle!.IsOn);
        Assert.True(options.m_soundOnImage!.ActiveSelf);

        // A click flips the toggle, which calls back into the controller. Only the sound state may
        // change, which is why the music state is checked too.
        options.m_soundToggle.Click();
        Assert.False(controller.DummySoundState);
        Assert.True(controller.DummyMusicState);
        Assert.True(options.m_soundOffImage!.ActiveSelf);
        Assert.False(options.m_soundOnImage.ActiveSelf);
        Assert.Contains(Log.Entries, e => e.Message == "Sound False. Inject your sound on/off code here");

        options.Close(WindowCloseModes.RegularClose, false);
        // Closing has to lift the pause again, or the game would stay at a time scale of 0.
        Assert.False(PauseGameHelper.IsPaused);
        Assert.Equal(1f, Clock.TimeScale);

        // A switched-off state is handed over too, so the window opens again showing it.
        controller.OpenOptions("MainMenu");
        Assert.True(options.IsOpened);
        Assert.False(options.m_soundToggle.IsOn);
        // Music was never clicked, so it must still show as on beside the sound that is off.
        Assert.True(options.m_musicToggle!.IsOn);
    }

    /// <summary>
    /// Each case leaves out exactly one key and supplies the other three, so the refusal can only
    /// come from the missing one.
    /// </summary>
    [Theory]
    [InlineData(OptionsWindow.SOUND_STATE_KEY)]
    [InlineData(OptionsWindow.MUSIC_STATE_KEY)]
    [InlineData(OptionsWindow.SOUND_STATE_CHANGED_CALLBACK)]
    [InlineData(OptionsWindow.MUSIC_STATE_CHANGED_CALLBACK)]
    public void The_options_window_refuses_to_open_without_any_of_its_four_parameters(string missing)
    {
        var options = Register<OptionsWindow>("OptionsWindow");
        var parameters = new GenericDataContainer();
        // The states are registered as bool and the callbacks as Action<bool>. The type argument
        // is spelled out below because a lambda has no type from which it could be inferred.
        if (missing != OptionsWindow.SOUND_STATE_KEY) parameters.RegisterKeyValue(OptionsWindow.SOUND_STATE_KEY, true);
        if (missing != OptionsWindow.MUSIC_STATE_KEY) parameters.RegisterKeyValue(OptionsWindow.MUSIC_STATE_KEY, true);
        if (missing != OptionsWindow.SOUND_STATE_CHANGED_CALLBACK) parameters.RegisterKeyValue<Action<bool>>(OptionsWindow.SOUND_STATE_CHANGED_CALLBACK, _ => { });
        if (missing != OptionsWindow.MUSIC_STATE_CHANGED_CALLBACK) parameters.RegisterKeyValue<Action<bool>>(OptionsWindow.MUSIC_STATE_CHANGED_CALLBACK, _ => { });
        Assert.False(options.Initialize(WindowOpenModes.Overlay, parameters, null));
    }

    [Theory]
    [InlineData(true, "WinScreen", true, "+250")]
    [InlineData(false, "LoseScreen", false, "")]
    public void The_end_game_window_opens_by_outcome_with_the_level_coins_only_on_a_win(bool win, string id, bool shown, string line)
    {
        // Both windows are registered in each case, so a wrong choice would open the other one and
        // not simply fail.
        var winScreen = Register<EndGameWindow>("WinScreen");
        var loseScreen = Register<EndGameWindow>("LoseScreen");
        int pressed = 0;
        // The reward of 250 differs from the default of 100 checked at the end, so the "+250" must
        // come from this level's data.
        var opened = GameWindowDirectory.OpenEndGameWindow(win, new GameLevelInfo("Level1") { m_coinsReward = 250 }, () => pressed++);
        var expected = win ? winScreen : loseScreen;
        Assert.Same(expected, opened);
        Assert.Equal(id, opened!.NodeId);
        Assert.Equal(shown, expected.m_rewardsParent!.ActiveSelf);
        // On a loss the rewards are hidden and the label is also left empty, so no amount is shown
        // for a lost level.
        Assert.Equal(line, expected.m_rewardsLabel!.Value);
        // The press reaches the callback passed at opening, and reaches it once.
        expected.EndGameWindowButtonClicked();
        Assert.Equal(1, pressed);
        Assert.Equal(100, new GameLevelInfo().CoinsReward);
    }

    [Fact]
    public void The_controller_moves_the_machine_to_menu_on_loading_to_shop_on_request_and_to_idle_when_changing_level()
    {
        // The scene has to be registered under the name that the level uses, as the loading at the
        // end opens it by that name.
        SceneManager.Register("TemplateLevel", () => new GameObject("InLevel"));
        new GameObject("Loading").AddComponent<LoadingManager>();
        State idle = new("Idle"), menu = new("Menu"), shop = new("Shop");
        var description = new StateMachineDescription("Template") { StartingState = idle, DefaultState = idle };
        // Only idle to menu and menu to shop are listed. No transition leads from shop to idle,
        // yet ChangeLevel below has to end up in idle.
        description.Transitions.Add(new StateTransition(idle, menu));
        description.Transitions.Add(new StateTransition(menu, shop));
        // The runner is created before the controller gets the description, and it holds the
        // current state that all the checks read.
        var runner = new StateMachineRunner(description);
        var controller = new GameObject("Controller").AddComponent<GameController>();
        controller.m_stateMachineDescription = description;
        controller.m_idleState = idle;
        controller.m_menuState = menu;
        controller.m_shopState = shop;
        var shopWindow = Register<ShopWindow>("ShopWindow");
        _w.Host.Step();

        var step = controller.InitializeBeforeLoadingEnds(new LoadingProgress(), new LoadingSettings(), new LevelInfo("TemplateLevel"));
        // False on the first MoveNext means that the step finishes at once and does not hold up
        // the loading, while the state has already changed.
        Assert.False(step.MoveNext());
        Assert.Same(menu, runner.CurrentState);
        // A second loading finds the machine in the menu already and must leave it there, although
        // no transition leads from menu to menu.
        controller.InitializeBeforeLoadingEnds(new LoadingProgress(), new LoadingSettings(), new LevelInfo("TemplateLevel")).MoveNext();
        Assert.Same(menu, runner.CurrentState);

        controller.OpenShop("MainMenu");
        Assert.Same(shop, runner.CurrentState);
        Assert.NotNull(GameWindowDirectory.OpenShopWindow());

        var level = new LevelInfo("TemplateLevel");
        controller.ChangeLevel(level);
        // The shop window opened above must be closed by the level change, so it does not stay
        // over the new level.
        Assert.False(shopWindow.IsOpened);
        Assert.Same(idle, runner.CurrentState);
        // Loading takes several frames, so the host is run until the level is reported as current,
        // with 5 as the limit.
        Assert.True(_w.Host.RunUntil(() => LoadingManager.CurrentLevel == level, 5));
        Assert.Equal("TemplateLevel", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The button has no effect to check beyond its log line, so the test pins the exact text and
    /// the Info level.
    /// </summary>
    [Fact]
    public void The_shop_button_only_logs_its_placeholder()
    {
        ((SkeletonGameUI)GameUI.Instance!).ShopButtonClicked();
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Info && e.Message == "TODO : Shop Button Clicked");
    }
}
