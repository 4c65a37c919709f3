/*
 * Drives DailyMissionManager through drawing, saving, replacing and completing missions, under a
 * clock that the tests set through DailyWorld.Now. A test builds a catalogue, gets a manager from
 * DailyWorld, calls Init and then reads Missions and MissionsSave. Restart replaces the manager
 * while the stored save stays, which imitates closing and reopening the game. Moving the clock and
 * running the host lets a live manager notice midnight.
 */
using Engine;
using Xunit;

namespace Game.Tests.Daily;

public sealed class DailyMissionManagerTests : IDisposable
{
    /// <summary>
    /// One hour before midnight, so that a calendar day and a span of 24 hours end at clearly
    /// different times.
    /// </summary>
    static readonly DateTime Evening = new(2026, 3, 10, 23, 0, 0);
    readonly DailyWorld _w = new(Evening);

    public void Dispose() => _w.Dispose();

    static string[] Ids(DailyMissionManager m) => m.Missions!.Select(x => x.Id).ToArray();

    DailyMissionManager Restart(DailyMissionManager old, DailyMissionCatalogue catalogue)
    {
        // The host step lets the destruction take effect before the next manager is created, so
        // the two do not run side by side.
        GameObject.Destroy(old.GameObject);
        _w.Host.Step();
        var manager = _w.Manager(catalogue);
        manager.Init();
        return manager;
    }

    [Fact]
    public void The_first_start_draws_two_missions_per_tier_in_tier_order_stamps_now_and_empties_the_experience()
    {
        _w.Progression.dailyXP = 40;
        var manager = _w.Manager(_w.Catalogue(4));
        manager.Init();

        Assert.Equal(new[] { "Low", "Low", "Medium", "Medium", "Hard", "Hard" }, manager.Missions!.Select(m => m.Tier!.displayName));
        Assert.Equal(Evening.Ticks, manager.MissionsSave!.todayMissionsDateTicks);
        Assert.Equal(0, _w.Progression.dailyXP);
        // Six missions from six groups: no group repeats while the catalogue offers enough of
        // them.
        Assert.Equal(6, manager.Missions!.Select(m => m.Group).Distinct().Count());
        Assert.True(KeyValueStore.HasKey("DailyMissionsSave"));
    }

    [Fact]
    public void A_start_within_a_day_restores_the_set_and_the_next_midnight_draws_one_sharing_no_id()
    {
        var catalogue = _w.Catalogue(4);
        var first = _w.Manager(catalogue);
        first.Init();
        var ids = Ids(first);

        // Midnight has passed by now, yet only 23 hours and 59 minutes have gone since the draw.
        // At a start the age of the set decides, so the old missions come back.
        _w.Now = Evening.AddHours(23).AddMinutes(59);
        var again = Restart(first, catalogue);
        Assert.Equal(ids, Ids(again));

        // For a running manager midnight itself decides: one second past it, a short host run
        // brings a new set without another Init. Four missions per tier less the two shown leave
        // just enough for a set with no id in common.
        _w.Now = new DateTime(2026, 3, 12, 0, 0, 1);
        _w.Host.RunFor(1.1f);
        Assert.Empty(Ids(again).Intersect(ids));
        Assert.Equal(6, again.Missions!.Length);
        Assert.Equal(new DateTime(2026, 3, 13), again.NextDay);
    }

    [Fact]
    public void A_start_a_whole_day_later_draws_a_new_set_sharing_no_id()
    {
        var catalogue = _w.Catalogue(4);
        var first = _w.Manager(catalogue);
        first.Init();
        var ids = Ids(first);

        // Exactly 24 hours already counts as a whole day.
        _w.Now = Evening.AddHours(24);
        var again = Restart(first, catalogue);

        Assert.Empty(Ids(again).Intersect(ids));
        // The replaced ids move to previousMissions, which is what the next draw has to avoid.
        // Their order does not matter.
        Assert.Equal(ids.Order(), again.MissionsSave!.previousMissions.Order());
        Assert.Equal(_w.Now.Ticks, again.MissionsSave.todayMissionsDateTicks);
    }

