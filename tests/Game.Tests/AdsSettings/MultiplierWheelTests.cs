/*
 * Checks when the end-of-level multiplier wheel is offered and what it pays. Build registers two
 * wheels in a container under the type names "circle" and "semi", and the parameters ask for
 * "circle", so the other one has to stay hidden. The level comes from a small IGameInfo installed
 * in MetaServices, and the level of the last showing from KeyValueStore. Initialize decides from
 * these whether to show the wheel; claims and skips are then paid while the host is stepped.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Tests.Shared;
using Xunit;

namespace Game.Tests.AdsSettings;

public sealed class MultiplierWheelTests : IDisposable
{
    sealed class Level : IGameInfo
    {
        public int Value;
        public int CurrentLevel() => Value;
    }

    sealed class RoutineHost : Component { }

    readonly TestWorld _w = new();
    readonly Level _level = new();

    public MultiplierWheelTests()
    {
        // MetaServices is reached through a shared instance, so it is replaced before each test; a
        // test then picks the level by writing _level.Value.
        MetaServices.SetInstance(new MetaServices { gameInfo = _level });
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// The base amount is 40 and the multipliers are 1, 2, 5 and 7, which the expected payments
    /// below rely on.
    /// </summary>
    static EndOfLevelRewardMultiplierContainer.EoLMultiplierParameters Params(int start, int interval, bool enabled = true)
        => new(enabled, start, interval, "1,2,5,7", "Lowest,Low,Medium,High", 40, 1f, "circle");

    (EndOfLevelRewardMultiplierContainer container, UIEndOfLevelRewardMultiplier circle, UIEndOfLevelRewardMultiplier semi) Build()
    {
        UIEndOfLevelRewardMultiplier Wheel(string name)
        {
            var wheel = new GameObject(name).AddComponent<UIEndOfLevelRewardMultiplier>();
            // Each wheel gets its own hide event and currency, so hiding or paying one cannot be
            // mistaken for the other.
            wheel.onMultiplierHide = new ScriptableEvent(name + ".Hide");
            wheel.currency = new CurrencyData(name + ".Gems");
            return wheel;
        }
        var container = new GameObject("Container").AddComponent<EndOfLevelRewardMultiplierContainer>();
        var circle = Wheel("Circle");
        var semi = Wheel("Semi");
        container.multipliers.Add(new() { typeName = "circle", multiplier = circle });
        container.multipliers.Add(new() { typeName = "semi", multiplier = semi });
        return (container, circle, semi);
    }

    /// <summary>
    /// Two conditions must hold: the level has reached the start, and at least the interval has
    /// passed since the last showing. With start 2, interval 3 and a showing at level 5, levels 6
    /// and 7 are too early and 8 is the first allowed.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 1, false)]
    [InlineData(2, 1, 0, 2, true)]
    [InlineData(2, 1, 2, 3, true)]
    [InlineData(2, 3, 5, 6, false)]
    [InlineData(2, 3, 5, 7, false)]
    [InlineData(2, 3, 5, 8, true)]
    public void The_wheel_shows_from_its_start_level_and_then_every_interval(int start, int interval, int shownAt, int level, bool available)
    {
        var (container, circle, semi) = Build();
        // The stored level must be written before Initialize, which settles availability.
        KeyValueStore.SetInt(EndOfLevelRewardMultiplierContainer.PreviousShownLevelKey, shownAt);
        _level.Value = level;
        container.Initialize(Params(start, interval));
        Assert.Equal(available, container.IsAvailable);
        Assert.Equal(available, circle.GameObject.ActiveSelf);
        Assert.False(semi.GameObject.ActiveSelf);
        Assert.Equal(available ? EndOfLevelRewardMultiplierRewardState.Waiting : EndOfLevelRewardMultiplierRewardState.NotAvailable, container.RewardState);
        // An unavailable wheel reports 1, so multiplying a reward by it leaves the amount
        // unchanged.
        if (!available) Assert.Equal(1, container.Multiplier);
    }

    [Fact]
    public void A_claim_with_no_wallet_pays_base_times_multiplier_at_once_and_the_showing_is_stored()
    {
        var (container, circle, _) = Build();
        _level.Value = 4;
        container.Initialize(Params(2, 1));
        var wait = new GameObject("Screen").AddComponent<RoutineHost>().StartRoutine(container.ShowAndWaitForClaim());
        _w.Host.Step();
        // The video button carries UISendToWallet, which leads the claim to look for a wallet.
        // None exists here, so the message is logged and the currency is credited directly.
        circle.rvButton = new GameObject("RV").AddComponent<UIRewardVideoButton>();
        circle.rvButton.GameObject.AddComponent<UISendToWallet>();
        circle.SetMultiplier(3);
        circle.GetGemsMultiplierReward();
        _w.Host.Step();
        _w.Host.Step();
        // Index 3 selects 7, and 40 times 7 is 280.
        Assert.Equal(280, circle.currency!.Value);
        Assert.Equal(EndOfLevelRewardMultiplierRewardState.Claimed, container.RewardState);
        Assert.Contains(Log.Entries, e => e.Message.StartsWith("Cannot find wallet to send currency of type"));
        Assert.True(wait.IsDone);
        // The showing is stored under the current level, 4, from which the next interval is
        // counted.
        Assert.Equal(4, container.PreviousShownLevel);
    }

    [Fact]
    public void A_skip_from_a_source_without_the_marker_pays_the_base_amount_in_the_same_step()
    {
        var (container, circle, _) = Build();
        _level.Value = 2;
        container.Initialize(Params(2, 1));
        circle.Show();
        // There is no video button or UISendToWallet here, so a single step is enough to pay the
        // plain 40 and hide the wheel.
        circle.Skip();
        _w.Host.Step();
        Assert.Equal(40, circle.currency!.Value);
        Assert.Equal(EndOfLevelRewardMultiplierRewardState.Skipped, circle.RewardState);
        Assert.False(circle.GameObject.ActiveSelf);
    }
}
