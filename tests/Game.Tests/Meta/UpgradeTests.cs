/*
 * Checks the rules behind permanent upgrades: prices, the level limit, payment and the side
 * effects of a purchase. The constructor starts the menu world and overwrites the three price
 * tables of the current set, so a price tells which entry was read. Tests own turrets through
 * MenuWorld, then either ask the UpgradeManager directly or press a bare row built by Row, which
 * passes its token and slot on to the manager. Results are read from the saved progression, the
 * analytics sink and the scene's pedestals.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Meta;

public sealed class UpgradeTests : IDisposable
{
    readonly MenuWorld _m = new();
    readonly UpgradeManager _upgrades;

    public UpgradeTests()
    {
        _m.Start();
        _upgrades = UpgradeManager.Instance!;
        // Entry i of each table costs 10 × i, so the level bought shows in the price.
        foreach (var table in new[] { _upgrades.PricesConfig.damagePrice, _upgrades.PricesConfig.fireRatePrice, _upgrades.PricesConfig.healthPrice })
            for (int i = 0; i < table.Price.Length; i++) table.Price[i] = 10 * i;
    }

    public void Dispose() => _m.Dispose();

    SaveContainer.Progression P => _m.W.Progression;

    /// <summary>
    /// Builds a row outside the scene with just what a purchase needs. The slot is written to the
    /// shared inventory manager, so each call moves the selected pedestal for other rows too;
    /// token, manager and slot must be set before Init.
    /// </summary>
    TurretPermanentUpgradeElement Row(Token token, int slot = 0)
    {
        var row = new GameObject("Row" + token).AddComponent<TurretPermanentUpgradeElement>();
        row.tokenType = token;
        row.InventoryManager = _m.R.InventoryManager;
        row.InventoryManager!.SelectedPedestalIndex = slot;
        row.Init();
        return row;
    }

    /// <summary>
    /// The product is cut, not rounded: 1.5 × 7 is 10.5 and costs 10, and 0.99 × 1 becomes a price
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 7, 7)]
    [InlineData(1.5, 7, 10)]
    [InlineData(1.3, 10, 13)]
    [InlineData(0.99, 1, 0)]
    public void Prices_are_the_entry_under_the_factor_truncated(double factor, int entry, int price)
        => Assert.Equal(price, UpgradeManager.ScaledPrice(factor, entry));

    /// <summary>
    /// Values are compared as text: "1.30" is not "1.3", so it counts as unknown, logs an error and
    /// leaves the control set in place.
    /// </summary>
    [Theory]
    [InlineData("1.3", "A")]
    [InlineData("1.5", "B")]
    [InlineData("control", "C")]
    [InlineData("1.8", "D")]
    [InlineData("2", "E")]
    [InlineData("1.30", "C")]
    public void The_remote_value_picks_the_price_set_and_an_unknown_one_keeps_the_current(string value, string expected)
    {
        var sets = new Dictionary<string, UpgradePricesConfig>
        {
            ["A"] = _upgrades.variant_A_PricesConfig, ["B"] = _upgrades.variant_B_PricesConfig, ["C"] = _upgrades.control_PricesConfig,
            ["D"] = _upgrades.variant_D_PricesConfig, ["E"] = _upgrades.variant_E_PricesConfig,
        };
        // The control set is the starting point, which is why C is the expected result for the
        // unknown value.
        Assert.Same(_upgrades.control_PricesConfig, _upgrades.PricesConfig);
        _upgrades.SelectPriceSet(value);
        Assert.Same(sets[expected], _upgrades.PricesConfig);
        Assert.Equal(value == "1.30", Log.Contains("Invalid parameter sent for N-Testing value: 1.30", LogLevel.Error));
    }

    [Fact]
    public void Levels_run_to_60_and_a_maxed_stat_is_refused_on_every_path()
    {
        _m.Own(Model.Classic, Rarity.Common, 0, level: 0);
        // The price is the entry of the next level: level 0 reads entry 1 and costs 10, level 59
        // reads entry 60 and costs 600.
        Assert.Equal(10, _upgrades.GetPermanentUpgradePrice(Token.Damage, 0));
        P.turretsOwnedDic[P.turretsEquiped[0]].damageLevel = 59;
        Assert.Equal(600, _upgrades.GetPermanentUpgradePrice(Token.Damage, 0));
        Assert.False(_upgrades.UpgradeMaxed(Token.Damage, 0));

        P.tokenDamage = 10_000;
        Row(Token.Damage).OnClick_Upgrade(false);
        Assert.Equal(60, _upgrades.GetUpgradeIndex(Token.Damage, 0));
        Assert.Equal(10_000 - 600, P.tokenDamage);
        Assert.True(_upgrades.UpgradeMaxed(Token.Damage, 0));
        Assert.Equal(-1, _upgrades.GetNextValue(Token.Damage, 0));
        // At the limit the plain price still reads the entry after the level, 61, and gives 610,
        // while the price for the fly effect reads the level just reached and gives 600. A price
        // alone therefore does not tell that a stat is maxed.
        Assert.Equal(610, _upgrades.GetPermanentUpgradePrice(Token.Damage, 0));
        Assert.Equal(600, _upgrades.GetPermanentUpgradePriceForFly(Token.Damage, 0, P.turretsEquiped[0]));

        // Tries tokens, then the free purchase, then the manager itself; level and wallet must
        // stay as they were after each.
        Row(Token.Damage).OnClick_Upgrade(false);
        Row(Token.Damage).OnClick_Upgrade(true);
        Assert.False(_upgrades.Upgrade(Token.Damage, 0));
        Assert.Equal(60, _upgrades.GetUpgradeIndex(Token.Damage, 0));
        Assert.Equal(10_000 - 600, P.tokenDamage);
    }

    [Fact]
    public void A_ticket_on_a_maxed_row_is_not_spent_and_buys_nothing()
    {
        _m.Own(Model.Classic, Rarity.Common, 0, level: 59);
        P.tickets = 2;
        var row = new GameObject("Row").AddComponent<TurretPermanentUpgradeElement>();
        row.tokenType = Token.Damage;
        row.InventoryManager = _m.R.InventoryManager;
        // Row adds no ticket button, so this row is put together by hand, with the button in place
        // before Init.
        row.ticketButton = row.GameObject.AddComponent<RVTicketButton>();
        row.Init();
        row.ticketButton.OnClick_SpendTicket();
        Assert.Equal((60, 1), (_upgrades.GetUpgradeIndex(Token.Damage, 0), P.tickets));
        // The first ticket bought level 60 and left one; this press finds the stat maxed and must
        // keep that one.
        row.ticketButton.OnClick_SpendTicket();
        Assert.Equal((60, 1), (_upgrades.GetUpgradeIndex(Token.Damage, 0), P.tickets));
    }

    [Fact]
    public void A_token_purchase_takes_the_old_price_after_the_level_rose_and_a_video_purchase_takes_nothing()
    {
        var so = _m.Own(Model.Sniper, Rarity.Rare, 1, level: 2);
        P.currentChapterNumber = 3;
        // Level 3 costs 30, so 29 tokens are one short and nothing may change.
        P.tokenHealth = 29;
        var row = Row(Token.Health, 1);
        row.OnClick_Upgrade(false);
        Assert.Equal(2, _upgrades.GetUpgradeIndex(Token.Health, 1));
        Assert.Equal(29, P.tokenHealth);

        P.tokenHealth = 30;
        row.OnClick_Upgrade(false);
        // Exactly 30 are taken. Had the price been read again after the level rose, it would have
        // been the 40 of level 4.
        Assert.Equal((3, 0), (_upgrades.GetUpgradeIndex(Token.Health, 1), P.tokenHealth));
        // A health upgrade also sets the turret's current health to the full value of the new
        // level.
        Assert.Equal(so.Health(3), P.turretsOwnedDic[so.type].currentHealth);
        Assert.Single(AnalyticsSink.Designs("TurretUpgrade:Sniper_Rare:Health:3:World_3"));
        var sink = Assert.Single(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Resource);
        Assert.Equal(("upgrade", "Health", 30.0), (sink.ItemType, sink.ItemId, sink.Value));

        // The wallet is empty by now, yet the free purchase still raises the level and does not
        // push the tokens below zero.
        row.OnClick_Upgrade(true);
        Assert.Equal((4, 0), (_upgrades.GetUpgradeIndex(Token.Health, 1), P.tokenHealth));
        Assert.Equal(2, P.turretsOwnedDic[so.type].fireRateLevel);
    }

    [Fact]
    public void An_upgrade_plays_the_level_up_effect_of_its_slots_pedestal_only()
    {
        _m.Own(Model.Classic, Rarity.Common, 1);
        var pedestals = _m.R.Turret3DPreviewManager!.Pedestals;
        // Nothing may be playing beforehand, or the check after the upgrade would prove little.
        Assert.All(pedestals, p => Assert.False(p.levelUpFX!.IsPlaying));
        Assert.True(_upgrades.Upgrade(Token.Damage, 1));
        Assert.Equal(new[] { false, true, false }, pedestals.Select(p => p.levelUpFX!.IsPlaying));
    }

    [Fact]
    public void An_upgrade_at_step_9_moves_the_tutorial_on_and_counts_for_the_daily_missions()
    {
        _m.Own(Model.Classic, Rarity.Common, 0);
        P.onboardingStep = 9;
        int upgraded = 0;
        _m.R.DailyMissionEventsManager!.OnTurretUpgraded.OnRawInvoked += () => upgraded++;
        Assert.True(_upgrades.Upgrade(Token.FireRate, 0));
        Assert.Equal(10, P.onboardingStep);
        Assert.Equal(1, upgraded);
        // Slot 2 holds no turret: the upgrade is refused and must not count for the missions.
        Assert.False(_upgrades.Upgrade(Token.FireRate, 2));
        Assert.Equal(1, upgraded);
    }

    /// <summary>
    /// At level 0 each stat costs 10, and one wallet that reaches it is enough; 9 is not. Slot 1 is
    /// empty and can never afford anything, whatever the wallets hold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(10, 0, 0, true)]
    [InlineData(9, 0, 0, false)]
    [InlineData(0, 0, 10, true)]
    public void A_slot_can_afford_an_upgrade_when_a_wallet_reaches_its_next_price(int damage, int fireRate, int health, bool affordable)
    {
        _m.Own(Model.Classic, Rarity.Common, 0);
        (P.tokenDamage, P.tokenFireRate, P.tokenHealth) = (damage, fireRate, health);
        Assert.Equal(affordable, _upgrades.CanAffordAnyUpgrade(0));
        Assert.False(_upgrades.CanAffordAnyUpgrade(1));
    }

    [Fact]
    public void An_empty_wallet_never_affords_a_free_level_and_a_maxed_stat_is_tested_against_entry_61()
    {
        _m.Own(Model.Classic, Rarity.Common, 0, level: 60);
        // A price of 0 would be met by an empty wallet if the two were merely compared, so this
        // case holds the rule that no tokens afford nothing.
        _upgrades.PricesConfig.damagePrice.Price[61] = 0;
        Assert.False(_upgrades.CanAffordAnyUpgrade(0));
        _upgrades.PricesConfig.damagePrice.Price[61] = 5;
        P.tokenDamage = 5;
        // This check does not look at the level limit: at level 60 it compares the wallet with
        // entry 61, and 5 tokens meet a price of 5.
        Assert.True(_upgrades.CanAffordAnyUpgrade(0));
    }

    [Fact]
    public void The_highest_price_skips_maxed_turrets_and_is_0_without_any()
    {
        // The scene gives a fresh save its default turret; this case is about owning none.
        P.turretsOwnedDic.Clear();
        Assert.Equal(0, _upgrades.GetHighestPermanentDamageUpgradePrice());
        _m.Own(Model.Classic, Rarity.Common, level: 60);
        Assert.Equal(0, _upgrades.GetHighestPermanentDamageUpgradePrice());
        _m.Own(Model.Fire, Rarity.Common, level: 4);
        _m.Own(Model.Freeze, Rarity.Common, level: 12);
        // Level 4 would cost 50 and level 12 costs 130, so 130 is the highest; the maxed turret's
        // entry of 610 must not win. None of these turrets was given a slot, so owning them is
        // enough.
        Assert.Equal(130, _upgrades.GetHighestPermanentDamageUpgradePrice());
    }

    [Fact]
    public void The_debug_setting_clamps_run_power_up_levels_and_the_reset_clears_them()
    {
        // 99 lies past the end of the chances table and must end at its last index, the same for
        // the slow debuff and the piercing shot.
        _upgrades.SetUpgrades(99);
        Assert.Equal(PowerUpManager.Instance!.upgradeChances.Length - 1, P.slowDebuffUpgradeIndex);
        Assert.Equal(P.slowDebuffUpgradeIndex, P.piercingShotUpgradeIndex);
        _upgrades.ResetNonPermenantUpgrades();
        Assert.Equal((0, 0), (P.piercingShotUpgradeIndex, P.tokenBoostUpgradeIndex));
    }
}
