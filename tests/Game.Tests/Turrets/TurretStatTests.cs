/*
 * Checks the static data of turrets: the stat curves with their rarity modifiers, the titles and
 * names shown to players, and the completeness of the definition list. The tests look up a
 * definition or build a bare TurretSO, then compare its computed values with sums worked out by
 * hand. No battle is started; TestWorld only supplies the surroundings. Out-of-range levels are
 * followed through AnalyticsSink, and rarity modifiers through overrides of their remote
 * variables.
 */
using Engine;
using Orvex;
using Ostrum;
using Xunit;

namespace Game.Tests.Turrets;

public sealed class TurretStatTests : IDisposable
{
    readonly TestWorld _world = new();
    /// <summary>
    /// The sink is static, so errors reported by earlier tests are dropped before the count of
    /// reports is checked.
    /// </summary>
    public TurretStatTests() => AnalyticsSink.Clear();
    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Single throws when a type is missing or defined twice, so a broken definition list fails
    /// here and not with a puzzling number later.
    /// </summary>
    static TurretSO Definition(Model model, Rarity rarity)
        => TurretDefinitions.All().Single(d => d.type == new TurretType(model, rarity));

    [Theory]
    // Damage multiplies by the rarity, fire rate and health add to it; Legendary is neutral like Common.
    [InlineData(Model.Classic, Rarity.Common, "damage", 0, 1f)]
    [InlineData(Model.Classic, Rarity.Rare, "damage", 2, 3f)]          // (1 + 2 x 0.5) x 1.5
    [InlineData(Model.Sniper, Rarity.Epic, "damage", 0, 13.5f)]        // 6 x 2.25
    [InlineData(Model.Classic, Rarity.Epic, "firerate", 0, 2f)]        // 1 + 1
    [InlineData(Model.Riffle, Rarity.Rare, "firerate", 10, 3.5f)]      // 2.5 + 10 x 0.05 + 0.5
    [InlineData(Model.Sniper, Rarity.Rare, "health", 0, 90f)]          // 80 + 10
    [InlineData(Model.Freeze, Rarity.Epic, "health", 60, 420f)]        // 100 + 60 x 5 + 20
    [InlineData(Model.VIP, Rarity.Legendary, "damage", 60, 130f)]      // 10 + 60 x 2, no modifier
    public void Stats_read_the_curve_at_the_level_with_the_rarity_modifier(Model model, Rarity rarity, string stat, int level, float expected)
    {
        var so = Definition(model, rarity);
        // Any name other than the first two reads health, so a misspelt stat in a row would
        // silently test the wrong curve.
        float value = stat switch { "damage" => so.Damage(level), "firerate" => so.FireRate(level), _ => so.Health(level) };
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_level_outside_the_curve_is_clamped_and_reported_once_per_stat()
    {
        var so = Definition(Model.Classic, Rarity.Rare);
        // Level -1 is read as level 0: 1 x 1.5 = 1.5. The call is repeated because the second one
        // must return the same value without a second report.
        Assert.Equal(1f * 1.5f, so.Damage(-1), 4);
        Assert.Equal(1f * 1.5f, so.Damage(-1), 4);
        // Level 61 is read as 60, the last one: 1 + 1.2 + 0.5 = 2.7. In the same way health at 999
        // becomes 100 + 300 + 10 = 410.
        Assert.Equal(1.0f + 60 * 0.02f + 0.5f, so.FireRate(61), 4);
        Assert.Equal(100f + 60 * 5 + 10, so.Health(999), 3);

        // Four calls leave three reports, in call order, because the repeated damage level is
        // reported once.
        var errors = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Error).ToList();
        Assert.Equal(new[] { "Damage level out of bound : -1", "FireRate level out of bound : 61", "Health level out of bound : 999" },
            errors.Select(e => e.Name));
        Assert.All(errors, e => Assert.Equal(ErrorSeverity.Warning, e.Severity));
    }

