/*
 * Turns a parsed remote answer into tokens, test ids and typed DynamicVariable entries, and keeps
 * the first-time answer on disk for later launches. OnGameLaunch has to run first, because it
 * restores stored ids and sets the flag that the first-time step checks. Both fetch steps pass
 * their answer through IsAccepted, then UpdateExternalTokens and UpdateVariables, so the later
 * step overwrites entries with the same key. A rejected answer changes no values, yet the step
 * still completes and runs its handlers. The state is static, and Reset returns it to its
 * defaults.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Ostrum;

/// <summary>
/// Whether this launch's remote configuration has been settled, and the test-variant ids the
/// player belongs to. The SDK's start-up calls the three steps in the order launch, every-time
/// (and first-time when needed), handing over the parsed answer or none.
/// </summary>
public static class Config
{
    static Config() => ProcessState.Join(typeof(Config), Reset);

    public const string SCOPE_ID_PREF_KEY = "Tarvo Games_SCOPE_ID";
    public const string VARIANT_ID_PREF_KEY = "Tarvo Games_VARIANT_ID";
    public const string DEFAULT_ID_VALUE = "000";

    internal const string FirstTimeTokensFile = "tarvogames/ntesting/first_time_external_tokens.json";
    internal const string FirstTimeConfigurationFile = "tarvogames/ntesting/first_time_configuration.json";

    static readonly HandlerList<Action> _onInitialized = new();
    static readonly HandlerList<Action> _onFirstTimeConfigurationParsed = new();
    static bool _needsFirstTimeConfiguration;

    public static bool Initialized { get; private set; }
    public static string ScopeId { get; private set; } = DEFAULT_ID_VALUE;
    public static string VariantId { get; private set; } = DEFAULT_ID_VALUE;
    public static string OverrideId { get; private set; } = DEFAULT_ID_VALUE;
    /// <summary>
    /// With nothing stored or fetched this is "000000", the two default ids joined.
    /// </summary>
    public static string NTESTING_ID => ScopeId + VariantId;

    public static string? ExternalToken0 { get; set; }
    public static string? ExternalToken1 { get; set; }
    public static string? ExternalToken2 { get; set; }
    public static string? ExternalToken3 { get; set; }
    public static string? ExternalToken4 { get; set; }

    public static bool FirstTimeConfigurationParsed { get; private set; }
    public static Task LoadingFirstTimeValuesFromPersistence { get; private set; } = Task.CompletedTask;

    /// <summary>Late subscribers are called at once instead of being stored.</summary>
    public static event Action OnInitialized
    {
        add
        {
            if (value == null) return;
            if (Initialized) { value(); return; }
            _onInitialized.Add(value);
        }
        remove => _onInitialized.Remove(value);
    }

    public static event Action OnFirstTimeConfigurationParsed
    {
        // Unlike OnInitialized, a late subscriber is stored and not called at once, so it should
        // look at FirstTimeConfigurationParsed as well.
        add => _onFirstTimeConfigurationParsed.Add(value);
        remove => _onFirstTimeConfigurationParsed.Remove(value);
    }

    /// <summary>Reads the stored ids; loads the first-time values an earlier launch kept when this one needs them.</summary>
    public static Task OnGameLaunch(bool needsFirstTimeConfiguration = false)
    {
        _needsFirstTimeConfiguration = needsFirstTimeConfiguration;
        ScopeId = KeyValueStore.GetString(SCOPE_ID_PREF_KEY, DEFAULT_ID_VALUE);
        VariantId = KeyValueStore.GetString(VARIANT_ID_PREF_KEY, DEFAULT_ID_VALUE);
        // The load does its work before returning a completed task, so the kept tokens and
        // variables are in place when this method returns.
        if (needsFirstTimeConfiguration) LoadingFirstTimeValuesFromPersistence = LoadFirstTimeValues();
        return LoadingFirstTimeValuesFromPersistence;
    }

    public static Task OnFirstTimeConfigurationFetched(JsonObject? answer)
    {
        // Without the flag from OnGameLaunch the answer is ignored: nothing is stored,
        // FirstTimeConfigurationParsed stays false and no handler runs.
        if (!_needsFirstTimeConfiguration)
        {
            Log.Error("First time configuration not accessible this session in OnFirstTimeConfigurationFetched.");
            return Task.CompletedTask;
        }
        if (IsAccepted(answer, out var res))
        {
            PersistFirstTimeAnswer(answer!, res);
            UpdateExternalTokens(res);
            // An id that is missing or is not a JSON string keeps its current value.
            ScopeId = StringOf(res["s_scope_id"]) ?? ScopeId;
            VariantId = StringOf(res["s_variant_id"]) ?? VariantId;
            UpdateVariables(res["o_conf"] as JsonObject);
        }
        // Runs for a rejected answer too, which writes back the ids read at launch, or the
        // defaults.
        KeyValueStore.SetString(SCOPE_ID_PREF_KEY, ScopeId);
        KeyValueStore.SetString(VARIANT_ID_PREF_KEY, VariantId);
        KeyValueStore.Save();
        FirstTimeConfigurationParsed = true;
        foreach (var handler in _onFirstTimeConfigurationParsed.Snapshot()) handler();
        return Task.CompletedTask;
    }

    /// <summary>Applies the answer when it is accepted; initialisation completes in every case.</summary>
    public static async Task OnEveryTimeConfigurationFetched(JsonObject? answer)
    {
        // The kept values have to be applied before the fresh ones; a load finishing later would
        // overwrite this launch's answer with an older one.
        if (_needsFirstTimeConfiguration && !LoadingFirstTimeValuesFromPersistence.IsCompleted)
            await LoadingFirstTimeValuesFromPersistence;
        if (IsAccepted(answer, out var res))
        {
            UpdateExternalTokens(res);
            // The override id is held in memory and not written to the store, so it starts each
            // launch at the default.
            OverrideId = StringOf(res["s_override_id"]) ?? OverrideId;
            UpdateVariables(res["o_conf"] as JsonObject);
        }
        NotifyInitializationCompleted();
    }

    public static void NotifyInitializationCompleted()
    {
        // Set before the handlers run, so a handler that subscribes another one gets it called at
        // once instead of stored in a list that has already been walked.
        Initialized = true;
        foreach (var handler in _onInitialized.Snapshot()) handler();
    }

    /// <summary>Stores each entry in the store its key's prefix names; unknown prefixes and bad values are skipped.</summary>
    internal static void UpdateVariables(JsonObject? variables)
    {
        if (variables == null) return;
        foreach (var (rawKey, node) in variables)
        {
            // The prefix slice below needs two characters, and a shorter key would throw.
            if (rawKey == null || rawKey.Length < 2) continue;
            // Keys are stored in upper case with their prefix: "i_lives" with 3 becomes the int
            // variable "I_LIVES". Two keys that differ just in case share an entry, and the later
            // one wins.
            var key = rawKey.ToUpperInvariant();
            // A missing value is not a zero or a false.
            if (PlainValue(node) is not { } value) continue;
            try
            {
                switch (key[..2])
                {
                    case "S_":
                        // Text is not converted from other types, so a number or a boolean under
                        // this prefix is dropped.
                        if (value is string s) DynamicVariable<string>.Set(key, s);
                        break;
                    // The text "true" and the number 1 both give true, while the text "yes" raises
                    // FormatException and is dropped.
                    case "B_": DynamicVariable<bool>.Set(key, Convert.ToBoolean(value, CultureInfo.InvariantCulture)); break;
                    // Fractions round to the nearest whole number and halves go to the even one,
                    // so 2.5 gives 2 and 3.5 gives 4. A value such as 3000000000 overflows and is
                    // dropped.
                    case "I_": DynamicVariable<int>.Set(key, Convert.ToInt32(value, CultureInfo.InvariantCulture)); break;
                    case "F_": DynamicVariable<double>.Set(key, Convert.ToDouble(value, CultureInfo.InvariantCulture)); break;
                }
            }
            catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException)
            {
                // A value that does not fit its prefix's type is dropped; the rest still apply.
            }
        }
    }

    /// <summary>
    /// On false, res is null and must not be used; on true, it is the "res" object inside the
    /// results.
    /// </summary>
    static bool IsAccepted(JsonObject? answer, out JsonObject res)
    {
        res = null!;
        if (answer == null) return false;
        var status = StringOf(answer["e_ostrum_status"]);
        var results = answer["o_ostrum_results"] as JsonObject;
        // An answer without a status carries its configuration like an "OK" one.
        if (status != null && status != "OK")
        {
            ReportError(status, results);
            return false;
        }
        if (results?["res"] is not JsonObject found) return false;
        res = found;
        return true;
    }

    static void ReportError(string status, JsonObject? results)
    {
        // The inner status is more specific and is preferred: an outer "ERROR" with an inner "400"
        // is logged as information, not as a warning. A status that is not a JSON string falls
        // back to the outer one.
        var code = StringOf(results?["status"]) ?? status;
        var message = StringOf(results?["message"]) ?? "";
        if (code is "400" or "ITEM_NO_MATCH") Log.Info("[INFO] No remote configuration for this player: " + message);
        else Log.Warning("[WARNING] Remote configuration error " + code + ": " + message);
    }

    static void UpdateExternalTokens(JsonObject res)
    {
        // A token absent from the answer becomes null rather than keeping its earlier value, so an
        // accepted answer replaces the whole set.
        ExternalToken0 = StringOf(res["s_token_0"]);
        ExternalToken1 = StringOf(res["s_token_1"]);
        ExternalToken2 = StringOf(res["s_token_2"]);
        ExternalToken3 = StringOf(res["s_token_3"]);
        ExternalToken4 = StringOf(res["s_token_4"]);
    }

    static void PersistFirstTimeAnswer(JsonObject answer, JsonObject res)
    {
        // The tokens are written flat under the keys UpdateExternalTokens reads, which lets the
        // loader pass this object straight to it.
        var tokens = new JsonObject();
        for (int i = 0; i < 5; i++) tokens["s_token_" + i] = StringOf(res["s_token_" + i]);
        try
        {
            // A failed write is logged and swallowed, so the fetched values still apply to this
            // launch and just the copy for later launches is affected.
            Files.WriteAllTextAtomic(PathOf(FirstTimeTokensFile), tokens.ToJsonString());
            Files.WriteAllTextAtomic(PathOf(FirstTimeConfigurationFile), answer.ToJsonString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("[ERROR] Could not keep the first time configuration: " + ex.Message);
        }
    }

    static Task LoadFirstTimeValues()
    {
        // The tokens file holds the same s_token_ keys as an answer's results.
        if (ReadJson(FirstTimeTokensFile) is { } tokens) UpdateExternalTokens(tokens);
        var answer = ReadJson(FirstTimeConfigurationFile);
        // Only the variables are taken from the kept answer; the scope and variant ids come from
        // the key-value store.
        if (answer?["o_ostrum_results"]?["res"]?["o_conf"] is JsonObject variables) UpdateVariables(variables);
        return Task.CompletedTask;
    }

    static JsonObject? ReadJson(string relativePath)
    {
        var path = PathOf(relativePath);
        // A missing file is normal before a first answer has been kept, so it returns null without
        // logging.
        if (!File.Exists(path)) return null;
        try { return JsonNode.Parse(File.ReadAllText(path)) as JsonObject; }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("[ERROR] Could not read " + path + ": " + ex.Message);
            return null;
        }
    }

    static string PathOf(string relativePath) => Path.Combine(AppInfo.PersistentDataPath, relativePath);

    /// <summary>
    /// Numbers, booleans, objects and null give null, which lets callers fall back with ??.
    /// </summary>
    static string? StringOf(JsonNode? node)
        => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    /// <summary>The scalar a JSON value holds; objects and arrays stay nodes, which convert to nothing.</summary>
    static object? PlainValue(JsonNode? node)
    {
        // A JSON null arrives as a null node and leaves as null, which UpdateVariables skips. An
        // object or array is returned as it is and then fails conversion there.
        if (node is not JsonValue v) return node;
        if (v.TryGetValue<string>(out var s)) return s;
        if (v.TryGetValue<bool>(out var b)) return b;
        // Whole numbers are tried before double, so a large one keeps its exact digits; 2.5 fails
        // here and is read as a double.
        if (v.TryGetValue<long>(out var l)) return l;
        if (v.TryGetValue<double>(out var d)) return d;
        return node;
    }

    /// <summary>
    /// Clears memory only: the ids in the key-value store and the two first-time files stay, so a
    /// following OnGameLaunch can read them again.
    /// </summary>
    internal static void Reset()
    {
        Initialized = false;
        FirstTimeConfigurationParsed = false;
        _needsFirstTimeConfiguration = false;
        ScopeId = VariantId = OverrideId = DEFAULT_ID_VALUE;
        ExternalToken0 = ExternalToken1 = ExternalToken2 = ExternalToken3 = ExternalToken4 = null;
        LoadingFirstTimeValuesFromPersistence = Task.CompletedTask;
        _onInitialized.Clear();
        _onFirstTimeConfigurationParsed.Clear();
        DynamicVariable<string>.Clear();
        DynamicVariable<int>.Clear();
        DynamicVariable<double>.Clear();
        DynamicVariable<bool>.Clear();
        // Test overrides are cleared by a separate call for each of the four value types; a new
        // variable type needs both calls added here.
        DynamicVariable<string>.ClearTestOverrides();
        DynamicVariable<int>.ClearTestOverrides();
        DynamicVariable<double>.ClearTestOverrides();
        DynamicVariable<bool>.ClearTestOverrides();
    }
}
