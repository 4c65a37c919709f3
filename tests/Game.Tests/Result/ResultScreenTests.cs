/*
 * Drives the result screen inside a menu world: a test writes the run's gains into the
 * progression, opens the screen through EndRun, claims or waits, then reads back texts, balances
 * and the state name. xUnit builds the class anew for each case, so the constructor and Dispose
 * give each one its own world. The last two tests cover the chest recap, which comes before the
 * result screen and decides with the dropped turret what that screen shows.
 */
using Engine;
using Game.Tests.Menu;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Result;

public sealed class ResultScreenTests : IDisposable
{
    readonly MenuWorld _m = new();

    public ResultScreenTests()
    {
        _m.Start();
        // The single payout test looks for this component's save line in the log, so it must be in
        // the scene; the step after it lets it start.
        new GameObject("Board").AddComponent<ToyManager>();
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    FailUIManager Fail => FailUIManager.Instance!;
    SaveContainer.Progression P => _m.W.Progression;
    string State => _m.W.Runner.CurrentState!.Name;

    /// <summary>
    /// The gains go in before the screen opens, because its texts are made from them. The state
    /// passes through InGame on the way to Fail, with a step after each change so that the runner
    /// takes it up.
    /// </summary>
    void EndRun(bool won, int damage, int fireRate, int health)
    {
        (P.tokenDamage_CurrentRun, P.tokenFireRate_CurrentRun, P.tokenHealth_CurrentRun) = (damage, fireRate, health);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        Fail.ActivateFailUI(won);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
        _m.Host.Step();
    }

    [Theory]
    [InlineData(true, "地图完成", 0)]
    [InlineData(false, "失败", 3)]
    public void The_screen_shows_the_run_gains_plain_and_doubled(bool won, string banner, int lossesAfter)
    {
        // Starting from 2 makes both outcomes visible: a loss counts on to 3, and a win sets the
        // count back to 0.
        Zr.GameCtrl.FailCount = 2;
        EndRun(won, 3, 0, 5);
        Assert.True(Fail.IsFailWindowShoing());
        Assert.Equal(banner, Fail.bannerText!.Value);
        Assert.Equal(won, Fail.WinBanner!.ActiveSelf);
        Assert.Equal(!won, Fail.FailBanner!.ActiveSelf);
        // A gain of 3 appears three ways: plain with a sign, doubled with a sign for the video
        // claim, and plain without a sign for the claim without one.
        Assert.Equal(("+3", "+6", "3"), (Fail.tokenDamageText!.Value, Fail.tokenDamage_WithRVText!.Value, Fail.tokenDamage_WithoutRVText!.Value));
        // A gain of zero is still written out, as +0 or 0, and not left blank.
        Assert.Equal(("+0", "+0", "0"), (Fail.tokenFireRateText!.Value, Fail.tokenFireRate_WithRVText!.Value, Fail.tokenFireRate_WithoutRVText!.Value));
        Assert.Equal("+10", Fail.tokenHealth_WithRVText!.Value);
        Assert.Equal(lossesAfter, Zr.GameCtrl.FailCount);
        Assert.False(Fail.RvBtn!.ActiveSelf);
        Assert.False(Fail.TurretPreview!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "level_win", false)]
    [InlineData(false, "level_fail", true)]
    public void One_second_after_opening_the_outcome_interstitial_and_the_claim_buttons_come(bool won, string plaque, bool adSlot)
    {
        EndRun(won, 1, 1, 1);
        Assert.False(Fail.danbeiBtn!.ActiveSelf);
        // The two waits bracket the one-second delay: nothing has come at 0.9 s, and all of it is
        // there at 1.1 s.
        _m.Host.RunFor(0.9f);
        Assert.Equal(0, MenuWorld.Plaques(plaque));
        _m.Host.RunFor(0.2f);
        Assert.Equal(1, MenuWorld.Plaques(plaque));
        Assert.Equal(adSlot, Fail.FailLoadMsg!.ActiveSelf);
        Assert.True(Fail.danbeiBtn.ActiveSelf);
        Assert.False(Fail.checkGroup!.ActiveSelf);
    }

    [Fact]
    public void The_single_payout_adds_the_gains_clears_them_saves_and_returns_to_the_menu()
    {
        // At step 7 a small gain is raised before it is paid; at step 16 the sum stays plain, 100
        // + 3 = 103.
        P.onboardingStep = 16;
        P.tokenDamage = 100;
        EndRun(false, 3, 4, 5);
        Fail.EarnCoin();
        _m.Host.Step();
        Assert.Equal((103, 4, 5), (P.tokenDamage, P.tokenFireRate, P.tokenHealth));
        // The run's gains must be zeroed with the payout, or a second claim would pay them again.
        Assert.Equal((0, 0, 0), (P.tokenDamage_CurrentRun, P.tokenFireRate_CurrentRun, P.tokenHealth_CurrentRun));
        Assert.Equal(3, AnalyticsSink.Events.Count(e => e.Kind == AnalyticsEventKind.Resource && e.ItemType == "gameplay" && e.ItemId == "CompletedRun"));
        Assert.True(Log.Contains("ToyManager-SaveDataNow"));
        Assert.Equal("Menu", State);
        Assert.False(Fail.IsFailWindowShoing());
    }

    [Fact]
    public void The_claim_button_doubles_after_a_watched_video_and_pays_nothing_without_one()
    {
        EndRun(true, 3, 0, 5);
        // No video is ready yet, so the press must leave the balances, the screen and the state
        // alone. The gains stay unclaimed, which is why the second press below can still pay them.
        Fail.ShowRVForCoin();
        _m.Host.RunFrames(3);
        Assert.Equal((0, 0), (P.tokenDamage, P.tokenHealth));
        Assert.True(Fail.IsFailWindowShoing());
        Assert.Equal("Fail", State);

        _m.VideosReady(true);
        Fail.ShowRVForCoin();
        _m.Host.RunFrames(3);
        Assert.Equal((6, 10), (P.tokenDamage, P.tokenHealth));
        // Gains of 3, 0 and 5 give two events, so a zero gain reports nothing; the single payout
        // above has three gains and three events.
        Assert.Equal(2, AnalyticsSink.Events.Count(e => e.Kind == AnalyticsEventKind.Resource && e.ItemType == "reward"));
        Assert.Equal("Menu", State);
    }

    [Fact]
    public void In_the_check_box_layout_clearing_the_box_pays_once_without_a_video()
    {
        _m.VideosReady(true);
        EndRun(false, 4, 0, 0);
        // Clearing this flag chooses the check box layout, and RefreshUi has to follow for the
        // widgets to take it up.
        Fail.showTypeFail_1 = false;
        Fail.RefreshUi();
        Assert.Equal("+8", Fail.tokenDamage_WithRVText!.Value);
        // CheckSel flips the box, which starts ticked. The first call shows the plain +4, the
        // second the doubled +8 again, and the third leaves it cleared for the claim.
        Fail.CheckSel();
        Assert.Equal("+4", Fail.tokenDamage_WithRVText.Value);
        Assert.False(Fail.rvIcon!.ActiveSelf);
        Assert.True(Fail.lingquGo!.ActiveSelf);
        Fail.CheckSel();
        Assert.Equal("+8", Fail.tokenDamage_WithRVText.Value);
        Fail.CheckSel();
        // The same method serves both claims: with the box cleared it pays the single 4 at once,
        // even though a video is ready.
        Fail.ShowRVForCoin();
        Assert.Equal(4, P.tokenDamage);
        Assert.True(Log.Contains("失败===领取单倍", LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_double_video_not_ready_the_check_box_layout_pays_once_after_the_box_is_cleared(bool won)
    {
        // No show and one skip per cycle: every layout answer is the check box.
        Zr.GameCtrl.inst.ApplyRemoteParameters(null, null, null, "0#1");
        EndRun(won, 4, 2, 0);
        // This passes the one-second delay after which the claim controls appear, so the two
        // hidden buttons are really left out and not just late.
        _m.Host.RunFor(1.1f);
        Assert.False(Fail.RvBtn!.ActiveSelf);
        Assert.False(Fail.danbeiBtn!.ActiveSelf);
        Assert.True(Fail.checkGroup!.ActiveInHierarchy);
        Assert.False(Fail.lingquGo!.ActiveInHierarchy);

        // The clicks go through the Button components, so the test also covers their wiring and
        // whether the claim can be pressed, which direct calls to the handlers would miss.
        Fail.checkGroup.Transform.Find("Box")!.GameObject.GetComponent<Button>()!.Click();
        var claim = Fail.lingquGo.GetComponent<Button>();
        Assert.True(claim is { IsInteractable: true });
        claim!.Click();
        _m.Host.Step();

        Assert.Equal((4, 2), (P.tokenDamage, P.tokenFireRate));
        Assert.Equal("Menu", State);
    }

    /// <summary>
    /// With a first-level price of 10, a gain of 3 at step 7 is raised to 10 and paid as 10, or as
    /// 20 with the video, and the step moves on to 8. At step 8 nothing is raised, so the payout is
    /// 3 or 6.
    /// </summary>
    [Theory]
    [InlineData(7, false, 10, 8)]
    [InlineData(7, true, 20, 8)]
    [InlineData(8, false, 3, 8)]
    [InlineData(8, true, 6, 8)]
    public void At_step_7_each_gain_is_raised_to_the_first_level_price_before_the_payout(int step, bool video, int paid, int stepAfter)
    {
        UpgradeManager.Instance!.PricesConfig.damagePrice.Price[1] = 10;
        P.onboardingStep = step;
        _m.VideosReady(video);
        EndRun(false, 3, 0, 0);
        // The text still shows the gain as earned; the raise to the price only shows in the
        // balance after the claim.
        Assert.Equal("+3", Fail.tokenDamageText!.Value);
        if (video) Fail.ShowRVForCoin();
        else Fail.EarnCoin();
        _m.Host.RunFrames(3);
        Assert.Equal(paid, P.tokenDamage);
        Assert.Equal(stepAfter, P.onboardingStep);
    }

    [Fact]
    public void The_chest_recap_unlocks_its_button_after_three_real_seconds_and_leads_to_the_result_screen()
    {
        var recap = _m.R.ChestRecap!;
        var so = _m.Own(Model.Fire, Rarity.Epic);
        Fail.turretToDrop = so;
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        recap.SetTurretVisuals(so.icon, so.title, "burns", Rarity.Epic);
        recap.Open();
        // With game time stopped, only a countdown in real time can unlock the button. It is still
        // locked after 2.9 s and open after 3.1 s.
        Clock.TimeScale = 0;
        Assert.False(PlayAreaInterraction.Instance.Interraction);
        Assert.False(recap.button!.Interactable);
        _m.Host.RunForReal(2.9f);
        Assert.False(recap.button.Interactable);
        _m.Host.RunForReal(0.2f);
        Assert.True(recap.button.Interactable);
        Assert.True(recap.tapToContinue!.ActiveSelf);
        Assert.True(recap.turretSpecific!.ActiveSelf);
        Clock.TimeScale = 1;

        recap.button.Click();
        _m.Host.Step();
        Assert.False(recap.GameObject.ActiveSelf);
        // Opening the recap blocked the play area, so closing it has to give the input back.
        Assert.True(PlayAreaInterraction.Instance.Interraction);
        Assert.Equal("Fail", State);
        Assert.True(Fail.TurretPreview!.ActiveSelf);
        Assert.Equal(so.title, Fail.turretName!.Value);
    }

    [Fact]
    public void A_token_chest_shows_no_turret_and_clears_the_drop()
    {
        var recap = _m.R.ChestRecap!;
        Fail.turretToDrop = null;
        recap.SetImageTokenTresor(45);
        Assert.Equal("+45", recap.turretTitle!.Value);
        Assert.True(recap.tokenSpecific!.ActiveSelf);
        EndRun(true, 1, 1, 1);
        Assert.False(Fail.TurretPreview!.ActiveSelf);
        // Without a turret the token rewards take the position of FAIlRewardsPosition, even though
        // this run was won.
        Assert.Equal(Fail.FAIlRewardsPosition!.AnchoredPosition, Fail.TokenRewardsLayout!.AnchoredPosition);
    }
}