    /// <summary>
    /// Groups do not match models one to one: VIP and Electric read the Classic keys, and Freeze
    /// reads those named ICE.
    /// </summary>
    [Theory]
    [InlineData(Model.VIP, Rarity.Epic, "F_MODIFIER_CLASSIC_EPIC_")]
    [InlineData(Model.Electric, Rarity.Rare, "F_MODIFIER_CLASSIC_RARE_")]
    [InlineData(Model.Freeze, Rarity.Rare, "F_MODIFIER_ICE_RARE_")]
    [InlineData(Model.MultiTarget, Rarity.Epic, "F_MODIFIER_MULTITARGET_EPIC_")]
    [InlineData(Model.Sniper, Rarity.Rare, "F_MODIFIER_SNIPER_RARE_")]
    [InlineData(Model.Riffle, Rarity.Epic, "F_MODIFIER_RIFFLE_EPIC_")]
    [InlineData(Model.Fire, Rarity.Rare, "F_MODIFIER_FIRE_RARE_")]
    public void The_rarity_modifier_is_read_from_the_models_group(Model model, Rarity rarity, string keys)
    {
        // Each key of the group answers a value of its own: each stat must come back with its key's.
        DynamicVariable<double>.SetTestOverride(keys + "DAMAGE", 7);
        DynamicVariable<double>.SetTestOverride(keys + "FIRERATE", 8);
        DynamicVariable<double>.SetTestOverride(keys + "HEALTH", 9);
        // Only the type is filled in, since the modifiers depend on it and not on the stat curves.
        var so = new TurretSO { type = new TurretType(model, rarity) };
        Assert.Equal((7.0, 8.0, 9.0), (so.DamageRarityModifier, so.FireRateRarityModifier, so.HealthRarityModifier));
    }

    [Theory]
    [InlineData(Rarity.Common, "Sniper <color=#55FF00>(Common)</color>")]
    [InlineData(Rarity.Rare, "Sniper <color=#00AAFF>(Rare)</color>")]
    [InlineData(Rarity.Epic, "Sniper <color=#FF00FF>(Epic)</color>")]
    [InlineData(Rarity.Legendary, "Sniper</color>")]
    public void The_title_carries_a_coloured_rarity_suffix(Rarity rarity, string expected)
        => Assert.Equal(expected, new TurretSO { title = "Sniper", type = new TurretType(Model.Sniper, rarity) }.FormatedTitle_Name_Rarity());

    [Fact]
    public void There_is_one_definition_per_type_the_worlds_can_drop_and_for_the_default_and_VIP_turrets()
    {
        var types = TurretDefinitions.All().Select(d => d.type).ToList();
        // Proves there are no duplicates. The count check further down needs this to be
        // conclusive.
        Assert.Equal(types.Count, types.Distinct().Count());
        // The worlds' drop pools hold every battle model in Common, Rare and Epic.
        var needed = Enum.GetValues<Model>().Where(m => m is not (Model.None or Model.VIP))
            .SelectMany(m => new[] { Rarity.Common, Rarity.Rare, Rarity.Epic }.Select(r => new TurretType(m, r)))
            .Append(GameManager.VipTurret).ToList();
        // Equal counts, no duplicates and every needed type present together mean the two sets are
        // identical, so a superfluous definition fails as well as a missing one.
        Assert.Equal(needed.Count, types.Count);
        Assert.All(needed, t => Assert.Contains(t, types));
        // Levels run from 0 to 60, hence 61 entries.
        Assert.All(TurretDefinitions.All(), d => Assert.Equal(61, d.stats.DamageUpgrade.Value.Length));
    }

    [Fact]
    public void The_names_a_player_reads_on_turret_cards_and_upgrade_rows_are_in_the_games_language()
    {
        // Any ASCII letter counts as untranslated text, except the word VIP, which may stay as it
        // is and is removed first.
        static bool Latin(string text) => text.Replace("VIP", "").Any(char.IsAsciiLetter);
        Assert.All(TurretDefinitions.All(), d =>
        {
            Assert.False(Latin(d.title), d.title);
            Assert.False(Latin(d.description), d.description);
            // Ties the name on each upgrade row to StatName. The last assertion then checks
            // StatName itself for Latin letters, so the rows are covered through it.
            foreach (var stat in new[] { d.stats.DamageUpgrade, d.stats.FireRateUpgrade, d.stats.HealthUpgrade })
                Assert.Equal(TurretPermanentUpgradeElementSO.StatName(stat.token), stat.upgradeName);
        });
        Assert.All(new[] { Token.Damage, Token.FireRate, Token.Health }, t => Assert.False(Latin(TurretPermanentUpgradeElementSO.StatName(t))));
    }
}
