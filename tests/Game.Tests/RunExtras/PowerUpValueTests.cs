/*
 * Pins down the numbers behind the run's power-ups: what each level is worth, where levels stop,
 * and what the cards print. The tests set levels through the progression fields, SetPowerUp or
 * Upgrade, then read them back through the manager's value methods. Upgrade counts as a player's
 * purchase and reports events, while SetPowerUp writes the level silently. Levels are zero-based,
 * with 0 meaning not owned, and -1 is the answer when there is no value to give.
 */
using Engine;
using Xunit;

namespace Game.Tests.RunExtras;

public sealed class PowerUpValueTests : IDisposable
{
    readonly RunScene _scene = new();
    PowerUpManager PowerUps => _scene.PowerUps;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Level 9 works out as 1 - 0.10 - 8 × 0.05 = 0.50. Level 0 leaves the speed unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.90f)]
    [InlineData(9, 0.50f)]
    public void Slow_debuff_slows_by_five_percent_a_level_after_a_first_ten(int level, float factor)
    {
        _scene.Progression.slowDebuffUpgradeIndex = level;
        Assert.Equal(factor, PowerUps.SlowDebuff(0), 4);
    }

    /// <summary>
    /// The argument is added to the saved level, which lets a caller ask for a level not yet
    /// bought: BoostHealth(1) at level 0 gives 25, and BoostAttack(1) at level 4 gives 5. The
    /// others are plain products, 3 × 0.5 = 1.5 for the fire rate and 2 × 2 = 4 for the berserker
    /// attack.
    /// </summary>
    [Fact]
    public void Flat_boosts_follow_their_levels()
    {
        Assert.Equal(0f, PowerUps.BoostHealth(0));
        Assert.Equal(25f, PowerUps.BoostHealth(1));
        _scene.Progression.fireRateBoostUpgradeIndex = 3;
        _scene.Progression.attackBoostUpgradeIndex = 4;
        _scene.Progression.berserkerAttackUpgradeIndex = 2;
        Assert.Equal(1.5f, PowerUps.BoostFireRate(0));
        Assert.Equal(5, PowerUps.BoostAttack(1));
        Assert.Equal(4, PowerUps.BerserkerBoostAttack(0));
    }

    /// <summary>
    /// Piercing shot at level 2 reads 20 and then 30 from the table, ten points a level, while
    /// instakill at level 4 is simply 4 percent and then 5.
    /// </summary>
    [Theory]
    [InlineData(PowerUpTypes.piercingShot, 2, 20f, 30f)]
    [InlineData(PowerUpTypes.bulletDeath, 0, 0f, 10f)]
    [InlineData(PowerUpTypes.instakillShot, 4, 4f, 5f)]
    public void Chance_types_read_the_chance_table_and_instakill_its_level(PowerUpTypes type, int level, float chance, float next)
    {
        PowerUps.SetPowerUp(type, level);
        Assert.Equal(chance, PowerUps.UpgradeChance(type));
        Assert.Equal(next, PowerUps.NextUpgradeChance(type));
    }

    [Fact]
    public void A_chance_of_zero_never_fires_and_current_values_exist_only_for_the_first_five()
    {
        // The draw is random, so it is repeated 200 times to make a chance that is slightly above
        // zero likely to show.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.False(PowerUps.ChanceOfPowerUp(PowerUpTypes.criticalShot)));
        _scene.Progression.burningShotUpgradeIndex = 1;
        Assert.Equal(10f, PowerUps.GetCurrentValue(PowerUpTypes.burningShot));
        // Critical shot has a chance but no current value here, so the call answers -1 and logs an
        // error.
        Assert.Equal(-1f, PowerUps.GetCurrentValue(PowerUpTypes.criticalShot));
        Assert.True(Log.Contains("Upgrade type is not valid to return upgrade index.", LogLevel.Error));
    }

    /// <summary>
    /// Each capped type is tried at its top level, most also one below it: 10 for instakill, 9 for
    /// slow debuff, 5 for piercing shot. The three flat boosts have no top, even after 500
    /// upgrades.
    /// </summary>
    [Theory]
    [InlineData(PowerUpTypes.instakillShot, 10, true)]
    [InlineData(PowerUpTypes.instakillShot, 9, false)]
    [InlineData(PowerUpTypes.boxesBoost, 10, true)]
    [InlineData(PowerUpTypes.slowDebuff, 9, true)]
    [InlineData(PowerUpTypes.slowDebuff, 8, false)]
    [InlineData(PowerUpTypes.piercingShot, 5, true)]
    [InlineData(PowerUpTypes.piercingShot, 4, false)]
    [InlineData(PowerUpTypes.attackBoost, 500, false)]
    [InlineData(PowerUpTypes.fireRateBoost, 500, false)]
    [InlineData(PowerUpTypes.healthBoost, 500, false)]
    public void Top_levels(PowerUpTypes type, int level, bool maxed)
    {
        for (int i = 0; i < level; i++) PowerUps.Upgrade(type);
        Assert.Equal(maxed, PowerUps.PowerUpMaxed(type));
        // A maxed type has no next level, so GetNextValue gives -1; otherwise it must agree with
        // NextUpgradeChance.
        Assert.Equal(maxed ? -1f : PowerUps.NextUpgradeChance(type), PowerUps.GetNextValue(type));
    }

    [Fact]
    public void Invalid_types_log_and_change_nothing()
    {
        // An enum cast accepts any integer, so the manager has to check the range itself, above
        // and below.
        var invalid = (PowerUpTypes)24;
        Assert.Equal(-1, PowerUps.GetUpgradeIndex(invalid));
        Assert.Equal(-1, PowerUps.GetUpgradeIndex((PowerUpTypes)(-1)));
        PowerUps.Upgrade(invalid);
        Assert.True(Log.Contains("Upgrade type is not valid to return upgrade index : 24", LogLevel.Error));
        Assert.Empty(RunScene.DesignEvents("Upgrade:Powerup:"));
        Assert.Equal(0, _scene.Progression.berserkerSpeedUpgradeIndex);
    }

    [Fact]
    public void Upgrade_raises_the_saved_level_and_reports_it_while_the_debug_setter_clamps()
    {
        // One upgrade sends two events, a total and one named after the type. The count is still 2
        // after SetPowerUp, which shows that the setter reports nothing.
        PowerUps.Upgrade(PowerUpTypes.tokenBoost);
        Assert.Equal(1, _scene.Progression.tokenBoostUpgradeIndex);
        Assert.Equal(new[] { "Upgrade:Powerup:TotalUpgrade", "Upgrade:Powerup:tokenBoost" }, RunScene.DesignEvents("Upgrade:Powerup:"));
        // 99 is cut down to the last index of the chance table, not rejected.
        PowerUps.SetPowerUp(PowerUpTypes.berserkerSpeed, 99);
        Assert.Equal(PowerUps.upgradeChanceCount - 1, _scene.Progression.berserkerSpeedUpgradeIndex);
        Assert.Equal(2, RunScene.DesignEvents("Upgrade:Powerup:").Count);
    }

    /// <summary>
    /// The card prints what the next purchase would bring, not what is owned: fire rate at level 3
    /// shows 4 × 0.5 = 2.0. At the top level a dash replaces the text and the maxed marker is
    /// switched on.
    /// </summary>
    [Theory]
    [InlineData(PowerUpTypes.slowDebuff, 0, "减速 10%")]
    [InlineData(PowerUpTypes.attackBoost, 0, "攻击力 1")]
    [InlineData(PowerUpTypes.fireRateBoost, 0, "射速 0.5/s")]
    [InlineData(PowerUpTypes.fireRateBoost, 3, "射速 2.0/s")]
    [InlineData(PowerUpTypes.healthBoost, 0, "生命值 25%")]
    [InlineData(PowerUpTypes.boxesBoost, 0, "弹药产量 1")]
    [InlineData(PowerUpTypes.tokenBoost, 0, "+10% 概率螺母掉落 +1")]
    [InlineData(PowerUpTypes.berserkerAttack, 0, "狂暴攻击 2")]
    [InlineData(PowerUpTypes.piercingShot, 0, "10% 穿透射击")]
    [InlineData(PowerUpTypes.instakillShot, 0, "1% 秒杀")]
    [InlineData(PowerUpTypes.piercingShot, 5, "-")]
    [InlineData(PowerUpTypes.slowDebuff, 9, "-")]
    [InlineData(PowerUpTypes.instakillShot, 10, "-")]
    public void Cards_show_the_next_level(PowerUpTypes type, int level, string text)
    {
        for (int i = 0; i < level; i++) PowerUps.Upgrade(type);
        var card = PowerUps.powerUpElements[0];
        card.SetElement(PowerUps.powerUpsDictionary[type]);
        Assert.Equal(text, card.nameText!.Value);
        Assert.Equal(text == "-", card.maxedUI!.ActiveSelf);
    }

    /// <summary>
    /// Health is bought first but listed second, so the order comes from the type and not from the
    /// purchases. Two upgrades of one type make a single entry with level 2.
    /// </summary>
    [Fact]
    public void Active_power_ups_list_the_owned_ones_in_type_order()
    {
        PowerUps.Upgrade(PowerUpTypes.healthBoost);
        PowerUps.Upgrade(PowerUpTypes.piercingShot);
        PowerUps.Upgrade(PowerUpTypes.piercingShot);
        PowerUps.Upgrade(PowerUpTypes.vampireShot); // no definition: not listed
        var active = PowerUps.ActivePowerups();
        Assert.Equal(new[] { (PowerUpTypes.piercingShot, 2), (PowerUpTypes.healthBoost, 1) }, active.Select(a => (a.Item1.upgradeType, a.Item2)));
        Assert.All(PowerUps.NewPowerUps(2), p => Assert.Equal(2, p.ChapterToUnlock));
    }
}
