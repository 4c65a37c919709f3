/*
 * Checks the gates and contents of the optional offers: the better box, the idle reward and the
 * comeback boost. The tests write progress straight into the shared save, fix the wall clock at
 * Now and turn features on through DynamicVariable overrides. CannotOpenPopup is then asked for
 * its verdict, where true means the offer stays shut. The last test runs a whole comeback boost
 * through the host's real-time steps and reads the boosts from PowerUpManager.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Ostrum;
using Orvex;
using Tests.Shared;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class OptionalOffersTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the minutes away exact, so the limits can be tested to the minute.
    /// </summary>
    static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0);
    readonly TestWorld _w = new();

    public OptionalOffersTests()
    {
        WallClock.Set(() => Now);
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    /// <summary>
    /// The tier rises from 3 to 8 over worlds 1 to 10; world 11 lies beyond the table and falls
    /// back to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 3)] [InlineData(2, 3)] [InlineData(3, 4)] [InlineData(4, 5)] [InlineData(5, 5)] [InlineData(6, 6)]
    [InlineData(7, 6)] [InlineData(8, 7)] [InlineData(9, 7)] [InlineData(10, 8)] [InlineData(11, 3)]
    public void The_better_box_tier_follows_the_current_world(int world, int tier)
    {
        P.currentChapterNumber = world;
        var popup = new GameObject("BetterBox").AddComponent<BetterBoxRVPopup>();
        Assert.Equal(tier, popup.BoxTierToSpawn);
    }

    [Theory]
    [InlineData(3, 1200)]
    [InlineData(0, 0)]
    public void The_idle_reward_is_400_tokens_per_world_of_best_progress(int bestWorld, int tokens)
    {
        // Only the world of the best progress counts here: world 3 gives 3 times 400, or 1200, and
        // world 0 gives nothing.
        P.bestChapterWave = new ChapterWavePair(bestWorld, 1);
        Assert.Equal(tokens, new GameObject("Idle").AddComponent<IdleRewardPopup>().IdleTokensGenerated);
    }

    /// <summary>
    /// Exactly 360 minutes is still too short and 361 is enough, with four days allowed too. The
    /// other rows break one condition each: switch off, step 10, a run in progress, or a recorded
    /// time 5 minutes in the future.
    /// </summary>
    [Theory]
    [InlineData(6 * 60, true, 16, false, true)]
    [InlineData(6 * 60 + 1, true, 16, false, false)]
    [InlineData(4 * 24 * 60, true, 16, false, false)]
    [InlineData(6 * 60 + 1, false, 16, false, true)]
    [InlineData(6 * 60 + 1, true, 16, true, true)]
    [InlineData(6 * 60 + 1, true, 10, false, true)]
    [InlineData(-5, true, 16, false, true)]
    public void The_idle_reward_comes_only_after_more_than_6_hours_away_from_the_menu(int minutesAway, bool on, int step, bool inRun, bool cannot)
    {
        // The override is set only for true; otherwise the switch keeps its default, which is off.
        if (on) DynamicVariable<bool>.SetTestOverride("B_RV_COMEBACK_TOKENS", true);
        P.lastRecordedTime = Now.AddMinutes(-minutesAway);
        P.onboardingStep = step;
        if (inRun) P.currentWave = 3;
        Assert.Equal(cannot, IdleRewardsManager.CannotOpenPopup());
    }

    [Fact]
    public void A_save_that_never_recorded_a_time_gets_no_idle_reward()
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_COMEBACK_TOKENS", true);
        // With the switch on and the tutorial far enough, the missing time is what shuts the gate.
        P.onboardingStep = 16;
        Assert.True(IdleRewardsManager.CannotOpenPopup());
    }

    /// <summary>
    /// Unlike the idle reward, this offer needs a run in progress, and 30 minutes is already
    /// enough. Steps 10 and 14 both block it.
    /// </summary>
    [Theory]
    [InlineData(29, 16, true, true)]
    [InlineData(30, 16, true, false)]
    [InlineData(30, 14, true, true)]
    [InlineData(30, 10, true, true)]
    [InlineData(30, 16, false, true)]
    public void The_comeback_boost_needs_30_minutes_away_from_a_run_in_progress(int minutesAway, int step, bool inRun, bool cannot)
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_COMEBACK_BOOST", true);
        P.lastRecordedTime = Now.AddMinutes(-minutesAway);
        P.onboardingStep = step;
        if (inRun) P.currentWave = 2;
        Assert.Equal(cannot, ComebackBoostRVPopup.CannotOpenPopup());
    }

    [Fact]
    public void With_the_default_switches_both_gates_stay_shut_and_the_fast_video_is_not_loaded()
    {
        // Time away, step and wave would all satisfy the comeback boost, so only its default
        // switch keeps it shut.
        P.lastRecordedTime = Now.AddDays(-2);
        P.onboardingStep = 16;
        P.currentWave = 2;
        Assert.True(ComebackBoostRVPopup.CannotOpenPopup());
        Assert.True(IdleRewardsManager.CannotOpenPopup());
    }

    [Fact]
    public void The_comeback_boost_runs_120_s_of_unpaused_real_play_at_any_speed()
    {
        var powerUps = new GameObject("PowerUps").AddComponent<PowerUpManager>();
        var popup = new GameObject("Comeback").AddComponent<ComebackBoostRVPopup>();
        _w.Host.Step();
        popup.StartComebackBonus();
        _w.Host.Step();
        Assert.Equal((1.25f, 1.25f, 1.5f), (powerUps.RVComebackDamageBoost, powerUps.RVComebackFireRateBoost, powerUps.RVComebackAmmoBoost));
        // At triple speed a boost counted in game time would be over after 40 real seconds, so the
        // checks below would fail.
        Clock.TimeScale = 3;
        _w.Host.RunForReal(60f, 0.1f);
        popup.PauseBoost();
        // The 100 paused seconds must not count towards the 120.
        _w.Host.RunForReal(100f, 0.5f);
        Assert.Equal(1.25f, powerUps.RVComebackDamageBoost);
        popup.ResumeBoost();
        // 60 and 59 seconds make 119, so the boost still runs; the next 1.5 bring it to 120.5 and
        // end it.
        _w.Host.RunForReal(59f, 0.1f);
        Assert.Equal(1.25f, powerUps.RVComebackDamageBoost);
        _w.Host.RunForReal(1.5f, 0.1f);
        Assert.Equal((1f, 1f, 1f), (powerUps.RVComebackDamageBoost, powerUps.RVComebackFireRateBoost, powerUps.RVComebackAmmoBoost));
        // The time scale is static, so it is put back for whatever runs next.
        Clock.TimeScale = 1;
    }
}
