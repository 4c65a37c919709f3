/*
 * Feeds the stored-settings readers JSON numbers that no session could produce and checks that
 * they still end up with usable values. One test puts a play-time record in KeyValueStore before
 * the analytics component is made, runs a few frames, then saves, reloads and reads it again. The
 * other stores a daily mission stamp before the manager's Init and expects six missions stamped
 * with the world's clock. The bad text has to be stored first, since both readers pick it up as
 * they start.
 */
using Engine;
using Game.Tests.Daily;
using Game.Tests.Economy;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Robustness;

/// <summary>Numbers of the records kept in the settings that no play could have written: read as a fresh value, with one line.</summary>
public class StoredRecordRangeTests
{
    /// <summary>
    /// 1e308, 1e300, -1e39 and 3.5e38 lie beyond a float, whose limit is about 3.4e38; -5, -4 and
    /// -7 fit their types but are negative.
    /// </summary>
    [Theory]
    [InlineData("{\"timePlayed\": 1e308}")]
    [InlineData("{\"timePlayed\": -1e39}")]
    [InlineData("{\"timePlayed\": -5}")]
    [InlineData("{\"timePlayed\": 12, \"timeSessionPlayed\": 1e300}")]
    [InlineData("{\"timePlayed\": 12, \"playerDatas\": {\"nbrOfDeaths\": 2, \"lastTimeOfDeath\": 3.5e38}}")]
    [InlineData("{\"timePlayed\": 12, \"playerDatas\": {\"nbrOfDeaths\": -4, \"lastTimeOfDeath\": -1e39}}")]
    [InlineData("{\"timePlayed\": 12, \"totalDailySession\": -7}")]
    public void A_play_time_record_with_a_number_out_of_range_reads_it_as_zero_and_the_settings_are_still_written(string stored)
    {
        using var w = new EconomyWorld();
        KeyValueStore.SetString(TrackedDatas.playerPrefKey, stored);
        EconomyWorld.Make<StudioAnalytics>("Studio");
        w.Host.RunFrames(3);

        var record = StudioAnalytics.trackedDatas;
        // A range leaves room for time counted during the three frames, while the upper bound
        // still rejects infinity.
        Assert.All(new[] { record.timePlayed, record.timeSessionPlayed, record.playerDatas.lastTimeOfDeath }, v => Assert.InRange(v, 0f, 1e6f));
        Assert.True(record.totalDailySession >= 0 && record.playerDatas.nbrOfDeaths >= 0);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Studio.TrackedDatas"));

        // The quit's write goes through, and what it wrote reads back.
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.InRange(TrackedDatas.Load().timePlayed, 0f, 1e6f);
    }

    /// <summary>
    /// The last value is one tick past DateTime.MaxValue, whose Ticks is 3155378975999999999, so it
    /// tests the upper edge exactly.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData(3155378976000000000L)]
    public void A_daily_mission_stamp_outside_the_dates_draws_a_new_set_stamped_now(long ticks)
    {
        var now = new DateTime(2026, 3, 10, 23, 0, 0);
        using var w = new DailyWorld(now);
        KeyValueStore.SetString("DailyMissionsSave", "{\"todayMissionsDateTicks\": " + ticks + ", \"currentMissions\": [\"Low0\"], \"previousMissions\": []}");
        var manager = w.Manager(w.Catalogue(4));
        manager.Init();
        Assert.Equal(6, manager.Missions!.Length);
        Assert.Equal(now.Ticks, manager.MissionsSave!.todayMissionsDateTicks);
        Assert.Single(Log.Entries, e => e.Message.Contains("todayMissionsDateTicks"));
        w.Host.RunFor(2f);
    }
}
