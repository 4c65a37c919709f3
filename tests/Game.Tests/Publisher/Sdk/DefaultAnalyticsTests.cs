/*
 * Checks which analytics events DefaultAnalytics sends and which keys it stores as levels,
 * tutorial steps and ads go by. Each test moves a hand-set clock, calls DefaultAnalytics or
 * Kestrel, then reads AnalyticsSink for the events and KeyValueStore for the keys. Calls such as
 * LevelCompleted and LevelFailed take no id and act on the level last started, so the order of
 * calls matters.
 */
using Engine;
using Xunit;

namespace Game.Tests.Publisher.Sdk;

public sealed class DefaultAnalyticsTests : IDisposable
{
    readonly TestWorld _world = new();
    /// <summary>
    /// The time in Unix seconds. The clock lambda reads this field at each call, so a test passes
    /// time by changing it.
    /// </summary>
    long _now = 1_000_000;

    public DefaultAnalyticsTests()
    {
        // The clock gives local time while the tests expect Unix seconds, so the code under test
        // has to convert back whatever the time zone. The world already exists here, as field
        // initialisers run before the constructor body.
        WallClock.Set(() => DateTimeOffset.FromUnixTimeSeconds(_now).LocalDateTime);
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// The key constants are format strings, and the id fills their placeholder.
    /// </summary>
    static string Key(string format, string id) => string.Format(format, id);

    static int Count(AnalyticsEventKind kind, string name) => AnalyticsSink.Events.Count(e => e.Kind == kind && e.Name == name);

    [Fact]
    public void Starting_a_level_twice_counts_two_attempts_and_keeps_the_first_start_time()
    {
        DefaultAnalytics.LevelStarted(3);
        _now += 50;
        DefaultAnalytics.LevelStarted(3);

        Assert.Equal(2, KeyValueStore.GetInt(Key(DefaultAnalytics.LEVEL_ATTEMPT_KEY, "3")));
        // Still the first start; the second one came at 1000050.
        Assert.Equal("1000000", KeyValueStore.GetString(Key(DefaultAnalytics.LEVEL_STARTED_AT_GAMEPLAY_SECONDS_KEY, "3")));
        Assert.Equal("3", KeyValueStore.GetString(DefaultAnalytics.CURRENT_LEVEL_KEY));
        // The progression event goes out on each start, while the reached event below goes out
        // only on the first.
        Assert.Equal(2, AnalyticsSink.Events.Count(e => e.Kind == AnalyticsEventKind.Progression && e.Status == ProgressionStatus.Start && e.Name == "Level_3"));
        Assert.Single(AnalyticsSink.Designs("Levels:Reached:3"));
    }

    [Fact]
    public void Design_events_carry_present_day_second_counts_exactly()
    {
        // A float cannot hold this number: near it floats lie 128 apart, and it would round to
        // 1,700,000,128. The exact comparison fails if the value passes through one.
        _now = 1_700_000_123;
        DefaultAnalytics.LevelStarted(4);
        DefaultAnalytics.GameplayStarted();

        Assert.Equal(1_700_000_123, AnalyticsSink.Designs("Levels:Reached:4").Single().Value);
        Assert.Equal(1_700_000_123, AnalyticsSink.Designs("GamePlay_Started").Single().Value);
    }

    [Fact]
    public void The_first_completion_reports_duration_and_attempts_and_a_later_one_changes_no_key()
    {
        DefaultAnalytics.LevelStarted(3);
        _now += 40;
        DefaultAnalytics.LevelStarted(3);
        _now += 20;
        DefaultAnalytics.LevelCompleted();

        // Counted from the first start, 40 + 20 seconds, not from the second attempt.
        Assert.Equal(60, AnalyticsSink.Designs("Levels:Duration:3").Single().Value);
        Assert.Equal(2, AnalyticsSink.Designs("Levels:Attempts:3").Single().Value);
        var completedKey = Key(DefaultAnalytics.LEVEL_COMPLETED_KEY, "3");
        Assert.Equal("1000060", KeyValueStore.GetString(completedKey));

        _now += 500;
        // The level is completed again at 1000560. Only the progression event repeats; the
        // completion time, the attempts and the duration event stay as they were.
        DefaultAnalytics.LevelCompleted();

        Assert.Equal("1000060", KeyValueStore.GetString(completedKey));
        Assert.Equal(2, KeyValueStore.GetInt(Key(DefaultAnalytics.LEVEL_ATTEMPT_KEY, "3")));
        Assert.Single(AnalyticsSink.Designs("Levels:Duration:3"));
        Assert.Equal(2, AnalyticsSink.Events.Count(e => e.Status == ProgressionStatus.Complete && e.Name == "Level_3"));
    }

    /// <summary>
    /// A space becomes an underscore, and an id that is null, empty or blank becomes a single one,
    /// so keys and event names always have an id part.
    /// </summary>
    [Theory]
    [InlineData("world one", "world_one")]
    [InlineData("", "_")]
    [InlineData("   ", "_")]
    [InlineData(null, "_")]
    public void Level_ids_are_sanitised_in_keys_and_events(string? id, string stored)
    {
        DefaultAnalytics.LevelStarted(id);
        DefaultAnalytics.LevelFailed();

        Assert.Equal(stored, KeyValueStore.GetString(DefaultAnalytics.CURRENT_LEVEL_KEY));
        Assert.Equal(1, KeyValueStore.GetInt(Key(DefaultAnalytics.LEVEL_ATTEMPT_KEY, stored)));
        Assert.Single(AnalyticsSink.Designs("Levels:Reached:" + stored));
        Assert.Equal(1, AnalyticsSink.Events.Count(e => e.Status == ProgressionStatus.Fail && e.Name == "Level_" + stored));
    }

    [Fact]
    public void A_completion_without_a_recorded_start_has_no_negative_duration()
    {
        DefaultAnalytics.LevelCompleted();
        // With nothing started the level counts as 1 and its missing start time as 0, so the
        // duration is the whole clock value, 1,000,000, with one attempt.
        Assert.Equal(_now, AnalyticsSink.Designs("Levels:Duration:1").Single().Value);
        Assert.Equal(1, AnalyticsSink.Designs("Levels:Attempts:1").Single().Value);

        DefaultAnalytics.LevelStarted(2);
        // The clock goes back 100 seconds after the start, and the duration of -100 is reported as
        // 0.
        _now -= 100;
        DefaultAnalytics.LevelCompleted();
        Assert.Equal(0, AnalyticsSink.Designs("Levels:Duration:2").Single().Value);
    }

    [Fact]
    public void Tutorial_steps_report_their_start_once_and_their_duration_on_completion()
    {
        DefaultAnalytics.TutorialStepStarted(1);
        _now += 7;
        DefaultAnalytics.TutorialStepCompleted();
        // The repeated completion and the new start below must add no event and leave the stored
        // times at 1000000 and 1000007, 7 seconds apart.
        DefaultAnalytics.TutorialStepCompleted();
        DefaultAnalytics.TutorialStepStarted(1);

        Assert.Single(AnalyticsSink.Designs("Tutorial:1:Started"));
        Assert.Equal(7, AnalyticsSink.Designs("Tutorial:1:Completed").Single().Value);
        Assert.Equal("1", KeyValueStore.GetString(DefaultAnalytics.CURRENT_TUTORIAL_STEP_KEY));
        Assert.Equal("1000000", KeyValueStore.GetString(Key(DefaultAnalytics.TUTORIAL_STEP_STARTED_KEY, "1")));
        Assert.Equal("1000007", KeyValueStore.GetString(Key(DefaultAnalytics.TUTORIAL_STEP_COMPLETED_KEY, "1")));
    }

    [Fact]
    public void Gameplay_started_and_main_menu_loaded_are_sent_once_per_installation()
    {
        DefaultAnalytics.GameplayStarted();
        DefaultAnalytics.GameplayStarted();
        DefaultAnalytics.MainMenuLoaded();
        // Reloading the store between the two menu calls makes the once-only rule depend on what
        // was stored.
        KeyValueStore.Reload();
        DefaultAnalytics.MainMenuLoaded();

        Assert.Equal(1, Count(AnalyticsEventKind.Design, "GamePlay_Started"));
        Assert.Equal(1, Count(AnalyticsEventKind.Design, "MainMenu_Loaded"));
        Assert.Equal(1, KeyValueStore.GetInt(DefaultAnalytics.GAMEPLAY_STARTED_KEY));
    }

    [Fact]
    public void Ad_triggers_name_the_placement_the_level_and_the_placement_type()
    {
        // The ad calls below are given no level; the 12 in their event names comes from this
        // start.
        DefaultAnalytics.LevelStarted(12);
        Kestrel.ShowRewardedVideoAd("revive all", "unit");
        Kestrel.ShowHighValueRewardedVideoAd("big one");
        Kestrel.ShowInterstitial("wave done", "unit");

        Assert.Single(AnalyticsSink.Designs("Rewarded:Triggered:revive_all:12:Default"));
        Assert.Single(AnalyticsSink.Designs("Rewarded:Triggered:big_one:12:HighValue"));
        Assert.Single(AnalyticsSink.Designs("Interstitial:Triggered:wave_done:12:Default"));
        // Both kinds of rewarded ad set this value, so it holds the later call's placement, while
        // interstitials keep their own.
        Assert.Equal("big_one", DefaultAnalytics.LastRewardedPlacement);
        Assert.Equal("wave_done", DefaultAnalytics.LastInterstitialPlacement);
    }
}
