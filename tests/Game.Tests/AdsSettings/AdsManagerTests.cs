/*
 * Checks when AdsManager agrees to show interstitials, rewarded videos and banners, and what it
 * counts and reports as they open and close. The constructor starts a MenuWorld and replaces the
 * availability delegates, so a refusal comes from the manager's own rules unless a test swaps them
 * again. Tests set overrides, saved progress or elapsed time, then call the TryShow methods or
 * raise the Kestrel events. Results are read from stored counters, AnalyticsSink and Clock. xUnit
 * makes a new instance per test case, so the set-up and Dispose run around each one.
 */
using Engine;
using Game.Tests.Menu;
using Ostrum;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class AdsManagerTests : IDisposable
{
    readonly MenuWorld _m = new();
    readonly AdsManager _ads;

    public AdsManagerTests()
    {
        _m.Start();
        _ads = AdsManager.Instance;
        // Stand in for an ad network that always has an ad loaded.
        _ads.interstitialAvailable = () => true;
        _ads.rewardedAvailable = () => true;
    }

    public void Dispose()
    {
        _m.Dispose();
    }

    static int Attributions(string name) => AnalyticsSink.Events.Count(e => e.Kind == AnalyticsEventKind.Attribution && e.Name == name);

    /// <summary>
    /// D0 holds on the launch day, D1 on days 1 and 2, and D3 from day 3 on, as the row for day 40
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 22)]
    [InlineData(2, 22)]
    [InlineData(3, 33)]
    [InlineData(40, 33)]
    public void The_gap_between_interstitials_follows_the_calendar_days_since_the_first_launch(int daysAgo, int gap)
    {
        DynamicVariable<int>.SetTestOverride("I_IS_PRESSURE_D0", 11);
        DynamicVariable<int>.SetTestOverride("I_IS_PRESSURE_D1", 22);
        DynamicVariable<int>.SetTestOverride("I_IS_PRESSURE_D3", 33);
        // Late in the day of the first launch, early on the day asked: calendar days, not 24-hour spans.
        var now = new DateTime(2026, 5, 10, 0, 30, 0);
        WallClock.Set(() => now);
        // The launch falls at 23:30 and now is 00:30. With daysAgo 1 just one hour has passed, yet
        // the gap is that of day 1; with daysAgo 3 it is 49 hours, little over two days, and still
        // counts as day 3.
        _m.W.Progression.firstLaunchDate = now.Date.AddDays(-daysAgo).AddHours(23.5);
        Assert.Equal(gap, _ads.minTimeBetweenInterstitials);
    }

    /// <summary>
    /// The rule gives the gap first, then the count to reach. Without a count the threshold is 5:
    /// "7" applies at 5 seen and not at 4. A rule that cannot be read leaves the gap of the day, 30
    /// here.
    /// </summary>
    [Theory]
    [InlineData("30,5", 4, 30)]
    [InlineData("12,5", 5, 12)]
    [InlineData("x", 5, 30)]
    [InlineData("7", 4, 30)]
    [InlineData("7", 5, 7)]
    public void The_pressure_rule_sets_the_gap_once_enough_interstitials_of_this_launch_were_seen(string rule, int seen, int gap)
    {
        DynamicVariable<bool>.SetTestOverride("B_IS_PRESSURE_AFTER_X_IS_WATCHED_ENABLED", true);
        DynamicVariable<string>.SetTestOverride("S_IS_PRESSURE_AFTER_X_IS_WATCHED", rule);
        DynamicVariable<int>.SetTestOverride("I_IS_PRESSURE_D0", 30);
        _ads.isAdWatchedInSession = seen;
        Assert.Equal(gap, _ads.minTimeBetweenInterstitials);
    }

    [Fact]
    public void The_first_interstitial_waits_for_the_start_up_delay_and_refusals_count_nothing()
    {
        // The video test below drops about 80 seconds of delay after 10 have passed, which puts
        // the whole delay near 90. So 60 is short of it, and 60 + 61 = 121 is past it.
        _m.Host.RunForReal(60f, 0.25f);
        Assert.False(_ads.TryShowInterstitial("IS_when_wave_completed", null));
        Assert.Equal(0, KeyValueStore.GetInt(AdsManager.INTERSTITIAL_AD_TRIGGERED_COUNT, 0));
        _m.Host.RunForReal(61f, 0.25f);
        Assert.True(_ads.TryShowInterstitial("IS_when_wave_completed", null));
        Assert.Equal(1, KeyValueStore.GetInt(AdsManager.INTERSTITIAL_AD_TRIGGERED_COUNT, 0));
        // The event name ends in the counter's new value, 1 for the first one shown.
        Assert.Equal(1, MenuWorld.Designs("Quality:OrderedInter:Triggered:1"));
        // The gap then holds the next one back.
        Assert.False(_ads.TryShowInterstitial("IS_when_wave_completed", null));
    }

    [Fact]
    public void A_video_restarts_the_interstitial_timer_and_reports_the_delay_it_dropped()
    {
        _m.Host.RunForReal(10f, 0.25f);
        Assert.True(_ads.TryShowRewardVideo("TIMED_BOOST_Damage", null, true));
        var reset = Assert.Single(AnalyticsSink.Designs("Miscellaneous:OnboardingInterTimerReset"));
        // The value is what was left of the start-up delay after 10 seconds. The video replaces
        // that rest with the ordinary gap, so 29 seconds are too few and 31 enough.
        Assert.Equal(80, reset.Value, 0);
        Assert.Equal("TIMED_BOOST_Damage", AdsManager.adName);
        _m.Host.RunForReal(29f, 0.25f);
        Assert.False(_ads.TryShowInterstitial("x", null));
        _m.Host.RunForReal(2f, 0.25f);
        Assert.True(_ads.TryShowInterstitial("x", null));
    }

    [Fact]
    public void No_interstitial_or_banner_for_an_owner_of_remove_ads_but_videos_go_on()
    {
        // Well past the start-up delay, so ownership is what causes the refusals below.
        _m.Host.RunForReal(200f, 0.25f);
        SaveManager().iAP.VIPActive = true;
        Assert.False(_ads.TryShowInterstitial("x", null));
        Assert.False(_ads.CanDisplayBanner);
        Assert.False(_ads.LoadBanner(Color.Clear));
        Assert.True(_ads.TryShowRewardVideo("y", null, false));
    }

    static Orvex.SaveContainer SaveManager() => Orvex.SaveManager.saveContainer;

    [Fact]
    public void The_quality_events_stop_at_99_while_the_stored_counter_goes_on()
    {
        // One below the last number reported: the first show makes 99 and sends its event, the
        // second makes 100 and is just stored.
        KeyValueStore.SetInt(AdsManager.INTERSTITIAL_AD_TRIGGERED_COUNT, 98);
        _m.Host.RunForReal(200f, 0.25f);
        Assert.True(_ads.TryShowInterstitial("x", null));
        // Waits out the gap after the first show, or the second would be refused.
        _m.Host.RunForReal(31f, 0.25f);
        Assert.True(_ads.TryShowInterstitial("x", null));
        Assert.Equal(1, MenuWorld.Designs("Quality:OrderedInter:Triggered:99"));
        Assert.Equal(0, MenuWorld.Designs("Quality:OrderedInter:Triggered:100"));
        Assert.Equal(100, KeyValueStore.GetInt(AdsManager.INTERSTITIAL_AD_TRIGGERED_COUNT, 0));
    }

    [Fact]
    public void Closed_interstitials_send_attribution_at_30_and_offer_remove_ads_once_after_the_third_of_the_launch()
    {
        // Four closes take the total through 29, 30, 31 and 32, so 30 is met once on the way. The
        // count of this launch runs separately and reaches 4, with one offer made.
        _m.W.Progression.totalISwatched = 28;
        for (int i = 0; i < 4; i++) Kestrel.Events.RaiseInterstitialAdClosedEvent(default);
        Assert.Equal(32, _m.W.Progression.totalISwatched);
        Assert.Equal(1, Attributions("IS_watched_30"));
        Assert.Equal(0, Attributions("IS_watched_31"));
        Assert.Equal(1, MenuWorld.Designs(PurchaseManager.RemoveAdsSuggested + ":AfterIsShowed"));
        Assert.Equal(4, _ads.isAdWatchedInSession);
    }

    [Fact]
    public void A_closed_video_counts_toward_attribution_and_the_fast_video_flag_follows_its_availability()
    {
        _m.W.Progression.totalRVwatched = 29;
        Kestrel.Events.RaiseRewardedVideoAdClosedEvent(default);
        Assert.Equal(1, Attributions("RV_watched_30"));
        // The flag follows availability events for the fast unit, so the info has to carry that
        // unit's id.
        var fast = new Kestrel.AdInfo(AdsManager.FastRewardedVideoAdUnitID, AdType.RewardedVideo, AdPlacementType.Default);
        Kestrel.Events.RaiseRewardedVideoAvailabilityChangedEvent(true, fast);
        Assert.True(AdsManager.fastRewardedAdAvailable);
        Kestrel.Events.RaiseRewardedVideoAvailabilityChangedEvent(false, fast);
        Assert.False(AdsManager.fastRewardedAdAvailable);
    }

    [Fact]
    public void A_closed_interstitial_unpauses_a_game_paused_before_it()
    {
        // The game stands still before the ad closes, so the handler has to set the speed to 1;
        // putting back the speed it found would leave 0.
        _m.R.speedManager!.Pause();
        Assert.Equal(0f, Clock.TimeScale);
        Kestrel.Events.RaiseInterstitialAdClosedEvent(default);
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// With the switch on, the idle and comeback offers depend on the fast unit alone and do not
    /// fall back to a regular video that is ready. With it off, or for another placement, the fast
    /// unit is ignored and the caller's id is used.
    /// </summary>
    [Theory]
    // fast switch, placement, fast unit loaded, regular video available -> shown, on which unit
    [InlineData(true, "IDLE_REWARD", true, false, true, "fast")]
    [InlineData(true, "COMEBACK_BOOST", true, false, true, "fast")]
    [InlineData(true, "IDLE_REWARD", false, true, false, null)]
    [InlineData(false, "IDLE_REWARD", true, false, false, null)]
    [InlineData(false, "IDLE_REWARD", false, true, true, "regular")]
    [InlineData(true, "TIMED_BOOST_Damage", true, false, false, null)]
    [InlineData(true, "TIMED_BOOST_Damage", false, true, true, "regular")]
    public void The_idle_and_comeback_offers_use_the_fast_unit_when_it_is_switched_on(bool fastOn, string placement, bool fastLoaded, bool regular, bool shown, string? unit)
    {
        DynamicVariable<bool>.SetTestOverride("B_FAST_RV_ENABLED", fastOn);
        // The flag is static, so it is set for each row and does not depend on what ran before.
        AdsManager.fastRewardedAdAvailable = fastLoaded;
        _ads.rewardedAvailable = () => regular;
        var units = new List<string?>();
        // Records the unit id where a video would be played; the list stays empty when the request
        // is refused.
        _ads.showRewardedVideo = (_, id) => units.Add(id);

        Assert.Equal(shown, _ads.TryShowRewardVideo(placement, "regular", false));
        Assert.Equal(unit == null ? Array.Empty<string?>() : new[] { unit == "fast" ? AdsManager.FastRewardedVideoAdUnitID : "regular" }, units);
    }

    [Fact]
    public void Starting_a_rewarded_video_leaves_the_game_speed_alone()
    {
        Assert.True(_ads.TryShowRewardVideo("TIMED_BOOST_Damage", null, true));
        Assert.Equal(1f, Clock.TimeScale);
    }
}
