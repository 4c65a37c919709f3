/*
 * Drives the end-of-level multiplier samples and a power-up cheat as live components built in code
 * instead of being loaded from a scene. The constructor installs a MetaServices whose level comes
 * from a private stub, so a test sets the stub's level before it builds the screen that shows it.
 * Screen() wires wheel, container and text fields together; the tests then call the handlers
 * directly and check texts, stored values and log entries.
 */
using Engine;
using Examples;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Tests.Shared;
using Xunit;

namespace Game.Tests.Scaffolding;

public sealed class WheelSampleTests : IDisposable
{
    /// <summary>
    /// A level source the test can change: MetaServices holds this same instance, so writing Value
    /// is enough and nothing has to be installed again.
    /// </summary>
    sealed class Level : IGameInfo
    {
        public int Value;
        public int CurrentLevel() => Value;
    }

    readonly TestWorld _w = new();
    readonly Level _level = new();

    public WheelSampleTests()
    {
        MetaServices.SetInstance(new MetaServices { gameInfo = _level });
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    (UIEndOfLevelRewardMultiplierScreenExample screen, UIEndOfLevelRewardMultiplier wheel) Screen()
    {
        var wheel = new GameObject("Circle").AddComponent<UIEndOfLevelRewardMultiplier>();
        wheel.onMultiplierHide = new ScriptableEvent("Circle.Hide");
        // Payouts are compared as totals, not differences, so this balance has to start at zero,
        // as the first theory row confirms by expecting 0.
        wheel.currency = new CurrencyData("Circle.Gems");
        var container = new GameObject("Container").AddComponent<EndOfLevelRewardMultiplierContainer>();
        // The screen is handed only the container, so this entry is its link to the wheel.
        container.multipliers.Add(new() { typeName = "circle", multiplier = wheel });
        var go = new GameObject("Screen");
        UIEndOfLevelRewardMultiplierScreenExample screen = null!;
        // Component and fields are set up in one batch because callers expect the level text to be
        // filled as soon as Screen() returns, so the field must be assigned by the time the
        // start-up code needs it.
        Lifecycle.Batch(() =>
        {
            screen = go.AddComponent<UIEndOfLevelRewardMultiplierScreenExample>();
            screen.container = container;
            screen.currentLevelInputField = new GameObject("Level", go).AddComponent<Text>();
            screen.arrowSpeedText = new GameObject("Speed", go).AddComponent<Text>();
        });
        return (screen, wheel);
    }

    /// <summary>
    /// The base amount is 50: skipping pays it once, 50, and claiming at multiplier 4 pays 50 * 4 =
    /// 200. At level 1 no wheel is offered, so nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(1, "none", "Reward not available", 0)]
    [InlineData(3, "skip", "Reward skipped", 50)]
    [InlineData(3, "claim", "Reward claimed, multiplier is 4", 200)]
    public void The_circle_button_plays_the_container_and_logs_the_players_choice(int level, string choice, string logged, int paid)
    {
        _level.Value = level;
        var (screen, wheel) = Screen();
        Assert.Equal(level.ToString(), screen.currentLevelInputField!.Value);
        screen.Circle();
        _w.Host.Step();
        if (choice == "skip") wheel.Skip();
        if (choice == "claim")
        {
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5 }, wheel.Multipliers);
            // The argument is a zero-based index into the list checked above, so 3 selects the
            // value 4.
            wheel.SetMultiplier(3);
            wheel.GetGemsMultiplierReward();
        }
        _w.Host.RunFrames(3);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Info && e.Message == logged);
        Assert.Equal(paid, wheel.currency!.Value);
    }

    [Fact]
    public void The_screen_fields_keep_whole_numbers_and_the_speed_and_ignore_bad_text()
    {
        var (screen, _) = Screen();
        screen.OnBaseAmountChanged("40");
        // Text that does not parse leaves the last good value in place, here 40, and likewise 7
        // for the empty level text below.
        screen.OnBaseAmountChanged("forty");
        Assert.Equal(40, screen.BaseAmount);
        screen.OnCurrentLevelChanged("7");
        screen.OnCurrentLevelChanged("");
        Assert.Equal(7, KeyValueStore.GetInt(UIEndOfLevelRewardMultiplierScreenExample.CurrentLevelKey));
        screen.OnArrowSpeedChanged(1.25f);
        Assert.Equal(1.25f, screen.ArrowSpeed);
        Assert.Equal("1.25", screen.arrowSpeedText!.Value);
    }

    [Fact]
    public void The_sample_writes_its_base_amount_to_the_shared_value_and_shows_the_speed_with_two_decimals()
    {
        var go = new GameObject("Sample");
        var shared = new IntScriptableData("Sample.BaseAmount");
        float? raised = null;
        UIEndOfLevelRewardMultiplierSample sample = null!;
        Lifecycle.Batch(() =>
        {
            sample = go.AddComponent<UIEndOfLevelRewardMultiplierSample>();
            sample.baseAmountInputField = new GameObject("Amount", go).AddComponent<Text>();
            sample.arrowSpeedText = new GameObject("Speed", go).AddComponent<Text>();
            sample.baseAmountData = shared;
        });
        Assert.Equal("50", sample.baseAmountInputField!.Value);
        Assert.Equal(50, shared.Value);
        sample.SetBaseAmount("120");
        sample.SetBaseAmount("x");
        Assert.Equal(120, shared.Value);
        Assert.Equal(120, sample.baseAmount);
        // Subscribed only now, so raised can come from nothing but the SetArrowSpeed call below;
        // null would mean the event never fired.
        sample.onArrowSpeedChanged += s => raised = s;
        sample.SetArrowSpeed(1.5f);
        Assert.Equal("1.50", sample.arrowSpeedText!.Value);
        Assert.Equal(1.5f, raised);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 5)]
    public void The_max_power_up_cheat_sets_the_level_to_the_table_top_whether_or_not_test_mode_is_on(bool testMode, int level)
    {
        SaveManager.saveContainer = new SaveContainer();
        Zr.GameTest.isEnabled = testMode;
        var manager = new GameObject("PowerUps").AddComponent<PowerUpManager>();
        // Six chances make the valid levels 0 to 5, so the top is 5 in both rows.
        manager.upgradeChances = new float[6];
        var cheat = new GameObject("Cheat").AddComponent<Cheat>();
        cheat.powerUp = PowerUpTypes.criticalShot;
        cheat.SetUpgradeMax();
        Assert.Equal(level, manager.GetUpgradeIndex(PowerUpTypes.criticalShot));
    }
}