    [Fact]
    public void Too_few_groups_warn_and_let_groups_repeat()
    {
        // Two groups cannot fill six places without repeats, so the manager warns and still draws
        // the full set.
        var manager = _w.Manager(_w.Catalogue(3, groups: 2));
        manager.Init();

        Assert.True(Log.Contains("It seems there are not enough different mission groups to generate 6 missions. Some mission groups will appear several times", LogLevel.Warning));
        Assert.Equal(6, manager.Missions!.Length);
        Assert.Equal(2, manager.Missions.Select(m => m.Group).Distinct().Count());
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void Replacing_takes_another_mission_of_the_tier_in_place_or_leaves_the_set(int perTier, bool found)
    {
        var manager = _w.Manager(_w.Catalogue(perTier));
        manager.Init();
        var before = Ids(manager);
        // Index 2 is the first Medium mission, as the set runs Low, Low, Medium, Medium, Hard,
        // Hard.
        var old = manager.Missions![2];

        manager.ReplaceMission(old, null);

        var after = Ids(manager);
        if (found)
        {
            Assert.NotEqual(old.Id, after[2]);
            Assert.Equal("Medium", manager.Missions[2].Tier!.displayName);
            Assert.DoesNotContain(after[2], before);
            // The save must follow the replacement, or a restart would bring the old mission back.
            Assert.Equal(after, manager.MissionsSave!.currentMissions);
        }
        else
        {
            // Two per tier, both shown: the other one is of a shown group, so it is taken as a repeat.
            Assert.True(Log.Contains("Failed to replace mission " + old.Id + " with a mission from a not displayed group. Will try to find a mission with an existing group", LogLevel.Warning));
            Assert.Equal(before[3], after[2]);
        }
    }

    [Fact]
    public void Replacing_with_no_other_mission_of_the_tier_logs_and_keeps_the_set()
    {
        var catalogue = _w.Catalogue(2);
        // Low0 is now the only Low mission, so it is certain to be drawn and has nothing to be
        // exchanged for.
        catalogue.entries.RemoveAll(e => e.Id == "Low1");
        var manager = _w.Manager(catalogue);
        manager.missionDifficulties = new List<DailyMissionManager.Difficulty> { new(_w.Hard, 1), new(_w.Low, 1), new(_w.Medium, 1) };
        manager.missionsCount = 3;
        manager.Init();
        var before = Ids(manager);

        manager.ReplaceMission(manager.Missions!.First(m => m.Id == "Low0"), null);

        Assert.True(Log.Contains("Couldn't replace mission Low0, no new mission found", LogLevel.Error));
        Assert.Equal(before, Ids(manager));
        // The next set is still sorted by the quota order.
        _w.Now = new DateTime(2026, 3, 11, 0, 0, 1);
        _w.Host.RunFor(1.1f);
        // Low0 was shown in the previous set and may not return at once, so the Low quota stays
        // empty and two missions remain of three.
        Assert.Equal(new[] { "Hard", "Medium" }, manager.Missions!.Select(m => m.Tier!.displayName));
    }

    [Fact]
    public void A_replacement_mission_counts_and_completes()
    {
        var manager = _w.Manager(_w.Catalogue(4));
        manager.Init();
        manager.ReplaceMission(manager.Missions![0], null);
        var replacement = manager.Missions![0];
        var events = _w.References.DailyMissionEventsManager!;

        // The loop stops at completion and gives up after four kills, so a replacement that
        // receives no events fails the assertion instead of looping forever.
        for (int i = 0; i < 4 && !replacement.IsCompleted; i++) events.TriggerMissionEvent_OnEnemyKilled();

        Assert.True(replacement.IsCompleted);
        Assert.True(_w.Completed.Value >= 1);
        replacement.Claim(null, false);
        Assert.True(replacement.HasBeenClaimed);
        // The first draw emptied the experience, so the 10 come from this claim alone.
        Assert.Equal(10, _w.Progression.dailyXP);
    }

    [Fact]
    public void The_countdown_is_announced_once_per_second_value()
    {
        // From 22:57:57 to midnight is 1 hour, 2 minutes and 3 seconds.
        _w.Now = new DateTime(2026, 3, 10, 22, 57, 57);
        var manager = _w.Manager(_w.Catalogue(4));
        var seen = new List<(int, int, int)>();
        // Subscribed before Init so that the first announcement is not missed. The clock stands
        // still afterwards, so neither the host step nor the direct call may announce the same
        // value again.
        manager.TimeLeftUpdated += (h, m, s) => seen.Add((h, m, s));
        manager.Init();
        _w.Host.Step();
        manager.UpdateRemainingTime();

        Assert.Equal(new[] { (1, 2, 3) }, seen);
    }

    [Theory]
    [InlineData("Low", 250)]
    [InlineData("Medium", 500)]
    [InlineData("Hard", 1000)]
    [InlineData("Other", 0)]
    public void The_replace_cost_follows_the_tier(string tier, int cost)
    {
        var config = new DummyDailyMissionsRemoteConfig { lowDifficulty = _w.Low, mediumDifficulty = _w.Medium, hardDifficulty = _w.Hard };
        // "Other" is a separate tier object that is also called Low. Its cost of 0 shows that the
        // name alone does not make a match.
        var asked = tier switch { "Low" => _w.Low, "Medium" => _w.Medium, "Hard" => _w.Hard, _ => new MissionTier("Low") };

        Assert.Equal(cost, config.GetReplaceCostForDifficulty(asked));
        Assert.Equal(cost, config.GetSkipCostForDifficulty(asked));
    }
}
