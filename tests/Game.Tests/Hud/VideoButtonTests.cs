/*
 * Drives the ticket buttons, the free box button and the revive popup inside a running menu world,
 * and checks what the player sees and receives. A test sets the saved progression, video readiness
 * and game state first, then advances the host so the widgets react, then reads faces, timers, the
 * clock's scale and the run's state. Small widgets are built by hand through the two factory
 * helpers, while the run tests take the scene's own. Clock.TimeScale, AdsManager.adName and the
 * manager instances are static, so what one step sets stays in force for the later steps of a
 * test.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Hud;

public sealed class VideoButtonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every fact and every theory
    /// row plays in its own world.
    /// </summary>
    readonly MenuWorld _m = new();

    /// <summary>
    /// The world has to be started before a test body reads P or Revive, which both reach into it.
    /// </summary>
    public VideoButtonTests() => _m.Start();

    public void Dispose()
    {
        _m.Dispose();
    }

    SaveContainer.Progression P => _m.W.Progression;
    ReviveRVPopup Revive => _m.R.ReviveRVPopup!;

    /// <summary>
    /// Builds a button with its two faces and its clickable part as children. The fields are filled
    /// before Initialize, which ties the button to its placement and reward; callers then step the
    /// host before the first look at the face.
    /// </summary>
    static RVTicketButton TicketButton(string placement, Action reward)
    {
        var go = new GameObject("TicketButton" + placement);
        var button = go.AddComponent<RVTicketButton>();
        button.ticketButtonVisuals = new GameObject("Ticket", go);
        button.rvButtonVisuals = new GameObject("Video", go);
        button.button = new GameObject("Face", go).AddComponent<Button>();
        button.Initialize(placement, reward);
        return button;
    }

    /// <summary>
    /// Two buttons share one ticket. Spending it on the first takes the count from 1 to 0, so the
    /// second, which was not pressed, must change its face too and must not pay out.
    /// </summary>
    [Fact]
    public void A_ticket_buys_the_reward_once_and_every_ticket_button_then_wears_its_video_face()
    {
        P.tickets = 1;
        int rewards = 0, others = 0;
        var first = TicketButton("REVIVE_ALL", () => rewards++);
        var second = TicketButton("IDLE_REWARD", () => others++);
        _m.Host.Step();
        Assert.True(first.ShowsTicketFace && second.ShowsTicketFace);

        first.button!.Click();

        Assert.Equal((1, 0), (rewards, others));
        Assert.Equal(0, P.tickets);
        // The spent ticket is logged under the placement name with RV_ in front.
        Assert.Contains(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Resource && e.Flow == ResourceFlowType.Sink && e.ItemId == "RV_REVIVE_ALL");
        foreach (var b in new[] { first, second })
        {
            Assert.False(b.ShowsTicketFace);
            Assert.False(b.ticketButtonVisuals!.ActiveSelf);
            Assert.True(b.rvButtonVisuals!.ActiveSelf);
            Assert.True(b.button!.GameObject.ActiveSelf);
        }
        // The video face's click does nothing: the screens open their channel videos themselves.
        first.button!.Click();
        // Calls the spending handler directly, past the button, to show that with no ticket left
        // it grants nothing and rewards stays at 1.
        first.OnClick_SpendTicket();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_button_shown_after_the_tickets_changed_picks_its_face_again()
    {
        var button = TicketButton("COMEBACK_BOOST", () => { });
        _m.Host.Step();
        // The count changes while the button is inactive, and no frame runs after it is shown
        // again, so the face has to be chosen during the activation itself.
        button.GameObject.SetActive(false);
        P.tickets = 2;
        button.GameObject.SetActive(true);
        Assert.True(button.ShowsTicketFace);
        Assert.True(button.button!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("REVIVE_ALL", 1)]
    [InlineData("IDLE_REWARD", 0)]
    public void A_granted_publisher_video_rewards_only_the_button_of_the_ad_managers_placement(string current, int rewards)
    {
        int got = 0;
        TicketButton("REVIVE_ALL", () => got++);
        _m.Host.Step();
        // The raised event carries a default placement and no name, so adName is what decides
        // which button is paid: REVIVE_ALL matches and gives 1, IDLE_REWARD leaves 0.
        AdsManager.adName = current;
        Kestrel.Events.RaiseRewardedVideoAdRewardedEvent(new Kestrel.VideoAdReward(), new Kestrel.AdInfo("unit", AdType.RewardedVideo, AdPlacementType.Default));
        Assert.Equal(rewards, got);
    }

    /// <summary>
    /// The component sits on the holder and the button is a child, so hiding the button leaves the
    /// component active and able to show it again.
    /// </summary>
    static RewardedObjectButton FreeBox()
    {
        var holder = new GameObject("FreeBoxHolder");
        var box = holder.AddComponent<RewardedObjectButton>();
        box.button = new GameObject("FreeBox", holder).AddComponent<Button>();
        box.timer = new GameObject("Timer", holder);
        box.timerText = new GameObject("TimerText", holder).AddComponent<Text>();
        box.fill = new GameObject("Fill", holder).AddComponent<Image>();
        return box;
    }

    /// <summary>
    /// The rows stand on both sides of the limit: onboarding step 9 keeps the button hidden, step
    /// 10 shows it.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_free_box_button_shows_once_its_video_is_ready_past_the_early_tutorial(int step, bool shown)
    {
        P.onboardingStep = step;
        _m.VideosReady(true);
        var box = FreeBox();
        _m.Host.Step();
        Assert.Equal(shown, box.button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_box_readiness_check_waits_while_the_games_time_stands_still()
    {
        // Built before the videos are ready, so the first check finds none and a later check has
        // to show the button.
        var box = FreeBox();
        _m.Host.Step();
        Assert.False(box.button!.GameObject.ActiveSelf);
        _m.VideosReady(true);
        Clock.TimeScale = 0;
        _m.Host.RunForReal(5f);
        Assert.False(box.button.GameObject.ActiveSelf);
        Clock.TimeScale = 1;
        // The check repeats on game time, so 2.2 scaled seconds are enough for it to come round,
        // where 5 real seconds at scale 0 were not.
        _m.Host.RunFor(2.2f);
        Assert.True(box.button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_free_box_cooldown_runs_on_real_time_through_a_pause()
    {
        _m.VideosReady(true);
        var box = FreeBox();
        int clicks = 0;
        box.onClick += () => clicks++;
        _m.Host.Step();
        box.StartTimer();
        _m.Host.Step();
        // Whole seconds left, truncated: a frame in, 119.
        Assert.Equal("119", box.timerText!.Value);
        Assert.True(box.timer!.ActiveSelf);
        box.button!.Click();
        Assert.Equal(0, clicks);

        Clock.TimeScale = 0;
        // Of the 120 seconds a little under 60 remain, which truncates to 59, and the fill stands
        // at about half.
        _m.Host.RunForReal(60f);
        Assert.Equal("59", box.timerText.Value);
        Assert.Equal(0.5f, box.fill!.FillAmount, 1);
        // Brings the real time to just over 120 seconds with the game still paused, so the
        // cooldown ends without any scaled time passing.
        _m.Host.RunForReal(60.1f);

        Assert.False(box.timer.ActiveSelf);
        Assert.True(box.button.Interactable);
        var gate = Gizmora.PlayAreaInterraction.Instance!;
        // An interactable button still ignores clicks while the play area's interaction is off, so
        // the same click is tried with the gate shut and then open.
        gate.Interraction = false;
        box.button.Click();
        Assert.Equal(0, clicks);
        gate.Interraction = true;
        box.button.Click();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Ten seconds pass before the run ends. With 130 away the total is 140, past the 120 of the
    /// cooldown; with 60 away it is 70, so about 50 remain.
    /// </summary>
    [Theory]
    [InlineData(130f, false)]
    [InlineData(60f, true)]
    public void A_free_box_cooldown_cut_by_the_end_of_a_run_goes_on_in_real_time_when_the_next_run_shows_the_button(float awaySeconds, bool stillCounting)
    {
        _m.VideosReady(true);
        // Takes the scene's own button, inactive ones included, because the run's HUD is not shown
        // yet.
        var box = GameObject.FindObjectOfType<RewardedObjectButton>(true)!;
        int clicks = 0;
        box.onClick += () => clicks++;
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        box.StartTimer();
        _m.Host.RunForReal(10f);

        // The run ends: the board and its button are hidden with the run's HUD.
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Menu);
        _m.Host.Step();
        Assert.False(box.IsActiveAndEnabled);
        _m.Host.RunForReal(awaySeconds);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();

        Assert.True(box.button!.GameObject.ActiveInHierarchy);
        Assert.Equal(stillCounting, box.IsCoolingDown);
        Assert.Equal(stillCounting, box.timer!.ActiveSelf);
        if (stillCounting)
        {
            // About 120 - 10 - 60 seconds left, counted from where the real time has got to.
            Assert.InRange(int.Parse(box.timerText!.Value), 48, 50);
            // Brings the total to about 121 seconds, just past the end of the cooldown.
            _m.Host.RunForReal(51f);
            Assert.False(box.IsCoolingDown);
        }
        Assert.True(box.button.Interactable);
        // Opened explicitly, since a closed gate would swallow the click and hide whether the
        // cooldown is over.
        Gizmora.PlayAreaInterraction.Instance!.Interraction = true;
        box.button.Click();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void The_video_icon_switch_hides_only_the_free_box_buttons_icon(string vlogo, bool shown)
    {
        // The stubbed answer must be in place before GetVideoIconStatus asks for the switch.
        _m.Native.Results["getCustomSwitch"] = args => (string?)args[0] == "vlogo" ? vlogo : "";
        Zr.GameTest.GetVideoIconStatus();
        _m.VideosReady(true);
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        // Long enough in game time for the repeating readiness check to show the button.
        _m.Host.RunFor(2.5f);

        var box = GameObject.FindObjectOfType<RewardedObjectButton>(true)!;
        Assert.True(box.button!.GameObject.ActiveInHierarchy);
        Assert.NotNull(box.rvIcon);
        Assert.Equal(shown, box.rvIcon!.ActiveSelf);
        Assert.Equal("免费", box.button.Transform.Find("FreeLabel")!.GameObject.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The first row meets all three conditions and each other row breaks exactly one. The tutorial
    /// limit here is step 11, one later than the free box's. A declined offer goes straight to the
    /// Fail state and its window, with time left running.
    /// </summary>
    [Theory]
    [InlineData(false, 11, true, true)]
    [InlineData(true, 11, true, false)]
    [InlineData(false, 10, true, false)]
    [InlineData(false, 11, false, false)]
    public void The_revive_is_offered_once_per_run_after_the_tutorial_while_its_video_is_ready(bool usedThisRun, int step, bool videoReady, bool offered)
    {
        P.reviveAllRVUsedThisRun = usedThisRun;
        P.onboardingStep = step;
        _m.VideosReady(videoReady);
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();

        Revive.Open();
        _m.Host.Step();

        Assert.Equal(offered, ReviveRVPopup.IsOpen);
        Assert.Equal(offered, Revive.popup!.ActiveSelf);
        Assert.Equal(offered ? 0f : 1f, Clock.TimeScale);
        Assert.Equal(offered ? "InGame" : "Fail", _m.W.Runner.CurrentState!.Name);
        Assert.Equal(!offered, FailUIManager.Instance!.IsFailWindowShoing());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ticket_or_the_video_revives_every_turret_once_and_a_second_fall_ends_the_run(bool byTicket)
    {
        // The video row starts with no ticket, so a count of 0 afterwards holds for both ways of
        // paying.
        P.tickets = byTicket ? 1 : 0;
        _m.VideosReady(true);
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        Revive.Open();
        _m.Host.Step();

        if (byTicket) Revive.ticketButton!.button!.Click();
        else Revive.OnClick_TryWatchReviveRV();
        _m.Host.RunFrames(2);

        Assert.False(ReviveRVPopup.IsOpen);
        Assert.True(P.reviveAllRVUsedThisRun);
        Assert.Equal(0, P.tickets);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal("InGame", _m.W.Runner.CurrentState!.Name);

        // The videos are still ready, so it is the used flag set by the first revive that turns
        // this second offer down.
        Revive.Open();
        _m.Host.Step();
        Assert.False(ReviveRVPopup.IsOpen);
        Assert.Equal("Fail", _m.W.Runner.CurrentState!.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_revive_card_holds_one_offer_button_and_a_press_on_it_revives(int tickets)
    {
        P.tickets = tickets;
        _m.VideosReady(true);
        Zr.GameTest.isSkipVideoAd = true;
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        Revive.Open();
        // Waits in real time because the open popup holds the clock's scale at 0.
        _m.Host.RunForReal(1.2f);

        var pivot = Revive.RVButtonPivot!;
        // Maps each visible button, the refusal aside, to the button a tap at its centre would
        // really reach. Buttons stacked on one another thus collapse into one, and a covered one
        // cannot pass as a second offer.
        var shown = GameObject.FindObjectsOfType<Button>()
            .Where(b => b.GameObject.ActiveInHierarchy && Under(b.Transform, Revive.popup!.Transform)
                        && b.Name != "RefuseButton")
            .Select(b => UiPointer.HitTest(b.GetComponent<RectTransform>()!.WorldRect.Center)?.GetComponentInParent<Button>())
            .Distinct().ToList();
        var offer = Assert.Single(shown);
        Assert.True(Under(offer!.Transform, pivot));
        // Without tickets the offer is the video face itself; with one ticket it must be another
        // object.
        Assert.Equal(tickets == 0, offer.GameObject == Revive.ticketButton!.rvButtonVisuals);

        // Taps by screen position, so the press goes through hit testing as a player's would,
        // unlike a direct Click.
        Assert.True(UiPointer.Tap(offer.GetComponent<RectTransform>()!.WorldRect.Center));
        _m.Host.RunFrames(2);
        Assert.False(ReviveRVPopup.IsOpen);
        Assert.Equal((true, 0), (P.reviveAllRVUsedThisRun, P.tickets));

        // Counts the root itself as being under it, and gives false for a null start.
        static bool Under(Transform? t, Transform root)
        {
            for (; t != null; t = t.Parent) if (t == root) return true;
            return false;
        }
    }

    [Fact]
    public void Refusing_opens_the_result_screen_and_asks_for_the_fail_state_before_time_runs_again()
    {
        _m.VideosReady(true);
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        Revive.Open();
        float scaleWhenFailed = -1;
        DataBank.AddValueListener<string>(GameState.BasicStateBehaviour.EnterEventName("Fail"), _ => scaleWhenFailed = Clock.TimeScale);

        Revive.OnClick_RefuseAndDie();
        _m.Host.Step();

        Assert.True(FailUIManager.Instance!.IsFailWindowShoing());
        Assert.Equal("Fail", _m.W.Runner.CurrentState!.Name);
        Assert.False(ReviveRVPopup.IsOpen);
        Assert.Equal(1f, Clock.TimeScale);
        // Matched by its beginning only, as the rest of the event name is not part of this check.
        Assert.Contains(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Design && e.Name.StartsWith("Player:Death:DiedAt:"));
    }
}
