/*
 * Covers the tutorial's step counter: which features each step opens, how the counter advances,
 * and which game events push it on. The gate tests call static functions of the step number and
 * need no started scene. The others start the menu world, write onboardingStep directly to reach a
 * given point, and then call NextStep or raise a kill or tap. The step lives in the world's
 * progression, so it can still be read there after the manager is destroyed.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Onboarding;

public sealed class OnboardingStepTests : IDisposable
{
    readonly MenuWorld _m;

    public OnboardingStepTests() => _m = new MenuWorld(0);

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Looked up on each use, so tests reach it only after the world has been started.
    /// </summary>
    NewOnboardingManager Manager => _m.R.newOnboarding!;

    /// <summary>
    /// Attribute arguments must be compile-time constants, so a case cannot carry a delegate. It
    /// names its gate by a string key instead, and a key missing here throws when the case runs.
    /// </summary>
    static readonly Dictionary<string, Func<int, bool>> Gates = new()
    {
        ["saves"] = NewOnboardingManager.SavesAllowed,
        ["menuAtStart"] = NewOnboardingManager.MenuStateAtStart,
        ["managerActive"] = NewOnboardingManager.ManagerActiveAtStart,
        ["battleMode"] = NewOnboardingManager.OnboardingBattleMode,
        ["wavesCount"] = NewOnboardingManager.WavesCount,
        ["buyBlocked"] = NewOnboardingManager.BuyButtonBlocked,
        ["holdFire"] = NewOnboardingManager.TurretsHoldFire,
        ["boardVideos"] = NewOnboardingManager.BoardVideoButtons,
        ["revive"] = NewOnboardingManager.ReviveOffered,
        ["timedOffers"] = NewOnboardingManager.TimedOffersShown,
        ["boosterTabLocked"] = NewOnboardingManager.BoosterTabLocked,
        ["weaponTrial"] = NewOnboardingManager.WeaponTrialOffered,
        ["inRunBoosters"] = NewOnboardingManager.InRunBoosterSlotsShown,
        ["shopBoosters"] = NewOnboardingManager.ShopBoosterCategory,
        ["rvOnOnboarding"] = NewOnboardingManager.VideoWatchedOnOnboarding,
        ["vipRecap"] = NewOnboardingManager.DailyVipRecap,
        ["drifting"] = NewOnboardingManager.ChannelDriftingOffers,
    };

    /// <summary>
    /// Cases sit on both sides of each threshold, such as saves closed at 9 and open at 10. Some
    /// gates are windows: buyBlocked holds from 1 to 4, and holdFire is true at 14 but false at 13
    /// and 15. The step 40 cases check that gates keep their final value far past the last step.
    /// Moving a step number means moving both neighbouring cases.
    /// </summary>
    [Theory]
    [InlineData("saves", 9, false)] [InlineData("saves", 10, true)]
    [InlineData("menuAtStart", 2, false)] [InlineData("menuAtStart", 3, true)]
    [InlineData("managerActive", 15, true)] [InlineData("managerActive", 16, false)]
    [InlineData("battleMode", 7, true)] [InlineData("battleMode", 8, false)]
    [InlineData("wavesCount", 6, false)] [InlineData("wavesCount", 7, true)]
    [InlineData("buyBlocked", 0, false)] [InlineData("buyBlocked", 1, true)] [InlineData("buyBlocked", 4, true)] [InlineData("buyBlocked", 5, false)]
    [InlineData("holdFire", 13, false)] [InlineData("holdFire", 14, true)] [InlineData("holdFire", 15, false)]
    [InlineData("boardVideos", 9, false)] [InlineData("boardVideos", 10, true)]
    [InlineData("revive", 10, false)] [InlineData("revive", 11, true)]
    [InlineData("timedOffers", 11, true)] [InlineData("timedOffers", 14, false)] [InlineData("timedOffers", 15, true)]
    [InlineData("boosterTabLocked", 12, true)] [InlineData("boosterTabLocked", 13, false)]
    [InlineData("weaponTrial", 11, false)] [InlineData("weaponTrial", 12, true)]
    [InlineData("inRunBoosters", 13, false)] [InlineData("inRunBoosters", 14, true)]
    [InlineData("shopBoosters", 14, false)] [InlineData("shopBoosters", 15, true)]
    [InlineData("rvOnOnboarding", 10, true)] [InlineData("rvOnOnboarding", 11, false)]
    [InlineData("vipRecap", 10, false)] [InlineData("vipRecap", 11, true)]
    [InlineData("drifting", 9, false)] [InlineData("drifting", 10, true)]
    [InlineData("saves", 40, true)] [InlineData("holdFire", 40, false)] [InlineData("boosterTabLocked", 40, false)]
    public void Each_gate_opens_at_its_step(string gate, int step, bool open) => Assert.Equal(open, Gates[gate](step));

    /// <summary>
    /// Both conditions must hold: five attempts do not make up for step 10, and step 11 does not
    /// make up for two attempts.
    /// </summary>
    [Fact]
    public void The_better_box_offer_needs_step_11_and_three_attempts()
    {
        Assert.False(NewOnboardingManager.BetterBoxOffered(10, 5));
        Assert.False(NewOnboardingManager.BetterBoxOffered(11, 2));
        Assert.True(NewOnboardingManager.BetterBoxOffered(11, 3));
    }

    /// <summary>
    /// A plain call adds one and skip adds two, so 1 becomes 2 or 3. With onStart the step stays
    /// put, even when skip is also set, as 10 to 10 shows. The blocker follows the step reached
    /// rather than the one left: 0 to 1 turns it on, 4 to 5 turns it off.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 2, true)]
    [InlineData(1, true, false, 3, true)]
    [InlineData(4, false, false, 5, false)]
    [InlineData(0, false, false, 1, true)]
    [InlineData(3, false, true, 3, true)]
    [InlineData(10, true, true, 10, false)]
    public void NextStep_advances_by_one_or_two_and_the_blocker_covers_steps_1_to_4(int from, bool skip, bool onStart, int to, bool blocker)
    {
        _m.Start();
        // Replaces the scene's blocker so that the test can watch its active state directly.
        var cover = new GameObject("Blocker");
        Manager.spawnButtonBlocker = cover;
        Manager.onboardingStep = from;
        Manager.NextStep(skip, onStart);
        Assert.Equal(to, Manager.onboardingStep);
        Assert.Equal(blocker, cover.ActiveSelf);
    }

    /// <summary>
    /// The log names the step reached, not the one left: 16 logs a name ending in 17, and -4 one
    /// ending in -3. The test also requires that NextStep does not throw for such values.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(-4)]
    public void A_step_outside_the_table_only_logs(int from)
    {
        _m.Start();
        Manager.onboardingStep = from;
        Manager.NextStep(false, false);
        Assert.True(Log.Contains("DefaultNewOnboarding" + (from + 1)));
    }

    [Fact]
    public void A_kill_at_step_3_and_the_fifth_tap_at_step_4_advance_the_tutorial()
    {
        _m.Start();
        Manager.tapCountText = new GameObject("Taps").AddComponent<Text>();
        var enemy = new GameObject("Enemy").AddComponent<Enemy>();
        // At step 2 neither input counts: the kill leaves the step alone and the tap leaves the
        // counter at 0. Listeners are attached already, so it is the step check that holds them
        // back.
        Manager.onboardingStep = 2;
        EnemyEvents.Instance!.OnEnemyDied(enemy, DamageType.standard, DeathType.bullet);
        Assert.Equal(2, Manager.onboardingStep);
        Manager.OnTapToSpeed();
        Assert.Equal(0, Manager.m_tapCount);

        // The same kill one step later moves the tutorial to step 4, where taps begin to count.
        Manager.onboardingStep = 3;
        EnemyEvents.Instance!.OnEnemyDied(enemy, DamageType.standard, DeathType.bullet);
        Assert.Equal(4, Manager.onboardingStep);
        // Four taps update the text to 4/5 without advancing. The fifth advances to step 5 and
        // still writes 5/5, so the finished count is shown.
        for (int i = 0; i < 4; i++) Manager.OnTapToSpeed();
        Assert.Equal(4, Manager.onboardingStep);
        Assert.Equal("点击加速 4/5", Manager.tapCountText.Value);
        Manager.OnTapToSpeed();
        Assert.Equal(5, Manager.onboardingStep);
        Assert.Equal("点击加速 5/5", Manager.tapCountText.Value);
    }

    [Fact]
    public void The_manager_stops_listening_to_deaths_when_its_scene_goes()
    {
        _m.Start();
        Manager.onboardingStep = 3;
        GameObject.Destroy(Manager.GameObject);
        // A frame runs between the destroy and the kill, so the manager's teardown can happen
        // first.
        _m.Host.Step();
        EnemyEvents.Instance!.OnEnemyDied(new GameObject("Enemy").AddComponent<Enemy>(), DamageType.standard, DeathType.bullet);
        // Read from the progression because the manager is gone. A handler left subscribed would
        // have moved the step on to 4, as a kill at step 3 does.
        Assert.Equal(3, _m.W.Progression.onboardingStep);
    }
}
