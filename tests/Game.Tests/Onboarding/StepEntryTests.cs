/*
 * Checks what happens on entering each tutorial step: which panel shows, whether the board is
 * locked, what is granted and which analytics events are sent. Tests set onboardingStep to the
 * step before the one of interest and call NextStep, whose second argument marks a restored step.
 * In the early steps, a normal advance locks the board for one second of real time, then shows the
 * next panel and sends its event. A restored step skips that pause. Events are read from a static
 * sink that the constructor empties once the scene has started.
 */
using Engine;
using Game.Tests.Menu;
using Gizmora;
using Xunit;

namespace Game.Tests.Onboarding;

/// <summary>The entry action of each step in the main scene: panels, the board lock, top-ups, state and tutorial events.</summary>
public sealed class StepEntryTests : IDisposable
{
    /// <summary>
    /// Only design events with this prefix count as tutorial events. It is cut off, so the expected
    /// values hold just the order and the name.
    /// </summary>
    const string Prefix = "OnboardingCategory:V0_12:";
    readonly MenuWorld _m;

    public StepEntryTests()
    {
        _m = new MenuWorld(0);
        _m.Start();
        // Must follow Start, so that anything sent while the scene comes up is not counted as a
        // result of the test.
        AnalyticsSink.Clear();
    }

    public void Dispose() => _m.Dispose();

    NewOnboardingManager Manager => _m.R.newOnboarding!;
    static bool BoardUnlocked => PlayAreaInterraction.Instance!.Interraction;

    /// <summary>The tutorial events sent so far, as "order_name".</summary>
    static List<string> Events() => AnalyticsSink.Events
        .Where(e => e.Kind == AnalyticsEventKind.Design && e.Name.StartsWith(Prefix)).Select(e => e.Name[Prefix.Length..]).ToList();

    /// <summary>
    /// Holds functions because the table is static while the manager is new for each test. The key
    /// none gives null, for the merge case, which has no next panel to check.
    /// </summary>
    static readonly Dictionary<string, Func<NewOnboardingManager, GameObject?>> Panels = new()
    {
        ["buyFirstBox"] = m => m.buyFirstBox, ["putBoxOnGrid"] = m => m.putBoxOnGrid, ["putBoxOnTrueGrid"] = m => m.putBoxOnTrueGrid,
        ["killFirstEnemy"] = m => m.killFirstEnemy, ["tapToSpeed"] = m => m.tapToSpeed, ["buySecondBox"] = m => m.buySecondBox,
        ["merge"] = m => m.merge, ["none"] = _ => null,
    };

    /// <summary>
    /// Each row names the step being entered, and the finished panel belongs to the step before it.
    /// The event's order is the step plus one, so entering step 3 sends an event starting with 4.
    /// </summary>
    [Theory]
    [InlineData(1, "buyFirstBox", "点击购买子弹模块 1/1", "putBoxOnGrid", "2_BoxBought")]
    [InlineData(3, "putBoxOnGrid", "模块移至装载区 1/1", "killFirstEnemy", "4_DraggedBoxToTrueGrid")]
    [InlineData(4, "killFirstEnemy", "消灭敌人 1/1", "tapToSpeed", "5_KilledFirstEnnemy")]
    [InlineData(5, "tapToSpeed", "点击加速 5/5", "buySecondBox", "6_TappedToSpeed")]
    [InlineData(6, "buySecondBox", "购买新子弹模块 1/1", "merge", "7_BoughtSecondBox")]
    [InlineData(7, "merge", "合并两个相同模块 1/1", "none", "8_MergedBoxes")]
    public void A_validating_step_locks_the_board_for_a_real_second_then_shows_its_panel_and_sends_its_event(int step, string finished, string text, string next, string evt)
    {
        var done = Panels[finished](Manager)!;
        // Jumping to a step by number shows no panel, and validating a hidden panel leaves its
        // text alone, so the panel has to be activated by hand.
        done.SetActive(true);
        Manager.onboardingStep = step - 1;
        Manager.NextStep(false, false);

        Assert.False(BoardUnlocked);
        Assert.Equal(text, done.GetComponent<OnboardingStep>()!.textInstruction!.Value);
        // A paused game does not hold the pause back: it counts real time.
        Clock.TimeScale = 0;
        // The pause is bracketed: at 0.9 seconds the board is still locked and nothing has been
        // sent, and at 1.1 both have changed.
        _m.Host.RunForReal(0.9f);
        Assert.False(BoardUnlocked);
        Assert.Empty(Events());
        _m.Host.RunForReal(0.2f);
        Assert.True(BoardUnlocked);
        Assert.Equal(new[] { evt }, Events());
        Assert.False(done.ActiveSelf);
        if (Panels[next](Manager) is { } shown) Assert.True(shown.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "putBoxOnGrid")]
    [InlineData(3, "killFirstEnemy")]
    [InlineData(4, "tapToSpeed")]
    [InlineData(5, "buySecondBox")]
    [InlineData(6, "merge")]
    public void A_restored_step_shows_its_panel_at_once_without_an_event(int step, string panel)
    {
        Manager.onboardingStep = step;
        // With onStart true the step is re-entered rather than advanced, so nothing is validated.
        // One frame is enough for the panel, and the board is never left locked.
        Manager.NextStep(false, true);
        _m.Host.Step();
        Assert.True(BoardUnlocked);
        Assert.True(Panels[panel](Manager)!.ActiveSelf);
        Assert.Empty(Events());
    }

