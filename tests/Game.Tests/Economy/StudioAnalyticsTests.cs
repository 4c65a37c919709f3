/*
 * Checks play time tracking, the queue of design events and the stored record of the studio
 * analytics. Events collect in the static eventsBacklog until the SDK has started, and are then
 * sent in the order they were queued. Start creates the component after a test has prepared the
 * store, the wall clock or early events; most checks then read the backlog, and those that start
 * the SDK read AnalyticsSink.
 */
using Engine;
using Orvex;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Economy;

public sealed class StudioAnalyticsTests : IDisposable
{
    readonly EconomyWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A step of length 0 runs the start-up code without adding play time, so milestones and times
    /// are counted from exactly 0.
    /// </summary>
    StudioAnalytics Start()
    {
        var analytics = EconomyWorld.Make<StudioAnalytics>("Studio");
        _w.Host.Step(0);
        return analytics;
    }

    /// <summary>
    /// Reads the backlog, not what was sent, so it is useful just while the SDK has not started and
    /// nothing has been flushed.
    /// </summary>
    static List<string> Queued(string prefix) => StudioAnalytics.eventsBacklog.Where(e => e.name.StartsWith(prefix)).Select(e => e.name).ToList();

    [Fact]
    public void After_125_s_of_play_each_minute_and_ten_seconds_milestone_went_out_once()
    {
        Start();
        _w.Host.RunForReal(125f);
        Assert.Equal(new[] { "Playtime:TimePlayed:InMinutes:1", "Playtime:TimePlayed:InMinutes:2" }, Queued("Playtime:TimePlayed:InMinutes:"));
        // 125 s holds twelve full tens, 10 to 120, and two full minutes. The milestone at 130 must
        // not appear yet.
        Assert.Equal(Enumerable.Range(1, 12).Select(i => "Playtime:TimePlayed:InSeconds:" + i * 10), Queued("Playtime:TimePlayed:InSeconds:"));
        // Session time has its own milestones. They match the total here because this is the first
        // session of a fresh record.
        Assert.Equal(12, Queued("Playtime:TimeSessionPlayed:InSeconds:").Count);
        Assert.Equal(125f, StudioAnalytics.trackedDatas.timePlayed, 1);

        // The record went to the store and carries the played time.
        var stored = TrackedDatas.Load();
        // The stored copy may lag the live value by about a second, hence the lower bound of 124.
        Assert.InRange(stored.timePlayed, 124f, 125.1f);
        Assert.Contains("\"longTimeTicks\"", KeyValueStore.GetString(TrackedDatas.playerPrefKey));
    }

    [Fact]
    public void A_minute_at_time_scale_0_adds_no_play_time_and_no_milestone()
    {
        Start();
        Clock.TimeScale = 0;
        _w.Host.RunForReal(60f);
        // The minute passes in real time, but play time follows the scaled clock and stays at 0.
        Assert.Equal(0f, StudioAnalytics.trackedDatas.timePlayed);
        Assert.Empty(Queued("Playtime:"));
    }

