/*
 * Checks the in-run HUD of the main scene: the wave strip and its markers, the speed toggle, the
 * pause menu and quitting a run. Each test starts from a fresh menu world, and those that need a
 * running game call EnterRun first. The tests set progression values directly, then call the same
 * methods the buttons call and read the resulting widgets, time scale, state events and analytics.
 * The time scale is shared between the speed toggle and the pause menu, so several tests check how
 * the two interact.
 */
using Engine;
using Game.Tests.Menu;
using GameState;
using Orvex;
using Xunit;

namespace Game.Tests.Hud;

public sealed class HudTests : IDisposable
{
    readonly MenuWorld _m = new();

    public HudTests() => _m.Start();

    public void Dispose() => _m.Dispose();

    SaveContainer.Progression P => _m.W.Progression;
    PauseUIManager Pause => _m.R.PauseUIManager!;
    WaveBar Bar => _m.R.enemyGenerator!.waveBar!;

    /// <summary>
    /// The step after the request lets the scene run a frame in the new state before the test goes
    /// on.
    /// </summary>
    void EnterRun()
    {
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
    }

    /// <summary>
    /// The position is -30 - 140 * progress, with progress held between 0 and 1: 0.5 gives -100,
    /// 1.7 counts as 1 and gives -170, and -0.4 counts as 0 and gives -30.
    /// </summary>
    [Theory]
    [InlineData(0f, -30f)]
    [InlineData(0.5f, -100f)]
    [InlineData(1f, -170f)]
    [InlineData(1.7f, -170f)]
    [InlineData(-0.4f, -30f)]
    public void The_wave_strip_slides_140_units_over_a_wave(float progress, float x)
    {
        Bar.SetBar(progress);
        Assert.Equal(x, Bar.waveElements!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Markers_leaving_the_strips_frame_fade_out_and_none_is_drawn_over_the_pause_button()
    {
        EnterRun();
        Bar.GameObject.SetActive(true);
        P.currentWave = 12;
        Bar.ResetBar(12);
        _m.Host.RunForReal(1f);
        // Full progress slides the strip as far left as it goes, which brings the markers closest
        // to the pause button.
        Bar.SetBar(1f);
        _m.Host.Step();
        var markers = new[] { Bar.waveElement_previous_2!, Bar.waveElement_previous_1!, Bar.waveElement_current!, Bar.waveElement_next_1!, Bar.waveElement_next_2! };
        var pause = Pause.PauseButton!.GetComponent<RectTransform>()!.WorldRect;
        var frame = Bar.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(pause.XMax < frame.X, "the pause button stands left of the strip's frame");
        // At the end of a wave the first marker's disc has slid past the frame's edge: it is gone.
        Assert.Equal(0f, markers[0].GetComponent<CanvasGroup>()!.Alpha);
        foreach (var m in markers.Skip(1)) Assert.Equal(1f, m.GetComponent<CanvasGroup>()!.Alpha);
        foreach (var m in markers)
        {
            // Only the horizontal extents are compared, and a disc may share them with the button
            // as long as its group's alpha is 0.
            var disc = m.Icon!.GameObject.GetComponent<RectTransform>()!.WorldRect;
            bool overPause = disc.X < pause.XMax && pause.X < disc.XMax;
            Assert.False(overPause && m.GetComponent<CanvasGroup>()!.Alpha > 0, $"{m.GameObject.Name} is drawn over the pause button");
        }
    }

    /// <summary>Each marker from w - 2 to w + 2: "-" hidden, "P" passed, "C" current, "N" next, "R" reward, "L" the world's end.</summary>
    [Theory]
    [InlineData(1, "- - C N R")]
    [InlineData(9, "P P C N L")]
    [InlineData(10, "P P C L -")]
    public void The_markers_of_a_ten_wave_world_show_passed_current_next_reward_and_end(int wave, string expected)
    {
        P.currentChapterNumber = 1;
        Assert.Equal(10, _m.R.ChapterManager!.WaveNumber(1));
        P.currentWave = wave;
        // In a world of 10 waves, wave 9 covers 7 to 11: 7 and 8 are passed, 10 is next, and 11
        // lies past the last wave, so it becomes the end marker. For wave 1 the first two markers
        // would be -1 and 0, so they are hidden, just as 12 is for wave 10.
        Bar.ResetBar(wave);

        var markers = new[] { Bar.waveElement_previous_2!, Bar.waveElement_previous_1!, Bar.waveElement_current!, Bar.waveElement_next_1!, Bar.waveElement_next_2! };
        Assert.Equal(expected, string.Join(" ", markers.Select(Kind)));
        // The end marker carries no number; the others show their wave.
        for (int i = 0; i < 5; i++)
        {
            var m = markers[i];
            if (Kind(m) is "-") continue;
            Assert.Equal(Kind(m) != "L", m.textLevel!.Enabled);
            if (m.textLevel.Enabled) Assert.Equal((wave - 2 + i).ToString(), m.textLevel.Value);
        }
        // The first wave has nothing before it, so the bar leading back from the current marker is
        // hidden.
        Assert.Equal(wave != 1, markers[2].previousBar!.ActiveSelf);
    }

    /// <summary>
    /// The pivot is tested first, because a hidden marker may still have an icon switched on
    /// beneath it. A visible marker without an active icon gives "?", which matches no expected
    /// string and so fails the test.
    /// </summary>
    static string Kind(WaveBarElement m)
    {
        if (!m.pivot!.ActiveSelf) return "-";
        if (m.iconPrevious!.ActiveSelf) return "P";
        if (m.iconCurrent!.ActiveSelf) return "C";
        if (m.iconReward!.ActiveSelf) return "R";
        if (m.iconLast!.ActiveSelf) return "L";
        return m.iconNext!.ActiveSelf ? "N" : "?";
    }

    /// <summary>
    /// The expected strings are the speeds after each of three clicks from x1. Without the bonus
    /// the toggle alternates between 3 and 1; with it, 6 comes between 3 and the return to 1.
    /// </summary>
    [Theory]
    [InlineData(false, "3 1 3")]
    [InlineData(true, "3 6 1")]
    public void The_speed_toggle_cycles_with_and_without_the_click_speed_bonus(bool bonus, string cycle)
    {
        SaveManager.saveContainer.iAP.clickSpeedRunBonusPurchased = bonus;
        EnterRun();
        var toggle = GameObject.FindObjectOfType<ToggleSpeed>()!;
        Assert.Equal("x1", toggle.speedText!.Value);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            toggle.OnClick();
            seen.Add(toggle.Speed.ToString());
            Assert.Equal("x" + toggle.Speed, toggle.speedText.Value);
            Assert.Equal(toggle.Speed, (int)Clock.TimeScale);
        }
        Assert.Equal(cycle, string.Join(" ", seen));
    }

    [Fact]
    public void A_speed_chosen_while_paused_waits_for_the_resume()
    {
        EnterRun();
        P.currentWave = 2;
        var toggle = GameObject.FindObjectOfType<ToggleSpeed>()!;
        Pause.OnClick_OpenPauseMenu();
        // The click changes the chosen speed but must leave the time scale at 0, or the game would
        // run behind the open pause menu. Closing the menu then applies the chosen 3 and not the
        // earlier 1.
        toggle.OnClick();
        Assert.Equal(0f, Clock.TimeScale);
        Pause.OnClick_ClosePauseMenu();
        Assert.Equal(3f, Clock.TimeScale);
    }

    /// <summary>
    /// Rows are the count divided by the columns, rounded up and never below one: 5 icons in 3
    /// columns take 2 rows, so 2 * (170 + 22) = 384. No icons still give one row, and zero columns
    /// give one row without a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(3, 3, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(7, 0, 1)]
    public void The_pause_grid_is_as_high_as_its_rows(int count, int columns, int rows)
        => Assert.Equal((170f + 22f) * rows, PauseUIManager.ContentHeight(170, 22, count, columns));

    [Fact]
    public void Pausing_stops_time_shows_the_run_gains_and_resuming_sends_the_seconds_open()
    {
        EnterRun();
        P.currentWave = 2;
        (P.tokenDamage_CurrentRun, P.tokenDamage_CurrentWave, P.tokenHealth_CurrentRun) = (10, 4, 7);
        int opened = 0, closed = 0;
        Pause.OnOpenPauseMenu += () => opened++;
        Pause.OnClosePauseMenu += () => closed++;

        Pause.OnClick_OpenPauseMenu();
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(Pause.PauseScreen!.ActiveSelf);
        Assert.False(Pause.PauseButton!.ActiveSelf);
        // The menu adds the run's total and the current wave's gains: damage is 10 + 4 = 14,
        // health has only its 7 from the run, and fire rate has none.
        Assert.Equal(("14", "0", "7"), (Pause.damageTokens!.Value, Pause.fireRateTokens!.Value, Pause.healthTokens!.Value));
        // No power-up yet: every cell hidden, one row high.
        Assert.Equal(24, Pause.powerUpIcons.Length);
        Assert.All(Pause.powerUpIcons, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(Pause.PowerupsGridLayout!.CellSize.Y + Pause.PowerupsGridLayout.Spacing.Y, Pause.ContentRect!.SizeDelta.Y);
        Assert.Equal(1, MenuWorld.Designs("PauseMenu:Open"));

        Pause.OnClick_ClosePauseMenu();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(Pause.PauseButton.ActiveSelf);
        Assert.Equal((1, 1), (opened, closed));
        Assert.Equal(1, MenuWorld.Designs("PauseMenu:Closed"));
    }

    [Fact]
    public void The_pause_menu_counts_how_long_it_stayed_open_on_the_host_clock_whatever_the_wall_clock_says()
    {
        var wall = new DateTime(2026, 3, 4, 12, 0, 0);
        // The lambda captures the variable, not its value, so assigning to it later moves the
        // clock that the menu reads.
        WallClock.Set(() => wall);
        Pause.OnClick_OpenPauseMenu();
        _m.W.Host.RunForReal(2.5f);
        // A device clock moved by hours meanwhile does not lengthen the stay.
        wall = wall.AddHours(3);
        Pause.OnClick_ClosePauseMenu();

        // The duration comes from the host's 2.5 real seconds, although the menu also records the
        // wall-clock time at which it was opened.
        Assert.Equal(2.5, AnalyticsSink.Designs("PauseMenu:Closed").Single().Value, 2);
        Assert.Equal(new DateTime(2026, 3, 4, 12, 0, 0), Pause.openedMenuDateTime);
    }

    /// <summary>
    /// The steps don't form a single threshold: the button is shown at 11, hidden again at 14 and
    /// back at 15, so replacing the rule with one "at least" comparison would break a case.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_pause_button_comes_with_a_wave_start_after_the_tutorials_early_steps(int step, bool shown)
    {
        P.onboardingStep = step;
        var generator = _m.R.enemyGenerator!;
        generator.StartWave(false);
        Assert.Equal(shown, Pause.PauseButton!.ActiveSelf);
    }

    [Fact]
    public void Quitting_ends_the_trial_clears_the_run_gains_reports_the_death_then_the_quit_and_goes_back_to_the_menu()
    {
        P.currentChapterNumber = 2;
        EnterRun();
        P.currentWave = 4;
        _m.R.enemyGenerator!.WaveCount = 4;
        P.tokenDamage_CurrentRun = 12;
        var states = new List<string>();
        // The handlers are kept in variables so that the same delegates can be passed to the
        // removal below; a newly written lambda would not match the registered one.
        Action<string> onFail = s => states.Add(s), onMenu = s => states.Add(s);
        DataBank.AddValueListener(BasicStateBehaviour.EnterEventName("Fail"), onFail);
        DataBank.AddValueListener(BasicStateBehaviour.EnterEventName("Menu"), onMenu);
        Pause.OnClick_OpenPauseMenu();
        var quit = GameObject.FindObjectOfType<QuitPopup>(true)!;
        quit.GameObject.SetActive(true);

        quit.OnClick_Quit();
        // The quit passes through Fail before it reaches Menu, so a few frames are run to let both
        // states be entered.
        _m.Host.RunFrames(3);

        DataBank.RemoveValueListener(BasicStateBehaviour.EnterEventName("Fail"), onFail);
        DataBank.RemoveValueListener(BasicStateBehaviour.EnterEventName("Menu"), onMenu);
        Assert.Equal(new[] { "Fail", "Menu" }, states);
        var designs = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.Name).ToList();
        int death = designs.IndexOf("Player:Death:DiedAt:World_2:Wave_4");
        int quitEvent = designs.IndexOf("PauseMenu:QuitRun:World_2_Wave_4");
        // IndexOf gives -1 for a missing event, so this one condition requires both events and
        // their order.
        Assert.True(death >= 0 && quitEvent > death, string.Join(", ", designs));
        Assert.Equal(0, P.tokenDamage_CurrentRun);
        Assert.False(quit.GameObject.ActiveSelf);
        Assert.False(Pause.PauseScreen!.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
    }
}