    [Fact]
    public void Validating_a_shown_panel_turns_it_green_and_hides_its_hand_and_a_hidden_panel_keeps_its_look()
    {
        var shown = Manager.buyFirstBox!.GetComponent<OnboardingStep>()!;
        var hidden = Manager.putBoxOnGrid!.GetComponent<OnboardingStep>()!;
        string before = hidden.textInstruction!.Value;
        Assert.True(shown.GameObject.ActiveSelf);
        Assert.True(shown.hand!.ActiveSelf);

        shown.ValidateStep(NewOnboardingManager.BoxBoughtText);
        // This panel is inactive, so the call must change nothing; the text is compared with its
        // earlier value below.
        hidden.ValidateStep("done");

        Assert.Equal(NewOnboardingManager.BoxBoughtText, shown.textInstruction!.Value);
        Assert.True(Color.TryParseHex("#3DFF89", out var green));
        Assert.Equal(green, shown.textInstruction.Color);
        Assert.False(shown.hand.ActiveSelf);
        Assert.Equal(before, hidden.textInstruction.Value);
        // The box text swells and settles: above 1.05 at 0.2 seconds and back at 1 by 0.5.
        _m.Host.RunFor(0.2f);
        Assert.True(shown.boxText!.Transform.LocalScale.X > 1.05f);
        _m.Host.RunFor(0.3f);
        Assert.Equal(1f, shown.boxText.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The grant is a floor, not an addition: 3 becomes 5 rather than 8, and 12 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f)]
    [InlineData(12f, 12f)]
    public void Step_5_brings_the_board_money_up_to_five_and_leaves_more_alone(float money, float expected)
    {
        var board = ToyManager.Instance!;
        board.ForceMoneyAmount(money);
        Manager.onboardingStep = NewOnboardingManager.AskToTapToSpeed;
        Manager.NextStep(false, false);
        // Waits out the one-second validation pause before reading the balance.
        _m.Host.RunForReal(1.1f);
        Assert.Equal(expected, board.Money);
    }

    [Fact]
    public void Step_3_starts_the_first_run_but_a_restored_step_3_does_not()
    {
        // Restoring this step must leave the run unstarted. The second half reaches the same step
        // by a normal advance, and only there does the state become InGame, once the pause is
        // over.
        Manager.onboardingStep = NewOnboardingManager.AskToKillFirstEnnemy;
        Manager.NextStep(false, true);
        _m.Host.RunForReal(0.2f);
        Assert.NotEqual("InGame", _m.W.Runner.CurrentState!.Name);

        Manager.onboardingStep = NewOnboardingManager.AskToDragBoxToTrueGrid;
        Manager.NextStep(false, false);
        _m.Host.RunForReal(1.1f);
        Assert.Equal("InGame", _m.W.Runner.CurrentState!.Name);
    }

    [Fact]
    public void A_first_box_dropped_on_the_conveyor_tile_sends_one_drag_event_with_the_step_as_its_order()
    {
        Manager.onboardingStep = NewOnboardingManager.AskToBuyBox;
        // Re-entering step 0 sends the start event, so it is the first in the expected list.
        Manager.NextStep(false, true);
        Manager.NextStep(false, false);
        _m.Host.RunForReal(1.1f);
        // Skip takes the tutorial from step 1 to step 3. The single drag event then carries 3, the
        // step itself, whereas a plain advance to step 3 sends one numbered 4.
        Manager.NextStep(true, false);
        _m.Host.RunForReal(1.1f);
        Assert.Equal(new[] { "1_OnboardingStarted", "2_BoxBought", "3_DraggedBoxToGrid" }, Events());
        Assert.False(Manager.putBoxOnTrueGrid!.ActiveSelf);
    }

