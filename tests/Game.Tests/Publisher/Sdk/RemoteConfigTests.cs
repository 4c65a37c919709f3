/*
 * Checks how a fetched JSON answer becomes ids, tokens and typed variables. Config unpacks the
 * answer, and DynamicVariable<T> holds the values by type and upper-case key, where TryGet reads
 * them. Two paths are covered: the answer fetched every time, and the first-time answer, which is
 * kept and comes back on the next launch. Config, DynamicVariable and KeyValueStore are static, so
 * a test has to write preferences and add its early handlers before the call that uses them.
 */
using System.Text.Json.Nodes;
using Engine;
using Ostrum;
using Xunit;

namespace Game.Tests.Publisher.Sdk;

public sealed class RemoteConfigTests : IDisposable
{
    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    /// <summary>
    /// Builds an answer in the shape Config reads, with variablesJson under o_conf. Only tokens 0
    /// and 4 are filled, so a test can check that an absent one stays null.
    /// </summary>
    static JsonObject Answer(string variablesJson, string status = "OK") => new()
    {
        ["e_ostrum_status"] = status,
        ["o_ostrum_results"] = new JsonObject
        {
            ["res"] = new JsonObject
            {
                ["o_conf"] = JsonNode.Parse(variablesJson),
                ["s_override_id"] = "042",
                ["s_token_0"] = "t0",
                ["s_token_4"] = "t4",
            },
        },
    };

    [Fact]
    public async Task Get_answers_its_default_while_TryGet_sees_the_applied_configuration_only_after_initialisation()
    {
        Assert.Equal(120, DynamicVariable<double>.Get("F_MIN_TIME_BETWEEN_REWARDED_BOX", 120));
        Assert.False(DynamicVariable<double>.TryGet("F_MIN_TIME_BETWEEN_REWARDED_BOX", out _));

        await Config.OnGameLaunch();
        await Config.OnEveryTimeConfigurationFetched(Answer("""{ "F_MIN_TIME_BETWEEN_REWARDED_BOX": 60 }"""));

        Assert.True(Config.Initialized);
        // Get still returns the 120 passed in although 60 is stored; the stored value comes out
        // through TryGet.
        Assert.Equal(120, DynamicVariable<double>.Get("F_MIN_TIME_BETWEEN_REWARDED_BOX", 120));
        Assert.True(DynamicVariable<double>.TryGet("F_MIN_TIME_BETWEEN_REWARDED_BOX", out var stored));
        Assert.Equal(60, stored);
        Assert.Equal("042", Config.OverrideId);
        Assert.Equal("t0", Config.ExternalToken0);
        Assert.Null(Config.ExternalToken1);
        Assert.Equal("t4", Config.ExternalToken4);
    }

    [Fact]
    public async Task The_update_upper_cases_keys_picks_the_store_by_prefix_and_skips_what_does_not_convert()
    {
        // The key's prefix picks the type: f_ for double, i_ for int, b_ for bool, s_ for string.
        // Text is converted where it can be, so "0.5" becomes 0.5; an entry that does not fit its
        // type is skipped without stopping the rest.
        await Config.OnEveryTimeConfigurationFetched(Answer("""
            {
              "f_render_scale": "0.5",
              "i_rv_ammo_box_tier": 3,
              "b_fast_rv_enabled": "true",
              "s_upgrade_prices": "cheap",
              "s_not_a_string": 12,
              "i_bad": "twelve",
              "i_too_big": 99999999999,
              "x_unknown": 1,
              "q": 1,
              "i_after_bad": 7,
              "s_object": { "a": 1 },
              "s_list": [ "a" ],
              "i_null": null,
              "b_null": null
            }
            """));

        Assert.True(DynamicVariable<double>.TryGet("F_RENDER_SCALE", out var scale));
        Assert.Equal(0.5, scale);
        Assert.True(DynamicVariable<int>.TryGet("I_RV_AMMO_BOX_TIER", out var tier));
        Assert.Equal(3, tier);
        Assert.True(DynamicVariable<bool>.TryGet("B_FAST_RV_ENABLED", out var fast));
        Assert.True(fast);
        Assert.True(DynamicVariable<string>.TryGet("S_UPGRADE_PRICES", out var prices));
        Assert.Equal("cheap", prices);
        // A number under s_ is not turned into text, and neither are the object and the list
        // below.
        Assert.False(DynamicVariable<string>.TryGet("S_NOT_A_STRING", out _));
        Assert.False(DynamicVariable<int>.TryGet("I_BAD", out _));
        // 99999999999 is above int.MaxValue, 2147483647, so the entry is skipped rather than
        // wrapped.
        Assert.False(DynamicVariable<int>.TryGet("I_TOO_BIG", out _));
        // Lookup does not upper-case its key, so callers must ask with the upper-case form.
        Assert.False(DynamicVariable<double>.TryGet("f_render_scale", out _));
        Assert.False(DynamicVariable<string>.TryGet("S_OBJECT", out _));
        Assert.False(DynamicVariable<string>.TryGet("S_LIST", out _));
        Assert.False(DynamicVariable<int>.TryGet("I_NULL", out _));
        Assert.False(DynamicVariable<bool>.TryGet("B_NULL", out _));
        // This entry follows bad ones in the JSON, so finding it shows that a failed conversion
        // does not end the update.
        Assert.True(DynamicVariable<int>.TryGet("I_AFTER_BAD", out var after));
        Assert.Equal(7, after);
    }

