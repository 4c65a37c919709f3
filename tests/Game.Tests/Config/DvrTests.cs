/*
 * Checks the static DVR registry against a literal table of keys and defaults. A key is a type
 * letter, an underscore and the property's name, so "F_RENDER_SCALE" is read by reflection from
 * the double property RENDER_SCALE. Overrides go through DynamicVariable of the matching type and
 * show that a property reads its own key. Further tests pin the order of the properties, the
 * constant one, the balancing table and the separation from values applied by Ostrum.Config.
 */
using System.Reflection;
using Engine;
using Orvex;
using Ostrum;
using Xunit;

namespace Game.Tests.GameConfig;

public sealed class DvrTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>The registry property of a key: the key without its type letter.</summary>
    static object Read(string key)
        => (typeof(DVR).GetProperty(key[2..], BindingFlags.Public | BindingFlags.Static)
            ?? throw new Xunit.Sdk.XunitException("No registry property for " + key)).GetValue(null)!;

    /// <summary>Reads the property of a key while the store answers that key alone with another value: the property reads its own key.</summary>
    static object ReadWithKeySetTo(string key, object value)
    {
        // The runtime type of the boxed value picks the generic store, so it must match the
        // property's type: an int given for a double key would be set on DynamicVariable<int>,
        // which a double property does not read. Anything that is not a bool, double, int or
        // string fails at the cast.
        switch (value)
        {
            case bool b: DynamicVariable<bool>.SetTestOverride(key, b); break;
            case double d: DynamicVariable<double>.SetTestOverride(key, d); break;
            case int i: DynamicVariable<int>.SetTestOverride(key, i); break;
            default: DynamicVariable<string>.SetTestOverride(key, (string)value); break;
        }
        return Read(key);
    }

    /// <summary>
    /// Gives a value of the same type that differs from the one passed in. Adding 0.25 is exact for
    /// the defaults used here, such as 1.5 to 1.75, so plain equality works afterwards.
    /// </summary>
    static object Other(object value) => value switch
    {
        bool b => !b,
        double d => d + 0.25,
        int i => i + 7,
        _ => value + " (set)",
    };

    /// <summary>
    /// Doubles are written with a decimal point because the boxed type matters: 30 without it would
    /// be an int and would neither equal the property's double nor reach its store.
    /// </summary>
    [Theory]
    [InlineData("B_REALISTIC_ART_STYLE_OLD_UI", true)]
    [InlineData("F_MIN_TIME_BETWEEN_IS", 30.0)]
    [InlineData("B_ADS_ENABLED", true)]
    [InlineData("B_BANNERS_ENABLED", true)]
    [InlineData("B_IS_ENABLED", true)]
    [InlineData("F_IS_DELAY_FROM_AWAKE", 120.0)]
    [InlineData("F_MIN_TIME_BETWEEN_RV", 0.0)]
    [InlineData("B_RV_ENABLED", true)]
    [InlineData("F_MIN_TIME_BETWEEN_REWARDED_BOX", 120.0)]
    [InlineData("B_NEW_ONBOARDING", false)]
    [InlineData("F_IS_DELAY_FROM_REPEATED_SESSION", 120.0)]
    [InlineData("F_IS_DELAY_FROM_FIRST_SESSION", 120.0)]
    [InlineData("B_NEW_TOKEN_MULTIPLIER_RV", false)]
    [InlineData("B_HAPTIC_TAP_SCREEN", false)]
    [InlineData("B_HAPTIC_MOVE_BOX", false)]
    [InlineData("I_THEME_FIRST_WORLD", 0)]
    [InlineData("B_HAPTIC_TAKE_DAMAGE", false)]
    [InlineData("F_ENEMY_HP_INCREASE_BETWEEN_WORLDS", 1.5)]
    [InlineData("I_ADDITIONAL_TOKEN_DROPPED_BY_ENEMIES", 0)]
    [InlineData("I_EOL_MULTIPLIER_RV_VALUE", 2)]
    [InlineData("F_UPGRADE_PRICE_FACTOR", 1.0)]
    [InlineData("S_UPGRADE_VALUES", "control")]
    [InlineData("S_UPGRADE_PRICES", "control")]
    [InlineData("S_TURRETS_UNLOCK_CONDITIONS", "1,10,2,15")]
    [InlineData("I_RV_AMMO_BOX_TIER", 0)]
    [InlineData("B_RV_UPGRADE_SCREEN", true)]
    [InlineData("B_IS_PLACEMENT_START_NEW_RUN", true)]
    [InlineData("B_IS_PLACEMENT_PLAYER_DEATH", true)]
    [InlineData("F_IS_ADDITIONAL_DELAY_AFTER_RV", 0.0)]
    [InlineData("B_SFX_ENABLED", true)]
    [InlineData("B_MUSIC_ENABLED", true)]
    [InlineData("B_RATING_POPUP_ENABLED", true)]
    [InlineData("F_RENDER_SCALE", 0.75)]
    [InlineData("B_RV_TIMED_TOKEN_DROP_RATE_BOOST", false)]
    [InlineData("B_RV_REVIVE_INDIVIDUAL_TURRET", false)]
    [InlineData("B_RV_REVIVE_ALL", true)]
    [InlineData("S_PERFORMANCE_OPTIMIZATION", "")]
    [InlineData("B_POPUP_IAP_PLACEMENT_AFTER_IS", true)]
    [InlineData("I_POPUP_IAP_PLACEMENT_IS_SHOWED_BEFORE_REMOVE_AD", 3)]
    [InlineData("B_POPUP_IAP_PLACEMENT_AFTER_WORLD_1", true)]
    [InlineData("B_POPUP_IAP_PLACEMENT_AFTER_1ST_FAIL", true)]
    [InlineData("B_HVA_RV_ENABLED", false)]
    [InlineData("B_HVA_IS_ENABLED", false)]
    [InlineData("I_RV_NEW_GET_ALL_ABILITIES_FREQUENCY", 0)]
    [InlineData("B_RV_NEW_GET_ALL_ABILITIES", false)]
    [InlineData("I_RV_BETTER_STARTING_BOX_FREQUENCY", 600)]
    [InlineData("B_RV_BETTER_STARTING_BOX", false)]
    [InlineData("B_RV_COMEBACK_TOKENS", false)]
    [InlineData("B_RV_COMEBACK_BOOST", false)]
    [InlineData("B_IS_PRESSURE_AFTER_X_IS_WATCHED_ENABLED", false)]
    [InlineData("S_IS_PRESSURE_AFTER_X_IS_WATCHED", "30,5")]
    [InlineData("I_IS_PRESSURE_D3", 30)]
    [InlineData("I_IS_PRESSURE_D1", 30)]
    [InlineData("I_IS_PRESSURE_D0", 30)]
    [InlineData("S_ANDROID_FAST_REWARDED_VIDEO_AD_UNIT_ID", "b7c0d81f94a2e6c5")]
    [InlineData("S_IOS_FAST_REWARDED_VIDEO_AD_UNIT_ID", "d093f4b81c5a2e7d")]
    [InlineData("B_FAST_RV_ENABLED", false)]
    [MemberData(nameof(FamilyDefaults))]
    public void Every_key_answers_its_default(string key, object expected)
    {
        Assert.Equal(expected, Read(key));
        // The second read follows a first one that returned the default, so a property that kept
        // its first answer would fail, as would one that reads a neighbour's key.
        var other = Other(expected);
        Assert.Equal(other, ReadWithKeySetTo(key, other));
    }

    /// <summary>
    /// Supplies the keys that follow a pattern: 5 world healths, 36 modifiers and 6 currency packs,
    /// 47 in all. The 57 inline keys, the balancing key and the constant property bring the total
    /// to the 106 checked below.
    /// </summary>
    public static TheoryData<string, object> FamilyDefaults()
    {
        var data = new TheoryData<string, object>();
        int[] worldHealth = { 20, 30, 45, 67, 101 };
        // World 4, for example, gives I_WORLD_4_BASE_ENEMY_HEALTH with 67, from index 3.
        for (int w = 1; w <= 5; w++) data.Add("I_WORLD_" + w + "_BASE_ENEMY_HEALTH", worldHealth[w - 1]);
        // The six values hold for each of the six models. The dictionary is typed double, so a
        // whole number such as 20 is still boxed as a double.
        var modifiers = new Dictionary<(string, string), double>
        {
            [("EPIC", "HEALTH")] = 20, [("EPIC", "FIRERATE")] = 1, [("EPIC", "DAMAGE")] = 2.25,
            [("RARE", "HEALTH")] = 10, [("RARE", "FIRERATE")] = 0.5, [("RARE", "DAMAGE")] = 1.5,
        };
        foreach (var model in new[] { "ICE", "FIRE", "MULTITARGET", "RIFFLE", "SNIPER", "CLASSIC" })
            foreach (var ((rarity, stat), value) in modifiers)
                data.Add("F_MODIFIER_" + model + "_" + rarity + "_" + stat, value);
        foreach (var token in new[] { "TOKENHEALTH", "TOKENFIRERATE", "TOKENDAMAGE" })
        {
            data.Add("S_SOFT_CURRENCY_PACK_" + token + "_MEDIUM", "20,100");
            data.Add("S_SOFT_CURRENCY_PACK_" + token + "_SMALL", "10,40");
        }
        return data;
    }

    [Fact]
    public void The_balancing_default_is_the_built_in_table()
    {
        var text = Assert.IsType<string>(Read("S_BALANCING_WORLDS"));
        Assert.Equal(BuiltInBalancing.Text, text);
        Assert.Equal("a table", ReadWithKeySetTo("S_BALANCING_WORLDS", "a table"));
        // The override has to go before the loader runs, since a load under "a table" would say
        // nothing about the default.
        DynamicVariable<string>.ClearTestOverrides();

        // The default is a whole table: it parses into the ten worlds with no fault reported.
        var loader = new GameObject(nameof(BalancingLoader)).AddComponent<BalancingLoader>();
        // A failed parse also ends in ten worlds, so the count proves little alone; the missing
        // error event shows that the default itself was parsed.
        loader.LoadWorldBalancing();
        Assert.Equal(BalancingLoader.WorldCount, loader.chapters.Count);
        Assert.DoesNotContain(AnalyticsSink.Events, e => e.Kind == AnalyticsEventKind.Error);
    }

    [Fact]
    public void The_registry_has_106_properties_in_the_declared_order()
    {
        var names = typeof(DVR).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(p => p.Name).ToList();
        // Adding or removing a property changes this count and the fixed positions 104 and 105
        // below, and its key must join the table of defaults.
        Assert.Equal(106, names.Count);
        // Each property but the constant one reads the key the defaults above check, typed by the key's letter.
        var keys = typeof(DvrTests).GetMethod(nameof(Every_key_answers_its_default))!.GetCustomAttributes<InlineDataAttribute>()
            .Select(a => (string)a.GetData(null!).First()[0])
            .Concat(FamilyDefaults().Select(row => (string)row[0]))
            .Append("S_BALANCING_WORLDS");
        // Rebuilds each key from the property's type, so a property of the wrong type yields a key
        // with the wrong letter and the comparison fails.
        var letters = new Dictionary<Type, char> { [typeof(bool)] = 'B', [typeof(double)] = 'F', [typeof(int)] = 'I', [typeof(string)] = 'S' };
        var typed = typeof(DVR).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.Name != nameof(DVR.ENABLE_010_FEATURES))
            .Select(p => letters[p.PropertyType] + "_" + p.Name);
        // Both sides are sorted because the defaults are grouped differently from the registry. A
        // missing, extra or repeated key still shows.
        Assert.Equal(keys.Order(), typed.Order());
        // This property is left out of the key table because it answers false even when its
        // would-be key is overridden with true.
        DynamicVariable<bool>.SetTestOverride("B_ENABLE_010_FEATURES", true);
        Assert.False(DVR.ENABLE_010_FEATURES);
        Assert.Equal("REALISTIC_ART_STYLE_OLD_UI", names[0]);
        Assert.Equal("FAST_RV_ENABLED", names[104]);
        Assert.Equal("ENABLE_010_FEATURES", names[105]);
        // In "WORLD_5_..." the digit stands at index 6, and subtracting '0' turns it into a
        // number. The worlds are declared from 5 down to 1.
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, names.Where(n => n.StartsWith("WORLD_")).Select(n => n[6] - '0'));
        Assert.Equal("MODIFIER_ICE_EPIC_HEALTH", names.First(n => n.StartsWith("MODIFIER_")));
        Assert.Equal("MODIFIER_CLASSIC_RARE_DAMAGE", names.Last(n => n.StartsWith("MODIFIER_")));
        // The model changes fastest: ICE is followed by FIRE for the same rarity and stat, and the
        // next stat begins only after CLASSIC.
        Assert.Equal("MODIFIER_FIRE_EPIC_HEALTH", names[names.IndexOf("MODIFIER_ICE_EPIC_HEALTH") + 1]);
        Assert.Equal("MODIFIER_ICE_EPIC_FIRERATE", names[names.IndexOf("MODIFIER_CLASSIC_EPIC_HEALTH") + 1]);
    }

    [Fact]
    public async Task Values_applied_by_the_remote_store_do_not_change_what_the_registry_answers()
    {
        // The values sent differ from the defaults, 60 against 120 and 4 against 0, so a registry
        // that took them over would be noticed.
        var answer = System.Text.Json.Nodes.JsonNode.Parse("""
            { "e_ostrum_status": "OK", "o_ostrum_results": { "res": { "o_conf": {
              "F_MIN_TIME_BETWEEN_REWARDED_BOX": 60, "B_ENABLE_010_FEATURES": true, "I_THEME_FIRST_WORLD": 4 } } } }
            """)!.AsObject();
        // Awaited so that the fetched answer has been handled before the registry is read.
        await Ostrum.Config.OnEveryTimeConfigurationFetched(answer);

        Assert.Equal(120, DVR.MIN_TIME_BETWEEN_REWARDED_BOX);
        Assert.Equal(0, DVR.THEME_FIRST_WORLD);
        Assert.False(DVR.ENABLE_010_FEATURES);
        Assert.Equal("1,10,2,15", DVR.TURRETS_UNLOCK_CONDITIONS);
        Assert.Equal("", DVR.PERFORMANCE_OPTIMIZATION);
    }
}
