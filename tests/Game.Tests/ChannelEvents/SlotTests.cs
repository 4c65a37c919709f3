/*
 * Exercises the ad slots behind AD (interstitials, banner, cross-promotion and the native slot)
 * and the scene components that open and close them. Each test first creates a ChannelWorld, then
 * sets stored values and static flags, makes its requests, and judges them by the calls recorded
 * in w.Native, by AD's static flags and by the log. Where an interstitial needs an answer,
 * ScriptedNativeSide.SendVideoAnswer supplies it and a host step follows before the result is
 * checked. Components are driven by activating and deactivating their GameObjects, and time passes
 * only as far as the test runs the host.
 */
using System.Numerics;
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;
using Zr;
using AD = Zr.AD;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public class SlotTests
{
    /// <summary>
    /// Collects the callbacks in the order they fire, so one comparison covers which ran, how often
    /// and in what sequence.
    /// </summary>
    sealed class Outcome
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The callbacks are positional: played with its flag, failed, not ready, completed.
        /// Swapping two of the parameterless ones would still compile but would mislabel the
        /// outcome.
        /// </summary>
        public void Open(string name) => AD.OpenPlaque(name, again => Calls.Add("played:" + again), () => Calls.Add("failed"),
            () => Calls.Add("notReady"), () => Calls.Add("completed"));
    }

    /// <summary>
    /// Stores the same flag that the first test sees turn to 1 after 40.5 seconds of play, so other
    /// tests can request an interstitial without running that time.
    /// </summary>
    static void WarmedUp() => KeyValueStore.SetInt("jumpPlaque", 1);

    [Fact]
    public void Interstitials_wait_for_the_warm_up_skip_the_first_fail_ever_and_go_one_at_a_time()
    {
        using var w = new ChannelWorld();
        var o = new Outcome();
        o.Open("game_fail");
        Assert.True(Log.Contains("LT---前40秒，跳过广告"));
        // A request refused during the warm-up must not use up the one-time skip of game_fail, so
        // its counter is still 0.
        Assert.Equal(0, KeyValueStore.GetInt("game_fail"));

        // Counting restarts at 0, so the 40.5 second run crosses the 40 second limit by itself
        // with half a second to spare.
        GameCtrl.inst.inGameSecond = 0;
        w.Host.RunFor(40.5f);
        Assert.Equal(1, KeyValueStore.GetInt("jumpPlaque"));
        o.Open("game_fail");
        Assert.True(Log.Contains("LT---首次跳过game_fail"));
        Assert.Equal(1, KeyValueStore.GetInt("game_fail"));
        Assert.Equal(0, w.Native.CountOf("openAd"));

        // The second game_fail is the first request to reach the native side. It stays unanswered,
        // so level_win meets an interstitial still in progress and is turned away, which leaves
        // the count at 1.
        o.Open("game_fail");
        o.Open("level_win");
        Assert.True(Log.Contains("LT---上一个插屏还没播放完成呢"));
        Assert.Equal(1, w.Native.CountOf("openAd"));
        // Four requests were made by now: too early, skipped, pending and overlapping. None of
        // them has called back.
        Assert.Empty(o.Calls);
        // With isPlayAgain 0 the played callback receives True; the test-mode skip in the next
        // test passes False instead.
        ScriptedNativeSide.SendVideoAnswer("game_fail", 0, isPlayAgain: 0);
        w.Host.Step();
        Assert.Equal(new[] { "played:True", "completed" }, o.Calls);
        Assert.False(AD.showingPlaque);
    }

    [Theory]
    [InlineData("level_win", true, false, "played:False,completed")]
    [InlineData("level_win", false, false, "notReady,completed")]
    [InlineData("", false, true, "failed,completed")]
    public void Interstitials_answered_at_once_call_their_callbacks_within_the_request(string name, bool testSkip, bool ready, string expected)
    {
        using var w = new ChannelWorld();
        WarmedUp();
        // Readiness is set for level_win whatever name the row requests, so the last row fails
        // although that ad is ready.
        w.Native.SetReady("level_win", ready);
        GameTest.isEnabled = testSkip;
        GameTest.isSkipPlaqueAd = testSkip;
        var o = new Outcome();
        o.Open(name);
        // No host step lies between the request and this check, so the callbacks must have run
        // inside OpenPlaque itself. The showing flag must be down again too, or the next request
        // would be refused as overlapping.
        Assert.Equal(expected, string.Join(",", o.Calls));
        Assert.False(AD.showingPlaque);
        Assert.Equal(0, w.Native.CountOf("openAd"));
    }

    [Fact]
    public void A_throwing_interstitial_callback_does_not_block_later_interstitials()
    {
        using var w = new ChannelWorld();
        WarmedUp();
        // The exception comes from the played callback, in the middle of handling the answer. If
        // it kept showingPlaque set, the second request would be refused and the count would stay
        // at 1 instead of 2.
        AD.OpenPlaque("level_win", _ => throw new InvalidOperationException("boom"));
        ScriptedNativeSide.SendVideoAnswer("level_win", 0);
        w.Host.Step();
        Assert.False(AD.showingPlaque);
        AD.OpenPlaque("level_win");
        Assert.Equal(2, w.Native.CountOf("openAd"));
    }

    [Fact]
    public void The_banner_opens_once_and_the_cross_promotion_counter_holds_it_closed()
    {
        using var w = new ChannelWorld();
        AD.OpenBanner();
        AD.OpenBanner();
        Assert.Equal(1, w.Native.CountOf("openAd"));

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var anchor = new GameObject("Hutui", canvas);
        anchor.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        anchor.AddComponent<AdHutui>();
        // Two holds are followed by a show, which is refused and leaves the counter at 2. After
        // HideHutui(false) a single show is enough to open it.
        AD.HideHutui(true);
        AD.HideHutui(true);
        AD.ShowHutui();
        Assert.False(AD.isHutuiOpened);
        Assert.Equal(2, AD.hutuiDeepWillRestore);
        AD.HideHutui(false);
        AD.ShowHutui();
        Assert.True(AD.isHutuiOpened);
        // Exactly one native call in total proves that the refused show never reached the native
        // side.
        Assert.Equal(1, w.Native.Calls.Count(c => c.Method == "openYsAd" && (string?)c.Args[0] == "mini_video"));
    }

    /// <summary>
    /// Builds a canvas with both native slot layouts, H and L, and a closed panel whose policy asks
    /// for the slot, in the low layout if wantsLow is set. Tests open and close the panel with
    /// SetActive.
    /// </summary>
    static (GameObject panel, MyPanelSetAdsStatus policy) Scene(bool wantsLow)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        new GameObject("H", canvas).AddComponent<RectTransform>().GameObject.AddComponent<AdLoadMsgH>();
        new GameObject("L", canvas).AddComponent<RectTransform>().GameObject.AddComponent<AdLoadMsgL>();
        var panel = new GameObject("Panel", canvas);
        // The panel stays inactive while its policy is filled in, so the first activation already
        // sees the final settings.
        panel.SetActive(false);
        var policy = panel.AddComponent<MyPanelSetAdsStatus>();
        policy.showLoadMsg = true;
        policy.showLoadMsgLow = wantsLow;
        return (panel, policy);
    }

    /// <summary>
    /// Covers three starting states of the slot: open in H, where the panel switches to L and
    /// closing returns to H; open in L, where it stays L; and closed, where the panel opens it and
    /// closing shuts it again.
    /// </summary>
    [Fact]
    public void A_panel_switches_the_native_slot_to_its_layout_and_puts_it_back_when_closed()
    {
        using var w = new ChannelWorld();
        var (panel, _) = Scene(wantsLow: true);
        AD.ShowLoadMsgH();
        panel.SetActive(true);
        Assert.False(AD.isShowingH);
        panel.SetActive(false);
        Assert.True(AD.isShowingH);
        Assert.True(AD.isLoadMsgOpened);

        AD.CloseLoadMsg();
        AD.ShowLoadMsgL();
        panel.SetActive(true);
        panel.SetActive(false);
        Assert.False(AD.isShowingH);
        Assert.True(AD.isLoadMsgOpened);

        AD.CloseLoadMsg();
        Assert.False(AD.isShowingH);
        Assert.False(AD.isLoadMsgOpened);
        panel.SetActive(true);
        Assert.True(AD.isLoadMsgOpened);
        panel.SetActive(false);
        Assert.False(AD.isLoadMsgOpened);
    }

    [Fact]
    public void A_delayed_panel_interstitial_comes_after_a_real_second_even_paused_and_not_when_closed_sooner()
    {
        using var w = new ChannelWorld();
        WarmedUp();
        var (panel, policy) = Scene(wantsLow: false);
        policy.showLoadMsg = false;
        policy.showPlaque = policy.delayPlaque = true;
        policy.plaqueNameStr = "level_win";
        // With scaled time stopped, only a delay measured on the real clock can fire the request.
        Clock.TimeScale = 0;
        try
        {
            // The first opening ends after 0.9 seconds, and the extra 0.5 carries the clock past
            // the one-second mark, to 1.4, to show that closing cancelled the request. The second
            // opening lasts 1.05 seconds and gets its ad.
            panel.SetActive(true);
            w.Host.RunForReal(0.9f);
            panel.SetActive(false);
            w.Host.RunForReal(0.5f);
            Assert.Equal(0, w.Native.CountOf("openAd"));
            panel.SetActive(true);
            w.Host.RunForReal(1.05f);
            Assert.Equal(1, w.Native.CountOf("openAd"));
        }
        finally { Clock.TimeScale = 1; }
    }

    /// <summary>
    /// Only the last row stays silent: the delayed flag alone, off the oppo channel. Setting
    /// showPlaque, or being on that channel, brings the error line.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, true, false, false)]
    public void A_panel_interstitial_without_a_name_logs_unless_only_delayed_off_the_oppo_channel(bool show, bool delay, bool oppo, bool logged)
    {
        using var w = new ChannelWorld();
        WarmedUp();
        GameCtrl.isOppoChanel = oppo;
        var (panel, policy) = Scene(wantsLow: false);
        policy.showLoadMsg = false;
        (policy.showPlaque, policy.delayPlaque) = (show, delay);
        panel.SetActive(true);
        // Running 1.1 real seconds gives a delayed request time to come due, so a missing log line
        // is not merely a late one.
        w.Host.RunForReal(1.1f);
        Assert.Equal(logged, Log.Contains("============================>adname is null", LogLevel.Error));
        Assert.Equal(0, w.Native.CountOf("openAd"));
    }

    /// <summary>
    /// Three runs of 30.05 seconds cover three intervals of 30. At scale 3 a timer on scaled time
    /// would see about 270 seconds and ask nine times, so the expected 3 shows that real time
    /// counts; at scale 0 nothing is counted.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 3)]
    [InlineData(0f, 0)]
    public void The_timed_interstitial_counts_play_time_at_real_pace_and_stops_while_paused(float scale, int expected)
    {
        using var w = new ChannelWorld();
        WarmedUp();
        GameCtrl.inst.inGamePlaque = 30;
        new GameObject("Timed").AddComponent<ZhuDongChaPing>();
        Clock.TimeScale = scale;
        try
        {
            for (int i = 0; i < 3; i++)
            {
                w.Host.RunForReal(30.05f);
                // Each request is answered before the next one is due.
                if (w.Native.CountOf("openAd") > i) { ScriptedNativeSide.SendVideoAnswer(ZhuDongChaPing.PlaqueName, 1); w.Host.Step(); }
            }
        }
        finally { Clock.TimeScale = 1; }
        Assert.Equal(expected, w.Native.Calls.Count(c => c.Method == "openAd" && (string?)c.Args[0] == ZhuDongChaPing.PlaqueName));
    }

    [Fact]
    public void Small_widgets_close_and_reopen_the_native_slot_and_the_more_games_button_survives_a_hide()
    {
        using var w = new ChannelWorld();
        var (_, _) = Scene(wantsLow: false);
        AD.ShowLoadMsgH();
        var cover = new GameObject("Cover");
        // Built inactive, so the activation below is the moment the widget closes the slot and the
        // deactivation is the moment it reopens it in the earlier layout.
        cover.SetActive(false);
        cover.AddComponent<CloseLoadMsgStatus>();
        cover.SetActive(true);
        Assert.False(AD.isLoadMsgOpened);
        cover.SetActive(false);
        Assert.True(AD.isLoadMsgOpened && AD.isShowingH);

        GameCtrl.isOppoChanel = true;
        var go = new GameObject("More");
        var button = go.AddComponent<Button>();
        go.AddComponent<MoreGame>()._moreGame = button;
        w.Host.Step();
        // Hiding and showing the button must neither lose its click handler nor attach a second
        // one: a single click has to give exactly one native call.
        go.SetActive(false);
        go.SetActive(true);
        button.Click();
        Assert.Equal(1, w.Native.CountOf("openMoreGame"));
    }
}