    [Theory]
    [InlineData("ERROR")]
    [InlineData("400")]
    [InlineData("ITEM_NO_MATCH")]
    public async Task An_error_answer_changes_nothing_and_still_initialises(string status)
    {
        // The answer carries a valid variable, the override id 042 and the token t0, so the
        // defaults seen below show that the status made Config ignore them.
        await Config.OnEveryTimeConfigurationFetched(Answer("""{ "I_RV_AMMO_BOX_TIER": 3 }""", status));

        Assert.True(Config.Initialized);
        Assert.Equal("000", Config.OverrideId);
        Assert.Null(Config.ExternalToken0);
        Assert.False(DynamicVariable<int>.TryGet("I_RV_AMMO_BOX_TIER", out _));
    }

    [Fact]
    public async Task OnInitialized_is_held_once_and_late_subscribers_are_called_at_once()
    {
        int early = 0, late = 0;
        Action onEarly = () => early++;
        Config.OnInitialized += onEarly;
        Config.OnInitialized += onEarly;
        Config.OnInitialized -= () => { };

        // A null answer still completes initialisation, which calls the early handler.
        await Config.OnEveryTimeConfigurationFetched(null);
        Assert.Equal(1, early);

        Config.OnInitialized += () => late++;
        // The handler ran during the subscription itself, because initialisation was already
        // complete.
        Assert.Equal(1, late);
        // A second completion calls the held handler again but not the late one, which had its
        // single call on subscribing.
        Config.NotifyInitializationCompleted();
        Assert.Equal(2, early);
        Assert.Equal(1, late);
    }

    [Fact]
    public async Task Ids_start_at_their_defaults_and_come_from_the_store_at_launch()
    {
        Assert.Equal("000000", Config.NTESTING_ID);
        // The ids must be stored before OnGameLaunch, which reads them; the scope 123 and the
        // variant 456 are joined into 123456.
        KeyValueStore.SetString(Config.SCOPE_ID_PREF_KEY, "123");
        KeyValueStore.SetString(Config.VARIANT_ID_PREF_KEY, "456");
        await Config.OnGameLaunch();
        Assert.Equal("123456", Config.NTESTING_ID);
    }

    [Fact]
    public async Task A_first_time_answer_is_refused_when_the_launch_does_not_need_it()
    {
        await Config.OnGameLaunch(needsFirstTimeConfiguration: false);
        await Config.OnFirstTimeConfigurationFetched(Answer("""{ "I_X": 1 }"""));

        Assert.True(Log.Contains("First time configuration not accessible this session in OnFirstTimeConfigurationFetched.", LogLevel.Error));
        Assert.False(Config.FirstTimeConfigurationParsed);
    }

    [Fact]
    public async Task A_first_time_answer_is_kept_and_its_variables_come_back_on_the_next_launch()
    {
        await Config.OnGameLaunch(needsFirstTimeConfiguration: true);
        var answer = Answer("""{ "I_RV_AMMO_BOX_TIER": 5 }""");
        // Answer sets no variant id, so one is added here for the preference check.
        answer["o_ostrum_results"]!["res"]!["s_variant_id"] = "007";
        await Config.OnFirstTimeConfigurationFetched(answer);
        Assert.True(Config.FirstTimeConfigurationParsed);
        Assert.Equal("007", KeyValueStore.GetString(Config.VARIANT_ID_PREF_KEY));

        // Imitates a new process: static state goes, while what the first launch stored has to
        // survive.
        ProcessState.Reset();
        await Config.OnGameLaunch(needsFirstTimeConfiguration: true);
        // With no answer this time, the variant, token and tier can come only from the one kept
        // earlier.
        await Config.OnEveryTimeConfigurationFetched(null);

        Assert.Equal("007", Config.VariantId);
        Assert.Equal("t0", Config.ExternalToken0);
        Assert.True(DynamicVariable<int>.TryGet("I_RV_AMMO_BOX_TIER", out var tier));
        Assert.Equal(5, tier);
    }

    [Fact]
    public void A_variable_of_another_type_fails_when_first_used()
    {
        // The type check runs when the static state of DynamicVariable<float> is initialised, so
        // the runtime wraps its exception. Each closed generic type is initialised on its own, so
        // float and long fail separately while the four listed types work.
        var ex = Assert.Throws<TypeInitializationException>(() => DynamicVariable<float>.Get("F_X", 1f));
        var inner = Assert.IsType<InvalidTypeParameterException>(ex.InnerException);
        Assert.Equal("DynamicVariable`1 can only be used with the given types: String, Int32, Double, Boolean", inner.Message);
        Assert.Throws<TypeInitializationException>(() => DynamicVariable<long>.Set("I_X", 1));
    }
}
