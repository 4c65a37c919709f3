/*
 * Covers expeditions from launch to reward: the duration and countdown of a slot, the free place
 * shared between slots, and the payout of an ExpeditionReward. Element builds one slot with its
 * buttons and texts, tied to an ExpeditionManager when one is passed. Wall time stands still until
 * a test moves the world's clock, and frames are then run so that the slots show the change. The
 * reward tests leave the slots out and call Claim with a price function, then read the gains from
 * the reward and the save.
 */
using Engine;
using Xunit;

namespace Game.Tests.Daily;

public sealed class ExpeditionTests : IDisposable
{
    static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);
    readonly DailyWorld _w = new(Noon);

    /// <summary>
    /// With this flag set, OnClickRVWatch goes through to the launch without a video being played.
    /// </summary>
    public ExpeditionTests() => Zr.GameTest.isSkipVideoAd = true;

    public void Dispose()
    {
        _w.Dispose();
    }

    ExpeditionElement Element(int slot, float hours, ExpeditionManager? manager = null)
    {
        var go = new GameObject("Expedition" + slot);
        go.SetActive(false);
        var e = go.AddComponent<ExpeditionElement>();
        e.expeditionSlot = slot;
        e.durationInHours = hours;
        // The length comes from the slot number by a cast, so slot 0 has the first Length value.
        // The claim test relies on this when it listens to the event for short expeditions.
        e.length = (Length)slot;
        e.ExpeditionManager = manager;
        e.launchButton = new GameObject("Launch", go);
        e.claimButton = new GameObject("Claim", go);
        e.RVButton = new GameObject("Video", go);
        e.timeRemainingDisplay = new GameObject("Remaining", go).AddComponent<Text>();
        e.durationDisplay = new GameObject("Duration", go).AddComponent<Text>();
        go.SetActive(true);
        return e;
    }

    /// <summary>
    /// Parts of a minute are dropped: 0.01 hours is 0.6 minutes, which counts as 0, so that
    /// expedition is complete at its launch. The 30 hours show that a duration may go past a day.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 90)]
    [InlineData(0.01f, 0)]
    [InlineData(30f, 1800)]
    public void The_duration_is_counted_in_whole_minutes(float hours, int minutes)
    {
        var e = Element(0, hours);
        e.OnClick_Launch();
        // The clock has not moved since the launch, so the remaining time equals the whole
        // duration.
        Assert.Equal(TimeSpan.FromMinutes(minutes), e.TimeRemaining);
        Assert.Equal(minutes == 0, e.Completed);
    }

    [Fact]
    public void The_texts_show_the_duration_and_the_countdown_without_whole_days()
    {
        var e = Element(0, 30f);
        _w.Host.Step();
        Assert.Equal("30小时", e.durationDisplay!.Value);
        e.OnClick_Launch();
        // One second into 30 hours leaves 29:59:59, and the text drops the whole day and shows 05,
        // 59 and 59. The frames run below give the text time to refresh without moving this clock.
        _w.Now = Noon.AddSeconds(1);
        _w.Host.RunFor(1.05f);
        Assert.Equal("<sprite=0>剩余时间:05时 59分 59秒", e.timeRemainingDisplay!.Value);
        Assert.Equal("<sprite=0>剩余时间:05时 59分 59秒", ExpeditionElement.RemainingText(TimeSpan.FromHours(30) - TimeSpan.FromSeconds(1)));
        Assert.Equal("activity_fail", Zr.AD.lastPlaque);
    }

    [Fact]
    public void One_expedition_runs_for_free_the_others_need_a_video_until_it_is_claimed()
    {
        var manager = new GameObject("Expeditions").AddComponent<ExpeditionManager>();
        var els = new[] { Element(0, 1f, manager), Element(1, 2f, manager), Element(2, 4f, manager) };
        manager.expeditions.AddRange(els);
        _w.Host.Step();
        Assert.All(els, e => Assert.True(e.launchButton!.ActiveSelf));

        els[0].OnClick_Launch();
        _w.Now = Noon.AddHours(1);
        _w.Host.RunFor(1.05f);
        Assert.True(els[0].claimButton!.ActiveSelf);
        // Slot 0 has run its full hour but is not claimed, and it still holds the free place, so
        // the other slots offer the video instead of the launch.
        foreach (var e in els[1..])
        {
            Assert.False(e.launchButton!.ActiveSelf);
            Assert.True(e.RVButton!.ActiveSelf);
        }

        els[1].OnClickRVWatch();
        _w.Host.Step();
        // The finished but unclaimed slot 0 counts as ongoing along with slot 1.
        Assert.Equal(2, ExpeditionManager.NumberOfOngoingExpeditions);

        int events = 0;
        // Despite its name, this event is expected at the claim: the listener is added after both
        // launches and still counts one.
        _w.References.DailyMissionEventsManager!.OnExpeditionShortStarted.OnInvoked += () => events++;
        els[0].OnClick_ClaimRewards();
        Assert.Equal(1, events);
        Assert.Equal("extra_win", Zr.AD.lastPlaque);
        Assert.False(_w.Progression.expeditionDatas[0].expeditionLaunched);
    }

    /// <summary>
    /// The second case shows the truncation: 0.5 times 3 is 1.5, which pays 1 token.
    /// </summary>
    [Theory]
    [InlineData(1f, 250, 250)]
    [InlineData(0.5f, 3, 1)]
    public void Tokens_are_the_multiplier_times_the_highest_price_truncated(float multiplier, int price, int tokens)
    {
        // Both ends of the range are equal, so the random draw can give no other multiplier.
        var reward = new ExpeditionReward { tokensMultiplicatorRange = new[] { multiplier, multiplier } };
        reward.Claim(t => t == Token.Damage ? price : 0);
        Assert.Equal(tokens, reward.tokenDamageGains);
        Assert.Equal(tokens, _w.Progression.tokenDamage);
        Assert.Equal(0, _w.Progression.tokenFireRate);
    }

    [Fact]
    public void A_sure_chance_always_pays_and_the_popup_lists_only_what_was_won()
    {
        // A chance of 100 takes luck out of whether a reward is won. The gem range allows just 3,
        // while the tickets may be 1 or 2, hence the range check below.
        var reward = new ExpeditionReward { gemChance = 100, gemsRange = new[] { 3, 3 }, ticketChance = 100, ticketsRange = new[] { 1, 2 } };
        reward.Claim(_ => 0);
        Assert.Equal(3, _w.Progression.gems);
        Assert.InRange(_w.Progression.tickets, 1, 2);

        var popup = new GameObject("Popup").AddComponent<ExpeditionRewardPopup>();
        popup.popup = new GameObject("Card");
        popup.layout = new GameObject("Layout");
        var template = new GameObject("Row");
        template.AddComponent<Image>();
        new GameObject("Text", template).AddComponent<Text>();
        popup.rewardDisplayTemplate = template;
        // The zero amounts must get no row, which leaves the gems and then the tickets.
        popup.OpenPopup(0, 0, 0, reward.gemGains, 0, reward.ticketGains, reward.randomBoosters);

        Assert.Equal(new[] { RewardType.Gem, RewardType.RVTicket }, popup.rewardTypes.Select(r => r.type));
        Assert.Equal("+3", popup.rewardTypes[0].row.GetComponentInChildren<Text>()!.Value);
        // The save was already paid by Claim above; this step is checked for its bursts, in row
        // order, and for closing the card.
        popup.OnClick_ClaimRewardsAnimation();
        Assert.Equal(new[] { CurrencyType.Gem, CurrencyType.Ticket }, AnimatedCurrencyManager.Instance!.started);
        Assert.False(popup.popup.ActiveSelf);
    }
}