    [Fact]
    public void Drops_on_another_tile_then_on_the_conveyor_tile_send_both_drag_events()
    {
        Manager.onboardingStep = NewOnboardingManager.AskToDragBoxToGrid;
        Manager.NextStep(false, false);
        _m.Host.RunForReal(1.1f);
        // A second plain advance, from step 2 to step 3. The panel is still visible directly after
        // it, because its validation pause has only begun.
        Manager.NextStep(false, false);
        Assert.True(Manager.putBoxOnTrueGrid!.ActiveSelf);
        _m.Host.RunForReal(1.1f);
        Assert.Equal(new[] { "3_DraggedBoxToGrid", "4_DraggedBoxToTrueGrid" }, Events());
    }

    [Fact]
    public void Steps_passed_within_the_pause_send_the_order_of_the_step_reached_when_they_are_sent()
    {
        // A second box bought at step 5 beside a tier-1 box goes to step 7 at once.
        Manager.onboardingStep = NewOnboardingManager.AskToBuySecondBox;
        Manager.NextStep(false, false);
        Manager.NextStep(false, false);
        _m.Host.RunForReal(1.1f);
        // Both events wait for their pause and read the step only when sent. By then it is 7, so
        // each gets 7 + 1 = 8, although the purchase alone would have carried 7.
        Assert.Equal(new[] { "8_BoughtSecondBox", "8_MergedBoxes" }, Events());
        Assert.True(Manager.handAnimationForMergedBox!.ActiveSelf);
    }

    [Fact]
    public void The_second_run_the_booster_offer_and_the_end_send_their_events_in_order()
    {
        var menu = _m.Menu;
        Manager.onboardingStep = NewOnboardingManager.AskToStartNewRun;
        Manager.NextStep(false, false);
        Manager.NextStep(false, false);
        Assert.Equal(NewOnboardingManager.WaitForOpenBoosterTab, Manager.onboardingStep);
        // The free booster is granted on reaching this step, so the quantity is already 1 before
        // the remaining advances.
        Assert.Equal(1, _m.W.Progression.boostersOwnedDic[BoosterType.NukeAll].quantity);
        Manager.NextStep(false, false);
        Manager.NextStep(false, false);
        Manager.NextStep(false, false);
        // Five advances give seven events, so some steps send more than one. No time is run
        // between calls, which shows that these late steps send at once, without the validation
        // pause.
        Assert.Equal(new[] { "12_StartedNewRun", "13_SecondPartOnboardingComplete", "14_EndOfSecondRunOfferBooster",
            "15_BoosterEquipped", "16_BoosterUsed", "17_EndOfBoosterRun", "18_OnboardingComplete" }, Events());
        Assert.True(menu.displayBoosterShopPopup);
    }

    [Theory]
    [InlineData(12)] [InlineData(13)] [InlineData(14)] [InlineData(15)] [InlineData(16)]
    public void A_restart_in_the_last_steps_runs_no_entry_action(int step)
    {
        Manager.onboardingStep = step;
        Manager.NextStep(false, true);
        // Waits longer than the validation pause, so a delayed action would have shown itself as
        // well.
        _m.Host.RunForReal(1.1f);
        Assert.Equal(step, Manager.onboardingStep);
        Assert.Empty(Events());
        // Restarting must not grant the booster, or a player could gain one at every launch.
        Assert.False(_m.W.Progression.boostersOwnedDic.ContainsKey(BoosterType.NukeAll));
    }

    [Fact]
    public void A_restart_at_step_0_sends_the_start_again()
    {
        // The world was created at step 0, so no step needs setting before the restart.
        Manager.NextStep(false, true);
        Assert.Equal(new[] { "1_OnboardingStarted" }, Events());
        Assert.True(Manager.buyFirstBox!.ActiveSelf);
        Assert.True(Manager.spawnButtonHighlightBackground!.ActiveSelf);
    }

    [Fact]
    public void A_restart_at_step_9_opens_the_upgrade_tab_after_a_tenth_of_a_second_and_lifts_the_upgrades()
    {
        var menu = _m.Menu;
        // Starts on another tab, so that the later switch to the upgrades can be seen.
        menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        Manager.onboardingStep = NewOnboardingManager.AskToBuyAnyUgrade;
        Manager.NextStep(false, true);
        // The tab has not changed yet right after the call; 0.15 seconds is enough to pass the
        // short delay.
        Assert.NotEqual(MenuUiManager.TabUpgrades, menu.CurrentlyOpenTab);
        _m.Host.RunForReal(0.15f);
        Assert.Equal(MenuUiManager.TabUpgrades, menu.CurrentlyOpenTab);
        var step = Manager.askToBuyAnyUgradeClass;
        Assert.True(step.stepUiCanvas!.ActiveSelf);
        // The lift comes later than the tab switch, so more real time is run before the first
        // highlighted button is expected under the menu.
        _m.Host.RunForReal(0.6f);
        Assert.Same(menu.Transform, step.buttonsToHighlight[0].Transform.Parent);
    }
}
