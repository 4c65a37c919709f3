/*
 * Checks how the ammo reward gauge labels its multipliers, picks a layout, computes the rewards
 * and ends its wait. Build makes a gauge with two layouts, for four and for three multipliers, and
 * loads 2, 3, 4 and 5, so each test starts from that state. The claim test drives the wait routine
 * by stepping the host of the shared TestWorld, so state changes come first and the routine
 * notices them on a later step. Disposing the world ends each test.
 */
using Engine;
using Tests.Shared;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class GaugeTests : IDisposable
{
    sealed class RoutineHost : Component { }

    readonly TestWorld _w = new();
    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Returns both layouts beside the gauge, so a test can read the labels of the one that is
    /// hidden as well.
    /// </summary>
    static (AmmoRewardMultiplier gauge, AmmoRewardMultiplier.GaugeData seven, AmmoRewardMultiplier.GaugeData three) Build()
    {
        var go = new GameObject("Gauge");
        // The object stays inactive until the layouts and the hide event are assigned, so the
        // gauge is first activated with them in place.
        go.SetActive(false);
        var gauge = go.AddComponent<AmmoRewardMultiplier>();
        // The label count is passed apart from the multiplier count because the middle value
        // appears once: n multipliers need 2n - 1 labels, so 4 need 7 and 3 need 5.
        AmmoRewardMultiplier.GaugeData Variant(int count, int labels) => new()
        {
            multiplierCount = count,
            gauge = new GameObject("Variant" + count, go),
            multipliersTexts = Enumerable.Range(0, labels).Select(i => new GameObject("L" + i, go).AddComponent<Text>()).ToArray(),
        };
        var seven = Variant(4, 7);
        var three = Variant(3, 5);
        gauge.gauges = new[] { seven, three };
        gauge.onMultiplierHide = new ScriptableEvent("GaugeTests.Hide");
        go.SetActive(true);
        gauge.SetMultipliers(new[] { 2, 3, 4, 5 }, new[] { "Lowest", "Low", "Medium", "High" });
        return (gauge, seven, three);
    }

    static string Labels(AmmoRewardMultiplier.GaugeData v) => string.Join(" ", v.multipliersTexts.Select(t => t.Value));

    [Fact]
    public void Labels_read_up_then_down_the_multipliers_and_only_the_matching_variant_shows()
    {
        var (gauge, seven, three) = Build();
        Assert.Equal("x2 x3 x4 x5 x4 x3 x2", Labels(seven));
        Assert.True(seven.gauge!.ActiveSelf);
        Assert.False(three.gauge!.ActiveSelf);
        // Three values match the layout whose multiplierCount is 3, so the visible layout
        // switches.
        gauge.SetMultipliers(new[] { 1, 5, 7 }, new[] { "a", "b", "c" });
        Assert.Equal("x1 x5 x7 x5 x1", Labels(three));
        Assert.False(seven.gauge.ActiveSelf);
    }

    [Fact]
    public void Arrays_of_different_lengths_change_nothing_and_log_the_error()
    {
        var (gauge, seven, _) = Build();
        // Three multipliers against two names is refused as a whole: the values and labels set by
        // Build must both survive.
        gauge.SetMultipliers(new[] { 9, 9, 9 }, new[] { "a", "b" });
        Assert.Contains(Log.Entries, e => e.Message == AmmoRewardMultiplier.SizeMismatch);
        Assert.Equal(new[] { 2, 3, 4, 5 }, gauge.Multipliers);
        Assert.Equal("x2 x3 x4 x5 x4 x3 x2", Labels(seven));
    }

    [Fact]
    public void The_selected_multiplier_pays_each_kind_and_a_claim_locks_the_state()
    {
        var (gauge, _, _) = Build();
        gauge.SetBaseAmounts(10, 20, 30);
        // The result screen runs the wait; the gauge itself is hidden until it shows.
        var host = new GameObject("ResultScreen").AddComponent<RoutineHost>();
        var wait = host.StartRoutine(gauge.ShowAndWaitForClaim());
        Assert.True(gauge.GameObject.ActiveSelf);
        Assert.Equal(EndOfLevelRewardMultiplierRewardState.Waiting, gauge.RewardState);
        gauge.SetMultiplier(2);
        // Index 2 selects 4, so the bases 10, 20 and 30 pay 40, 80 and 120.
        Assert.Equal((4, 40, 80, 120), (gauge.Multiplier, gauge.rewardAmountDamage.Value, gauge.rewardAmountFireRate.Value, gauge.rewardAmountHealth.Value));
        // Four multipliers have indexes 0 to 3, so 4 is out of range and the selection stays at 2.
        gauge.SetMultiplier(4);
        Assert.Equal(2, gauge.CurrentMultiplierIndex);
        // Changing a base amount recomputes its reward without a new selection: 1 times 4 is 4.
        gauge.baseAmountHealth.Value = 1;
        Assert.Equal(4, gauge.rewardAmountHealth.Value);
        gauge.GetGemsMultiplierReward();
        // A skip after the claim must not replace the Claimed state.
        gauge.Skip();
        Assert.Equal(EndOfLevelRewardMultiplierRewardState.Claimed, gauge.RewardState);
        Assert.False(gauge.ArrowRunning);
        _w.Host.Step();
        // Claiming alone does not finish the routine; it ends only after the gauge is hidden.
        Assert.False(wait.IsDone);
        gauge.Hide();
        _w.Host.Step();
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void Without_a_hide_event_the_wait_ends_at_once_with_a_warning_and_shows_nothing()
    {
        var (gauge, _, _) = Build();
        // Build leaves the gauge active, so it is hidden first; otherwise the check that nothing
        // was shown would prove nothing.
        gauge.Hide();
        gauge.onMultiplierHide = null;
        var routine = gauge.ShowAndWaitForClaim();
        // A false result from the first MoveNext means the routine ended without yielding once.
        Assert.False(routine.MoveNext());
        Assert.False(gauge.GameObject.ActiveSelf);
        Assert.Contains(Log.Entries, e => e.Message == "On Multiplier Hide event is not set, nothing to wait for");
    }
}