    [Fact]
    public void Events_wait_in_the_backlog_until_the_sdk_starts_and_then_go_in_order()
    {
        StudioAnalytics.TrackDesignEventBeforeInstantiate("Miscellaneous:Ostrum:TimedOut", 0);
        var analytics = Start();
        // 59.9 s is reported as 59, so the value sent with the event is cut down to whole seconds,
        // not rounded.
        StudioAnalytics.trackedDatas.timePlayed = 59.9f;
        analytics.TrackDesignEventWithPlaytime("PauseMenu:Open");
        Assert.DoesNotContain(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Design);

        EconomyWorld.StartSdk();
        // The call after the SDK start has to come out behind the waiting events, so the backlog
        // is emptied before the new event is sent.
        analytics.TrackDesignEvent("PauseMenu:Closed", 4);
        var sent = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => (e.Name, e.Value)).ToList();
        // The daily session event stands second because Start queues it, after the early event and
        // before the pause menu ones. The SDK's own start-up events are filtered out.
        Assert.Equal(new[]
        {
            ("Miscellaneous:Ostrum:TimedOut", 0.0),
            ("Miscellaneous:DailySessions:0", 0.0),
            ("PauseMenu:Open", 59.0),
            ("PauseMenu:Closed", 4.0),
        }, sent.Where(e => !e.Name.StartsWith("Miscellaneous:Ostrum:OnInitialized")));
        Assert.Empty(StudioAnalytics.eventsBacklog);
        Assert.Contains(Log.Entries, e => e.Message == "EVENT: tracking event from backlog: PauseMenu:Open, 59");
    }

    [Fact]
    public void Events_queued_before_start_go_out_at_start_when_the_sdk_had_already_started()
    {
        StudioAnalytics.TrackDesignEventBeforeInstantiate("Miscellaneous:Ostrum:Initialized", 0);
        // Here the SDK is up before the component exists, so no later SDK start can trigger the
        // flush; the component's own start must do it.
        EconomyWorld.StartSdk();
        Start();
        Assert.Empty(StudioAnalytics.eventsBacklog);
        Assert.Single(AnalyticsSink.Designs("Miscellaneous:Ostrum:Initialized"));
        Assert.Single(AnalyticsSink.Designs("Miscellaneous:DailySessions:0"));
    }

    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(-1, 3, 0)]
    [InlineData(-31, 3, 0)]
    [InlineData(-365, 3, 0)]
    public void A_launch_on_the_day_of_the_last_connection_counts_one_more_daily_session(int daysSinceLast, int sessions, int expected)
    {
        var today = new DateTime(2026, 3, 31, 18, 0, 0);
        WallClock.Set(() => today);
        var record = new TrackedDatas { totalDailySession = sessions, timeSessionPlayed = 50, timePlayed = 100 };
        // The last connection is at 16:00 on a day counted back from 31 March. The same day gives
        // 3 + 1 = 4, and an earlier day gives 0. Going back 365 days lands on 31 March of the
        // previous year, which a comparison without the year would take for today.
        record.lastDateConnection.dateTime = today.AddHours(-2).AddDays(daysSinceLast);
        record.Save();

        Start();
        var loaded = StudioAnalytics.trackedDatas;
        Assert.Equal(expected, loaded.totalDailySession);
        Assert.Equal(0f, loaded.timeSessionPlayed);
        Assert.Equal(today, loaded.lastDateConnection.dateTime);
        // The record now holds today's date, so the previous connection survives in this static
        // field alone.
        Assert.Equal(record.lastDateConnection.dateTime, StudioAnalytics.lastDateConnectionOnStart);
        Assert.Single(Queued("Miscellaneous:DailySessions:" + expected));
    }

    [Fact]
    public void A_damaged_record_starts_afresh_and_a_second_instance_leaves_the_first_in_place()
    {
        KeyValueStore.SetString(TrackedDatas.playerPrefKey, "{ not json");
        var first = Start();
        Assert.Equal(0f, StudioAnalytics.trackedDatas.timePlayed);
        // The unreadable record is replaced by an empty one, and the error names the record that
        // was lost.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Studio.TrackedDatas"));

        var second = EconomyWorld.Make<StudioAnalytics>("Later");
        _w.Host.Step();
        Assert.Same(first, StudioAnalytics.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void Onboarding_steps_report_to_the_default_analytics_and_strategy_levels_count_per_level()
    {
        var analytics = Start();
        analytics.TrackOnboarding("AskToBuyBox", 1, "2");
        analytics.TrackOnboarding("AskToMergeBox", 3, "2");
        // The event name is put together from the version, the step number and the step name: "2",
        // 1 and AskToBuyBox give V2:1_AskToBuyBox.
        Assert.Equal(new[] { "OnboardingCategory:V2:1_AskToBuyBox", "OnboardingCategory:V2:3_AskToMergeBox" }, Queued("Onboarding"));
        Assert.Equal("3", DefaultAnalytics.CurrentTutorialStep);

        Assert.Equal(1, StudioAnalytics.trackedDatas.StratCompleted(4));
        // StratCompleted returns the new count for the level. The second call raises the entry for
        // level 4 to 2 and adds no other to the list.
        Assert.Equal(2, StudioAnalytics.trackedDatas.StratCompleted(4));
        Assert.Single(StudioAnalytics.trackedDatas.li_StratProgression);
    }
}
