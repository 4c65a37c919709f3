/*
 * Checks how mission settings price a replace or skip, and which replace button a mission row
 * shows. The pricing test calls the settings directly with a fake remote config and a mission at a
 * known progress. The row tests build a small object tree through one helper, which fixes the
 * cost, balance and remote switch. Assigning the mission afterwards makes the row choose between
 * the currency and the video button, and a claim then reaches it through the mission's event.
 */
using Engine;
using Xunit;

namespace Game.Tests.Missions;

public sealed class MissionRowTests : IDisposable
{
    readonly TestWorld _w = new();

    public MissionRowTests() => DataBank.Clear();

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Remote config with fixed prices, 40 and 20, and difficulty prices, 100 and 60, for replace
    /// and skip. The numbers all differ, so a price read from the wrong member shows up in the
    /// pricing test.
    /// </summary>
    sealed class Remote : IMissionRemoteConfig
    {
        public bool AllowReplaceWithCurrency { get; set; }
        public bool IsOverridingCurrencyCosts => false;
        public RemoteConfigCurrencyCostType CostType { get; set; }
        /// <summary>
        /// Replace and skip both read CostType, so one theory case drives both prices.
        /// </summary>
        public RemoteConfigCurrencyCostType ReplaceWithCurrencyType => CostType;
        public int ReplaceWithCurrencyCostFixed => 40;
        /// <summary>
        /// The tier is ignored, which suits the fake mission below, whose Tier is null.
        /// </summary>
        public int GetReplaceCostForDifficulty(MissionTier? tier) => 100;
        public bool AllowSkipWithCurrency => true;
        public RemoteConfigCurrencyCostType SkipWithCurrencyType => CostType;
        public int SkipWithCurrencyCostFixed => 20;
        public int GetSkipCostForDifficulty(MissionTier? tier) => 60;
    }

    /// <summary>
    /// Concrete row for the generic base. Settings returns a plain field, so the builder can swap
    /// in a different remote config for each case.
    /// </summary>
    sealed class Row : UIMissionBase<Row, MissionSettings<Remote>, Remote>
    {
        public MissionSettings<Remote> settings = new();
        public override MissionSettings<Remote> Settings => settings;
    }

    /// <summary>
    /// A mission that permits replacement by either route, so the choice of button is left to
    /// balance, remote switch and claim state. Both of its own currency costs are null, so it
    /// supplies no price itself.
    /// </summary>
    sealed class ReplaceableMission : IMission
    {
        public string Id => "m";
        public string Name => "Kill 10";
        public string? Icon => null;
        public MissionTier? Tier => null;
        public MissionReward? RewardType => null;
        public int Reward => 5;
        public string Group => "";
        public string ProgressionInfo => "0/10";
        public float ProgressionAmount { get; set; }
        public bool IsCompleted { get; set; }
        public bool CanBeClaimed => IsCompleted && !HasBeenClaimed;
        public bool HasBeenClaimed { get; set; }
        public bool CanBeCompleted => true;
        public MissionSkipMode SkipMode => MissionSkipMode.Replace;
        public MissionSkipType SkipType => MissionSkipType.Both;
        public IMissionCurrencyCost? CurrencySkip => null;
        public MissionReplaceType ReplaceType => MissionReplaceType.Both;
        public IMissionCurrencyCost? CurrencyReplace => null;
        public object? CustomData => null;
        public M? GetCustomData<M>() where M : class => null;
        /// <summary>
        /// HasBeenClaimed is set before the event, so a row refreshing in its handler reads the
        /// mission as claimed.
        /// </summary>
        public void Claim(object? source, bool force) { HasBeenClaimed = true; Claimed?.Invoke(this); }
        public void Init() { }
        public void Reset() { }
        public void ForceCompleted() { }
        public void Dispose() { }
        public event Action<IMission>? ProgressionChanged { add { } remove { } }
        public event Action<IMission>? Completed { add { } remove { } }
        public event Action<IMission>? Claimed;
    }

    static GameObject Child(GameObject parent, string name) => new(name, parent);

