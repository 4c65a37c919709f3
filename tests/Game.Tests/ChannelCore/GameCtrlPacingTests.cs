/*
 * Checks the parts of GameCtrl that decide when something may happen: show and skip cycles, button
 * cooldowns, the warm-up, counted video rewards, the day-long VIP and the exit key. Tests set the
 * time scale or the wall clock, run the host for a span of real time and read the controller's
 * fields. GameCtrl.inst is used before time runs or keys are pressed, so that the controller is
 * there to react. Counters are also checked in KeyValueStore, where they are kept.
 */
using Engine;
using Game.Tests.Channel;
using Xunit;
using GameCtrl = Zr.GameCtrl;
using GiftType = Zr.GameCtrl.GiftType;
using Log = Engine.Log;

namespace Game.Tests.ChannelCore;

public class GameCtrlPacingTests
{
    [Theory]
    [InlineData(2, 1, "TTFTTF")]
    [InlineData(0, 1, "FFFFFF")]
    [InlineData(5, 0, "TTTTTT")]
    [InlineData(1, 2, "TFFTFF")]
    public void Each_cycle_answers_a_shows_then_b_skips(int show, int skip, string answers)
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        ctrl.skill_config_Type_1 = show;
        ctrl.skill_config_Type_2 = skip;
        // Six answers are two full rounds of a three-step cycle, so TTFTTF shows that the count
        // starts over after the skips.
        var cycles = new Func<bool>[] { ctrl.ShowWeaponTryType_1, ctrl.ShowSuccType_1, ctrl.ShowFailType_1, ctrl.ShowSkillType_1 };
        foreach (var cycle in cycles)
            Assert.Equal(answers, string.Concat(Enumerable.Range(0, 6).Select(_ => cycle() ? "T" : "F")));
    }

    /// <summary>
    /// The cooldown step does not simply follow the time scale: scales 0, 1 and 2 take off 0, 1 and
    /// 2 seconds, but 3 and 6 take off only 1. Otherwise the sped-up game would shorten the wait
    /// for a video.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 9f)]
    [InlineData(2f, 8f)]
    [InlineData(3f, 9f)]
    [InlineData(6f, 9f)]
    public void A_real_second_shortens_the_cooldowns_by_the_speed_up_aware_step(float scale, float left)
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        ctrl.spwnBulletVideoGap = 10;
        w.Host.Step();
        // SpwnTimeStart begins the cooldown from spwnBulletVideoGap, so the gap has to be set
        // before this call. The money cooldown is set up by hand below.
        ctrl.SpwnTimeStart();
        ctrl.myaddMoneyTime = 10;
        GameCtrl.CanAddMoneyBtn = false;
        // The frame stepped above has already added game time, so the warm-up is measured from
        // here. Unlike the cooldowns it grows by the plain scale, 6 seconds at scale 6.
        float warm = ctrl.inGameSecond;
        Clock.TimeScale = scale;
        // Eight frames of 0.125 add up to exactly 1 in floating point, so rounding does not blur
        // the results.
        w.Host.RunForReal(1f, 0.125f);
        Assert.Equal(left, ctrl.spwnBulletTime, 3);
        Assert.Equal(left, ctrl.myaddMoneyTime, 3);
        Assert.Equal(scale, ctrl.inGameSecond - warm, 3);
        Assert.False(GameCtrl.CanSpwnBulletByVideo);
    }

    [Fact]
    public void A_cooldown_ends_when_its_time_is_spent_and_a_new_run_ends_it_at_once()
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        ctrl.spwnBulletVideoGap = 2;
        ctrl.SpwnTimeStart();
        // 1.9 and then 2.1 seconds lie on either side of the 2-second gap, a frame's length away
        // from it, so small rounding errors do not matter.
        w.Host.RunForReal(1.9f, 0.1f);
        Assert.False(GameCtrl.CanSpwnBulletByVideo);
        w.Host.RunForReal(0.2f, 0.1f);
        Assert.True(GameCtrl.CanSpwnBulletByVideo);

        ctrl.SpwnTimeStart();
        // The cooldown has only just started, so its end here is the work of the reset.
        ctrl.StartGameReset();
        Assert.True(GameCtrl.CanSpwnBulletByVideo);
        Assert.Equal(0f, ctrl.spwnBulletTime);
    }

    [Fact]
    public void The_warm_up_passes_after_forty_scaled_seconds_and_stays_passed()
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        Clock.TimeScale = 3;
        // At scale 3 this gives 39.6 game seconds, just under forty; the next 0.2 real seconds
        // bring it to 40.2.
        w.Host.RunForReal(13.2f, 0.1f);
        Assert.True(ctrl.JumpPlaque);
        w.Host.RunForReal(0.2f, 0.1f);
        Assert.False(ctrl.JumpPlaque);
        // The passed warm-up is also written to the store, not just held in the controller.
        Assert.Equal(1, KeyValueStore.GetInt("jumpPlaque"));
    }

    [Fact]
    public void The_third_of_three_videos_fills_the_token_drop_and_the_caller_resets_it()
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        ctrl.SetWatchTimeByType(GiftType.TokenDrop, 1);
        Assert.Equal("领取(1/3)", ctrl.FormatWatchedByType(GiftType.TokenDrop));
        ctrl.SetWatchTimeByType(GiftType.TokenDrop, 1);
        ctrl.SetWatchTimeByType(GiftType.TokenDrop, 1);
        Assert.Equal(3, ctrl.GetWatchTimeByType(GiftType.TokenDrop));
        Assert.True(ctrl.IsWatchedFullByType(GiftType.TokenDrop));
        Assert.True(Log.Contains("=======> CustomEvent self_shop - drop:3"));
        // A full count stays at 3 until the caller clears it after handing out the reward; without
        // this call the offer would go on reading as full. The stored count is cleared too.
        ctrl.ReSetWatchTimeByType(GiftType.TokenDrop);
        Assert.Equal("领取(0/3)", ctrl.FormatWatchedByType(GiftType.TokenDrop));
        Assert.Equal(0, KeyValueStore.GetInt("TokenDrop"));
        // A value outside the enum gives 0 and an error line, with no exception.
        Assert.Equal(0, ctrl.GetWatchTimeByType((GiftType)9));
        Assert.True(Log.Contains("GiftType 9 is out of range", LogLevel.Error));
    }

    [Fact]
    public void The_offers_need_their_videos_in_enum_order()
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        var needs = Enum.GetValues<GiftType>().Select(t => ctrl.FormatWatchedByType(t));
        // The position in this list is the enum's order, so inserting or moving a GiftType shifts
        // the needs of those after it.
        Assert.Equal(new[] { "领取(0/2)", "领取(0/1)", "领取(0/3)", "领取(0/5)", "领取(0/3)", "领取(0/3)", "领取(0/3)", "领取(0/2)", "领取(0/3)" }, needs);
        ctrl.SetWatchTimeByType(GiftType.vipPack, 2);
        // The count is stored under the enum member's name, so renaming a member would lose the
        // saved count.
        Assert.Equal(2, KeyValueStore.GetInt("vipPack"));
    }

    /// <summary>
    /// Mid-afternoon leaves room on the same date for both an earlier and a later stamp.
    /// </summary>
    static readonly DateTime Afternoon = new(2026, 3, 4, 15, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData("earlier today", true)]
    [InlineData("granted now", true)]
    [InlineData("yesterday", false)]
    [InlineData("a month ago", false)]
    [InlineData("later today", false)]
    [InlineData("never", false)]
    public void Vip_holds_from_its_grant_to_the_next_local_midnight(string when, bool active)
    {
        using var w = new ChannelWorld();
        WallClock.Set(() => Afternoon);
        var ctrl = GameCtrl.inst;
        // A month earlier has the same day number, 4, so comparing only the day of the month would
        // wrongly accept it. A stamp later today lies ahead of the clock and is refused.
        var stamp = when switch
        {
            "earlier today" => Afternoon.Date.AddHours(1),
            "granted now" => Afternoon,
            "yesterday" => Afternoon.AddDays(-1),
            "a month ago" => Afternoon.AddMonths(-1),
            "later today" => Afternoon.AddHours(1),
            _ => (DateTime?)null,
        };
        if (stamp is { } s) ctrl.VipDay = GameCtrl.ConvertDateTimeToUtc_10(s);
        Assert.Equal(active, ctrl.VipIng());
    }

    /// <summary>
    /// Exact midnight reads as 00:00:00, not 24:00:00. From 12:34:56 there are 11:25:04 left.
    /// </summary>
    [Theory]
    [InlineData(23, 0, 0, "01:00:00")]
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(12, 34, 56, "11:25:04")]
    public void The_time_left_of_the_day_reads_as_hours_minutes_seconds(int h, int m, int s, string expected)
    {
        using var w = new ChannelWorld();
        WallClock.Set(() => new DateTime(2026, 3, 4, h, m, s, DateTimeKind.Local));
        Assert.Equal(expected, GameCtrl.inst.ToTommorwStr());
    }

    [Fact]
    public void Escape_twice_opens_the_in_game_exit_once()
    {
        using var w = new ChannelWorld();
        Assert.NotNull(GameCtrl.inst);
        var popup = new GameObject("exit");
        popup.SetActive(false);
        Zr.MyExitGameManager.inst.exitgameGo = popup;
        PressEscape(w);
        Assert.True(popup.ActiveSelf);
        // The popup is closed by hand, but showExit stays true, so the second press writes its log
        // line and leaves the popup closed.
        popup.SetActive(false);
        PressEscape(w);
        Assert.False(popup.ActiveSelf);
        Assert.True(GameCtrl.showExit);
        Assert.Equal(2, Log.Entries.Count(e => e.Message == "FY-Game->按返回键 - 游戏内退出"));
    }

    [Fact]
    public void With_a_channel_exit_page_every_press_opens_it()
    {
        using var w = new ChannelWorld();
        // With this answer the key goes to the channel's own page, which neither sets showExit nor
        // is limited to one opening.
        w.Native.Results["isSupportExit"] = _ => true;
        Assert.NotNull(GameCtrl.inst);
        PressEscape(w);
        PressEscape(w);
        Assert.Equal(2, w.Native.CountOf("openExitGame"));
        Assert.False(GameCtrl.showExit);
    }

    /// <summary>
    /// The key is held for one frame and released for the next; without the released frame a second
    /// call would look like one long press.
    /// </summary>
    static void PressEscape(ChannelWorld w)
    {
        Input.SetKey(Key.Escape, true);
        w.Host.Step();
        Input.SetKey(Key.Escape, false);
        w.Host.Step();
    }

    [Fact]
    public void The_refill_popup_freezes_time_and_gives_back_the_scale_it_found()
    {
        using var w = new ChannelWorld();
        // Starting from 3 and not 1 shows that the earlier scale is remembered, not reset to
        // normal speed.
        Clock.TimeScale = 3;
        GameCtrl.inst.SetDanYaoScaleTime(true);
        Assert.Equal(0f, Clock.TimeScale);
        GameCtrl.inst.SetDanYaoScaleTime(false);
        Assert.Equal(3f, Clock.TimeScale);
    }
}
