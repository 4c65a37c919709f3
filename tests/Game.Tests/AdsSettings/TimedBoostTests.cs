/*
 * Checks the timed video buttons, which move from cooldown to an offer, to a running boost and
 * back to cooldown. Button builds one with short, known times, and the host then runs real time in
 * small steps while DEBUG_STATE, the countdown text and the boosts in PowerUpManager are read.
 * StartBuff stands for a taken offer. The buttons share one PowerUpManager, so their effects on
 * each other can be seen.
 */
using System.Numerics;
using Engine;
using Game.Tests.Publisher.Sdk;
using Ostrum;
using Orvex;
using Tests.Shared;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class TimedBoostTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly PowerUpManager _powerUps;

    public TimedBoostTests()
    {
        // Step 16 lies past the tutorial step that holds the cycle, so time alone moves the
        // buttons unless a test changes it.
        SaveManager.saveContainer.progression.onboardingStep = 16;
        _powerUps = new GameObject("PowerUps").AddComponent<PowerUpManager>();
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// By default the first wait is a range from 5 to 5, which removes the randomness. Later
    /// cooldowns last 10 seconds, offers 8 and boosts 20.
    /// </summary>
    TimedRVButton Button(TimedRVButton.TimedRVType type, Vector2? firstWait = null)
    {
        var go = new GameObject("Timed" + type);
        // The button is configured while inactive, so it first becomes active with its type, times
        // and pivot already set.
        go.SetActive(false);
        var pivot = new GameObject("Pivot", go);
        var button = go.AddComponent<TimedRVButton>();
        (button.type, button.pivot, button.startDelayInterval) = (type, pivot, firstWait ?? new Vector2(5, 5));
        (button.cooldown, button.proposalDuration, button.buffDuration) = (10, 8, 20);
        button.count = new GameObject("Count", go).AddComponent<Text>();
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void With_its_switch_at_the_default_the_button_hides_itself_and_sets_no_boost()
    {
        var button = Button(TimedRVButton.TimedRVType.Damage);
        // 30 seconds is well past the first wait, so an enabled button would have made its offer
        // by then.
        _w.Host.RunForReal(30f, 0.1f);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.Equal(1f, _powerUps.RVDamageBoost);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(977)]
    public void The_first_wait_is_drawn_from_the_games_seeded_random(int seed)
    {
        // This one switch also enables the damage and fire rate buttons, although its name speaks
        // only of tokens.
        DynamicVariable<bool>.SetTestOverride("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", true);
        // The wait is checked once a second: the offer comes at the first whole second past it.
        float offerAt = MathF.Ceiling(2f + (float)new Random(seed).NextDouble() * 10f);
        // Seeding comes right before the button is built, so that its wait takes the first draw,
        // the same one computed above. A draw of 0.37 would give 2 + 3.7 = 5.7 seconds and an
        // offer at 6.
        Rng.Seed(seed);
        var button = Button(TimedRVButton.TimedRVType.Damage, new Vector2(2, 12));
        // The state is read half a second before and half a second after the expected offer, which
        // leaves room for step rounding.
        _w.Host.RunForReal(offerAt - 0.5f, 0.1f);
        Assert.Equal("EnterCooldown", button.DEBUG_STATE);
        _w.Host.RunForReal(1f, 0.1f);
        Assert.Equal("ProposeBonus", button.DEBUG_STATE);
    }

    [Fact]
    public void The_button_cycles_cooldown_offer_boost_and_hiding_any_one_ends_every_boost()
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", true);
        var damage = Button(TimedRVButton.TimedRVType.Damage);
        var tokens = Button(TimedRVButton.TimedRVType.TokenDropRate);
        var fireRate = Button(TimedRVButton.TimedRVType.FireRate);
        _w.Host.Step();
        Assert.Equal("EnterCooldown", damage.DEBUG_STATE);
        Assert.Equal("TIMED_BOOST_Damage", damage.PlacementName);
        // The wait of 5 seconds is over and the 8-second offer is still open.
        _w.Host.RunForReal(6.5f, 0.1f);
        Assert.Equal("ProposeBonus", damage.DEBUG_STATE);

        damage.StartBuff();
        tokens.StartBuff();
        _w.Host.Step();
        Assert.Equal("BuffDuration", damage.DEBUG_STATE);
        // Just under 20 seconds remain after one step, and the text drops the fraction.
        Assert.Equal("19", damage.count!.Value);
        // Only damage and tokens were started, so fire rate stays at 1.
        Assert.Equal((2f, 1f, 2f), (_powerUps.RVDamageBoost, _powerUps.RVFireRateBoost, _powerUps.RVTokenBoost));
        _w.Host.RunForReal(10f, 0.1f);
        Assert.Equal("9", damage.count.Value);

        // Switching one button off ends all three boosts; the others' cycles run on.
        fireRate.StartBuff();
        tokens.GameObject.SetActive(false);
        Assert.Equal((1f, 1f, 1f), (_powerUps.RVDamageBoost, _powerUps.RVFireRateBoost, _powerUps.RVTokenBoost));
        // The damage button still counts down although its boost is already gone.
        Assert.Equal("BuffDuration", damage.DEBUG_STATE);

        // 10 and 10.5 seconds exceed the boost's 20, so the cycle returns to cooldown.
        _w.Host.RunForReal(10.5f, 0.1f);
        Assert.Equal(1f, _powerUps.RVDamageBoost);
        Assert.Equal("EnterCooldown", damage.DEBUG_STATE);
    }

    [Fact]
    public void An_untaken_offer_and_a_running_boost_wait_out_tutorial_step_14()
    {
        DynamicVariable<bool>.SetTestOverride("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", true);
        var button = Button(TimedRVButton.TimedRVType.FireRate);
        _w.Host.RunForReal(6.5f, 0.1f);
        button.StartBuff();
        SaveManager.saveContainer.progression.onboardingStep = 14;
        // 40 seconds is twice the boost's length. At step 14 the countdown stops at 0 but the
        // boost holds, and it ends only once the step moves on.
        _w.Host.RunForReal(40f, 0.1f);
        Assert.Equal("BuffDuration", button.DEBUG_STATE);
        Assert.Equal("0", button.count!.Value);
        Assert.Equal(2f, _powerUps.RVFireRateBoost);
        SaveManager.saveContainer.progression.onboardingStep = 15;
        _w.Host.RunForReal(0.5f, 0.1f);
        Assert.Equal(1f, _powerUps.RVFireRateBoost);
        Assert.Equal("EnterCooldown", button.DEBUG_STATE);
    }
}