    [Theory]
    [InlineData(RemoteConfigCurrencyCostType.Fixed, 40, 20)]
    [InlineData(RemoteConfigCurrencyCostType.Difficulty, 100, 60)]
    [InlineData(RemoteConfigCurrencyCostType.RemainingFixed, 30, 15)]
    [InlineData(RemoteConfigCurrencyCostType.RemainingDifficulty, 75, 45)]
    public void The_mission_settings_price_a_replace_and_a_skip_by_the_remote_cost_type(RemoteConfigCurrencyCostType type, int replace, int skip)
    {
        var settings = new MissionSettings<Remote> { MissionsRemoteConfig = new Remote { CostType = type } };
        // At a quarter done, three quarters of the price remains. The remaining types thus charge
        // 40 × 0.75 = 30 and 20 × 0.75 = 15 on fixed prices, and 100 × 0.75 = 75 and 60 × 0.75 =
        // 45 by difficulty, while the other two types ignore progress.
        var mission = new ReplaceableMission { ProgressionAmount = 0.25f };
        Assert.Equal(replace, settings.GetReplaceCostFromRemoteConfig(mission));
        Assert.Equal(skip, settings.GetSkipCostFromRemoteConfig(mission));
    }

    (Row row, UIUseCurrencyButton currency, GameObject video) Build(int balance, bool useRemote, bool allow)
    {
        var go = new GameObject("Row");
        // Assigned inside the lambda below, where the compiler cannot prove assignment, so each
        // local needs a starting value.
        Row row = null!;
        UIUseCurrencyButton currency = null!;
        GameObject video = null!;
        // Every reference the tests rely on is wired within the same batch that adds the
        // components, before any mission is assigned.
        Lifecycle.Batch(() =>
        {
            currency = Child(go, "ReplaceCurrency").AddComponent<UIUseCurrencyButton>();
            video = Child(go, "ReplaceVideo");
            var rv = video.AddComponent<Button>();
            row = go.AddComponent<Row>();
            row.replaceWithCurrencyButton = currency;
            row.replaceWithRvButton = rv;
            row.rewardIcon = Child(go, "RewardIcon").AddComponent<Image>();
            row.rewardAmount = Child(go, "RewardAmount").AddComponent<Text>();
            row.claimed = Child(go, "Claimed");
            row.settings = new MissionSettings<Remote> { UseMissionsRemoteConfig = useRemote, MissionsRemoteConfig = new Remote { AllowReplaceWithCurrency = allow } };
        });
        // The cost of 10 is the boundary for the balances passed in: 10 can just pay and 9 cannot.
        // The button's own cost and currency are set here, before a test assigns a mission.
        currency.Cost = 10;
        currency.CurrencyData = new CurrencyData("coins") { Value = balance };
        return (row, currency, video);
    }

    [Theory]
    [InlineData(10, false, false, true)]   // enough coins, no remote switch
    [InlineData(9, false, false, false)]   // one short: the video way
    [InlineData(10, true, false, false)]   // the remote switch forbids the currency way
    [InlineData(10, true, true, true)]
    public void Replacing_offers_currency_when_it_can_be_paid_and_is_allowed_else_a_video(int balance, bool useRemote, bool allow, bool currencyShown)
    {
        var (row, currency, video) = Build(balance, useRemote, allow);
        // Assigning the mission makes the row pick its buttons, so the balance and the remote
        // switch must already be set. With useRemote false, the allow value has no effect, as the
        // first case shows.
        row.Mission = new ReplaceableMission();
        Assert.Equal(currencyShown, currency.GameObject.ActiveSelf);
        // Exactly one of the two buttons is visible in each case, so a player who cannot use
        // currency still gets the video.
        Assert.Equal(!currencyShown, video.ActiveSelf);
    }

    [Fact]
    public void A_claimed_mission_hides_both_replace_buttons_and_dims_the_reward()
    {
        // The balance covers the cost and no remote switch applies, so lack of money cannot be
        // what hides the currency button.
        var (row, currency, video) = Build(10, false, false);
        var mission = new ReplaceableMission { IsCompleted = true };
        row.Mission = mission;
        // No frame runs after this call, so the row has to update within the Claimed event. The
        // other two mission events drop their handlers and could not trigger it.
        mission.Claim(null, false);
        Assert.False(currency.GameObject.ActiveSelf);
        Assert.False(video.ActiveSelf);
        Assert.Equal(0.5f, row.rewardIcon!.Color.A);
        Assert.Equal(0.5f, row.rewardAmount!.Color.A);
        Assert.True(row.claimed!.ActiveSelf);
    }
}
