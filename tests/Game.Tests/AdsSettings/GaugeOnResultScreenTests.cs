/*
 * Checks the multiplier gauge on the result screen of a lost run: which claim buttons show, how
 * the arrow sweeps, and what the claim pays. The constructor switches the gauge on, starts the
 * menu and adds a board. ShowLostRunResult then takes the game through a run to its failed end, so
 * progress has to be set before it is called.
 */
using Engine;
using Game.Tests.Menu;
using Gizmora;
using Orvex;
using Ostrum;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class GaugeOnResultScreenTests : IDisposable
{
    readonly MenuWorld _m;

    public GaugeOnResultScreenTests()
    {
        _m = new MenuWorld();
        // Set before Start, so that whatever reads the switch while the menu comes up finds it on.
        DynamicVariable<bool>.SetTestOverride("B_NEW_TOKEN_MULTIPLIER_RV", true);
        _m.Start();
        new GameObject("Board").AddComponent<ToyManager>();
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    /// <summary>A run that was lost: the result screen is up and its panels have come in.</summary>
    FailUIManager ShowLostRunResult()
    {
        // The game enters a run before it fails, and the steps let each state change take effect.
        // The last 1.5 seconds are for the panels to come in.
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
        var fail = FailUIManager.Instance!;
        fail.ActivateFailUI(false);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Fail);
        _m.Host.Step();
        _m.Host.RunFor(1.5f);
        return fail;
    }

    [Fact]
    public void With_its_switch_on_the_gauge_sweeps_on_a_lost_run_and_its_claim_pays_the_multiplier_under_the_arrow()
    {
        var p = _m.W.Progression;
        p.onboardingStep = 16;
        (p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun) = (10, 20, 30);
        var fail = ShowLostRunResult();

        var gauge = fail.EoLMult!;
        Assert.True(gauge.GameObject.ActiveInHierarchy);
        Assert.Equal(EndOfLevelRewardMultiplierRewardState.Waiting, gauge.RewardState);
        Assert.True(fail.MultiplierRVButton!.ActiveInHierarchy);
        Assert.False(fail.DefaultRVButton!.ActiveSelf);
        var seen = new HashSet<int>();
        // 120 frames are enough for the arrow to cross the whole gauge, so the set holds 2 to 5
        // and nothing else.
        for (int i = 0; i < 120; i++) { _m.Host.Step(); seen.Add(gauge.Multiplier); }
        Assert.Equal(new[] { 2, 3, 4, 5 }, seen.OrderBy(x => x));

        // Stops the arrow, so the multiplier is the same half a second later. With 3 chosen, the
        // fire rate reward shows 3 * 20 = 60 and the claim pays 3 * 10 = 30 damage tokens.
        gauge.GetGemsMultiplierReward();
        int chosen = gauge.Multiplier;
        _m.Host.RunFor(0.5f);
        Assert.Equal(chosen, gauge.Multiplier);
        Assert.Equal(chosen * 20, gauge.rewardAmountFireRate.Value);
        fail.EarnCoinWithRV();
        Assert.Equal(chosen * 10, p.tokenDamage);
    }

    [Fact]
    public void With_the_gauge_on_a_ready_video_leaves_the_plain_double_claim_hidden_behind_the_gauges_claim()
    {
        _m.W.Progression.onboardingStep = 16;
        // Makes a video count as ready, which switches the plain claim's own flag on.
        Zr.GameTest.isSkipVideoAd = true;
        var fail = ShowLostRunResult();

        Assert.True(fail.RvBtn!.ActiveSelf);
        // Its own flag is on but an ancestor is off, so the button stays out of sight.
        Assert.False(fail.RvBtn.ActiveInHierarchy);
        Assert.True(fail.MultiplierRVButton!.ActiveInHierarchy);
    }
}
