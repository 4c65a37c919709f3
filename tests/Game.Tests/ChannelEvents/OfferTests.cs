/*
 * Covers the timed offers: the money button with its cooldown toast, the drifting money and token
 * windows, and the ammunition refill popup. Every test shares a ChannelWorld whose save is past
 * the onboarding steps that hold offers back. UI objects are built by hand and wired into public
 * fields, then time is advanced. RunFor is used where game time counts and RunForReal where the
 * code must keep going, or stand still, while Clock.TimeScale is 0.
 */
using System.Numerics;
using Engine;
using Game.Tests.Channel;
using Orvex;
using Xunit;
using Zr;
using AD = Zr.AD;

namespace Game.Tests.ChannelEvents;

public sealed class OfferTests : IDisposable
{
    readonly ChannelWorld _w = new();

    public OfferTests()
    {
        // High enough for the offers to count; the test that needs the opposite lowers it to 9.
        SaveManager.saveContainer.progression.onboardingStep = 16;
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Wires a fresh text and tip object into the shared tip manager. The tip starts hidden, so a
    /// later ActiveSelf of true can only come from ShowTip.
    /// </summary>
    static (Text text, GameObject go) Toast()
    {
        var tip = new GameObject("Tip");
        var text = new GameObject("TipText", tip).AddComponent<Text>();
        MyTipManager.inst.tipText = text;
        MyTipManager.inst.tipGo = tip;
        tip.SetActive(false);
        return (text, tip);
    }

    [Fact]
    public void Watching_for_money_pays_1000_then_the_cooldown_toast_counts_down_the_whole_seconds()
    {
        var (text, tip) = Toast();
        new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        SaveManager.saveContainer.progression.money = 5;
        GameCtrl.inst.ApplyRemoteParameters(null, "30", null, null);
        // With this flag the click pays without the test having to play a video or send its
        // result.
        GameTest.isSkipVideoAd = true;
        var button = new GameObject("AddMoney").AddComponent<AddMoneyBtn>();

        button.OnClickBtn();
        _w.Host.RunFrames(3);
        Assert.Equal(1005, SaveManager.saveContainer.progression.money);
        Assert.False(GameCtrl.CanAddMoneyBtn);

        // About 12.4 s into the 30 s cooldown a little under 17.6 s are left and the toast says
        // 17, so the fraction is cut off. After 17 s more, less than one second is left and the
        // toast says 1, not 0.
        _w.Host.RunFor(12.4f);
        button.OnClickBtn();
        Assert.Equal("剩余17秒冷却，请稍后尝试", text.Value);
        Assert.True(tip.ActiveSelf);
        _w.Host.RunFor(17f);
        button.OnClickBtn();
        Assert.Equal("剩余1秒冷却，请稍后尝试", text.Value);
        // The two refused clicks pay nothing; only the first one added 1000 to the 5.
        Assert.Equal(1005, SaveManager.saveContainer.progression.money);
    }

    [Fact]
    public void The_toast_stays_while_time_is_frozen_and_a_new_tip_restarts_its_2_s()
    {
        var (text, tip) = Toast();
        MyTipManager.inst.ShowTip("a");
        _w.Host.RunFor(1.5f);
        MyTipManager.inst.ShowTip("b");
        // Now 3 s after "a" but only 1.5 s after "b", so a timer left over from the first tip
        // would already have hidden the toast.
        _w.Host.RunFor(1.5f);
        Assert.True(tip.ActiveSelf);
        Assert.Equal("b", text.Value);
        Clock.TimeScale = 0;
        _w.Host.RunForReal(5f);
        Assert.True(tip.ActiveSelf);
        Clock.TimeScale = 1;
        // The 5 frozen seconds do not count: 1.5 + 0.6 = 2.1 s passes the limit of 2 s.
        _w.Host.RunFor(0.6f);
        Assert.False(tip.ActiveSelf);
    }

    /// <summary>
    /// Builds a drift area centred at (0, 500), 400 high, with a hidden 200 × 100 window beside it
    /// under the same root. Passing 200 as the width leaves the window no sideways room.
    /// </summary>
    static MoneyFlyManager MoneyOffer(float areaWidth = 1000)
    {
        var root = new GameObject("MoneyFly");
        var offer = root.AddComponent<MoneyFlyManager>();
        offer.fanweiGo = new GameObject("Area", root).AddComponent<RectTransform>();
        offer.fanweiGo.SizeDelta = new Vector2(areaWidth, 400);
        offer.fanweiGo.AnchoredPosition = new Vector2(0, 500);
        offer.FeiChuangUiGo = new GameObject("Window", root).AddComponent<RectTransform>();
        offer.FeiChuangUiGo.SizeDelta = new Vector2(200, 100);
        offer.FeiChuangUiGo.GameObject.SetActive(false);
        return offer;
    }

    [Fact]
    public void The_money_offer_first_shows_on_the_21st_tick_and_after_a_reward_on_the_31st()
    {
        var offer = MoneyOffer();
        var window = offer.FeiChuangUiGo!.GameObject;
        // Quarter-second frames make every tick exactly one second.
        _w.Host.RunForReal(20f, 0.25f);
        Assert.False(window.ActiveSelf);
        _w.Host.RunForReal(1f, 0.25f);
        Assert.True(window.ActiveSelf);
        Assert.Equal(21, offer.feichuangCd);

        // Collecting the reward hides the window and lengthens the next wait: 30 ticks pass unseen
        // and the 31st shows it.
        offer.ReviceRewadAndInit();
        Assert.False(window.ActiveSelf);
        _w.Host.RunForReal(30f, 0.25f);
        Assert.False(window.ActiveSelf);
        _w.Host.RunForReal(1f, 0.25f);
        Assert.True(window.ActiveSelf);
    }

    [Fact]
    public void Below_onboarding_step_10_the_offer_counts_nothing()
    {
        SaveManager.saveContainer.progression.onboardingStep = 9;
        var offer = MoneyOffer();
        // 40 s is well past the 21 ticks of the first showing, so a counter still at 0 means the
        // ticks were ignored, not merely too few.
        _w.Host.RunForReal(40f);
        Assert.Equal(0, offer.feichuangCd);
    }

    [Fact]
    public void The_window_drifts_inside_its_area_on_real_time_and_a_full_width_area_drifts_vertically()
    {
        var offer = MoneyOffer();
        // Set by hand to start the flight at once instead of waiting for the 21st tick.
        offer.showingCor = true;
        offer.StartFly();
        // The window's centre may move by half the spare room. Sideways that is (1000 - 200) / 2 =
        // 400 around 0, upright (400 - 100) / 2 = 150 around 500, giving 650 and 350.
        Assert.Equal((-400f, 400f, 650f, 350f), (offer.LeftPos, offer.RightPos, offer.UpPos, offer.DownPos));
        Clock.TimeScale = 0;
        for (int i = 0; i < 20; i++)
        {
            _w.Host.RunForReal(1f);
            var at = offer.FeiChuangUiGo!.AnchoredPosition;
            Assert.InRange(at.X, -400f, 400f);
        }
        // After the loop the window stands exactly on its current target, so the drift arrives
        // there rather than stopping near it.
        Assert.Equal(new Vector2(offer.RandomPos.X, offer.RandomPos.Y), offer.FeiChuangUiGo!.AnchoredPosition);

        var narrow = MoneyOffer(200);
        narrow.InitPos();
        // (200 - 200) / 2 = 0, so both side limits fall together and only vertical movement is
        // left.
        Assert.Equal((0f, 0f), (narrow.LeftPos, narrow.RightPos));
    }

    [Fact]
    public void The_token_offer_shows_on_the_first_tick_its_video_is_ready_and_tells_the_ready_handlers()
    {
        var told = new List<string>();
        AD.RegEventVideoReady(told.Add, false);
        _w.Native.SetReady(LuoMuFlyManager.VideoPlacement, false);
        var root = new GameObject("TokenFly");
        var offer = root.AddComponent<LuoMuFlyManager>();
        offer.FeiChuangUiGo = new GameObject("Window", root).AddComponent<RectTransform>();
        // Stopping at half a second keeps the checks away from a tick boundary, and the next full
        // second then holds one tick.
        _w.Host.RunForReal(3.5f);
        Assert.False(offer.showingCor);
        _w.Native.SetReady(LuoMuFlyManager.VideoPlacement, true);
        _w.Host.RunForReal(1f);
        Assert.True(offer.showingCor);
        Assert.Equal(new[] { LuoMuFlyManager.VideoPlacement }, told);
    }

    [Fact]
    public void The_refill_popup_freezes_time_and_every_close_starts_the_cooldown()
    {
        var board = new GameObject("BoardUI").AddComponent<Gizmora.UIManager>();
        var popup = new GameObject("Refill");
        popup.SetActive(false);
        var refill = popup.AddComponent<DanYaoBuChong>();
        // The empty middle entry checks that opening copes with a missing button.
        refill.btns = new GameObject?[] { new GameObject("B0", popup), null, new GameObject("B2", popup) };
        board.danYaoBuChong = popup;
        board.spawnButton = new GameObject("Spawn").AddComponent<Gizmora.SpawnButton>();
        // Index 2 is the one entry to show: opening hides button 0, passes over the null and shows
        // button 2.
        GameCtrl.CurBulletIdx = 2;
        // Even a cooldown of "0" blocks the offer until the next frame, as the two checks around
        // Step show.
        GameCtrl.inst.ApplyRemoteParameters("0", null, null, null);
        Clock.TimeScale = 3;

        DanYaoBuChong.Open();
        Assert.Equal(0, Clock.TimeScale);
        Assert.Equal(new[] { false, true }, new[] { refill.btns[0]!.ActiveSelf, refill.btns[2]!.ActiveSelf });
        refill.OnClickCancleBtn();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(3, Clock.TimeScale);
        Assert.False(GameCtrl.CanSpwnBulletByVideo);
        _w.Host.Step();
        Assert.True(GameCtrl.CanSpwnBulletByVideo);

        // Opened while time already stands still, the popup has to return to 0 on closing, not to
        // 1 or to the 3 of the first round.
        Clock.TimeScale = 0;
        DanYaoBuChong.Open();
        refill.OnClickSureBtn();
        Assert.Equal(0, Clock.TimeScale);
        // One call over both rounds: confirming asks for the video, cancelling did not.
        Assert.Equal(1, _w.Native.Calls.Count(c => c.Method == "openAd" && (string?)c.Args[0] == "out_qzvm"));
    }
}
