using System.Text.Json;
using Engine;

namespace Qn;

/// <summary>
/// What the desktop native side answers: the channel name, project id, remote parameters,
/// custom switches, placements reported not ready and how long an ad plays. Read from
/// "channel/native_side.json" in the asset folder (also the update information,
/// the safe area, the launch options, the version name and the network state); a missing or damaged file gives these defaults.
/// </summary>
public sealed class NativeSideSettings
{
    public const string AssetFile = "channel/native_side.json";

    public string channel { get; set; } = "def";
    public string prjid { get; set; } = "";
    public Dictionary<string, string> configValues { get; set; } = new();
    public Dictionary<string, string> customSwitches { get; set; } = new();
    /// <summary>Placements and their readiness; any placement not listed is ready.</summary>
    public Dictionary<string, bool> adReady { get; set; } = new();
    /// <summary>The update information record's fields; none answers "".</summary>
    public Dictionary<string, string>? updateInfo { get; set; }
    /// <summary>The safe area's left, top, right and bottom in pixels; none means the whole screen.</summary>
    public Dictionary<string, int>? safeArea { get; set; }
    /// <summary>The launch options; none answers "".</summary>
    public Dictionary<string, string>? launchOption { get; set; }
    public string verName { get; set; } = "1.0.0";
    /// <summary>The network state the device reports.</summary>
    public int netState { get; set; } = 1;
    /// <summary>Seconds of real time an ad plays before it answers; 0 or less answers at once.</summary>
    public float adSeconds { get; set; } = 3f;
    /// <summary>Answer payloads of the account, social and reward-account calls by native method, in place of their defaults.</summary>
    public Dictionary<string, string> answers { get; set; } = new();

    /// <summary>Whether the channel has its own exit dialog (else the game shows its exit popup).</summary>
    public bool supportExit { get; set; } = true;
    /// <summary>Whether the channel offers a more-games page button.</summary>
    public bool moreGameButton { get; set; }

    /// <summary>Longest an ad may be set to play, in seconds.</summary>
    const float MaxAdSeconds = 600f;

    /// <summary>
    /// A field written as null, a null inside a map or an ad length no ad has reads as its default,
    /// with one line naming them, so no answer of the native side fails on it later.
    /// </summary>
    void Repair()
    {
        var fixedFields = new List<string>();
        var fresh = new NativeSideSettings();
        if (channel == null) { channel = fresh.channel; fixedFields.Add(nameof(channel)); }
        if (prjid == null) { prjid = fresh.prjid; fixedFields.Add(nameof(prjid)); }
        if (verName == null) { verName = fresh.verName; fixedFields.Add(nameof(verName)); }
        configValues = Texts(configValues, nameof(configValues), fixedFields)!;
        customSwitches = Texts(customSwitches, nameof(customSwitches), fixedFields)!;
        answers = Texts(answers, nameof(answers), fixedFields)!;
        if (adReady == null) { adReady = new(); fixedFields.Add(nameof(adReady)); }
        if (updateInfo != null) updateInfo = Texts(updateInfo, nameof(updateInfo), fixedFields, keepNull: true);
        if (launchOption != null) launchOption = Texts(launchOption, nameof(launchOption), fixedFields, keepNull: true);
        if (!float.IsFinite(adSeconds) || adSeconds > MaxAdSeconds) { adSeconds = fresh.adSeconds; fixedFields.Add(nameof(adSeconds)); }
        if (fixedFields.Count > 0)
            Log.Error("Native side: " + AssetFile + " holds no usable " + string.Join(", ", fixedFields) + "; the defaults stand for them");
    }

    /// <summary>The map without its null texts; an empty map for none (unless none may stay).</summary>
    static Dictionary<string, string>? Texts(Dictionary<string, string>? map, string name, List<string> fixedFields, bool keepNull = false)
    {
        if (map == null)
        {
            if (keepNull) return null;
            fixedFields.Add(name);
            return new Dictionary<string, string>();
        }
        int before = map.Count;
        foreach (var key in map.Where(p => p.Value == null).Select(p => p.Key).ToList()) map.Remove(key);
        if (map.Count != before) fixedFields.Add(name + " entries");
        return map;
    }

    public static NativeSideSettings Load()
    {
        var text = Files.ReadAsset(AssetFile);
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning("Native side: no " + AssetFile + ", using defaults");
            return new NativeSideSettings();
        }
        try
        {
            var read = JsonSerializer.Deserialize<NativeSideSettings>(text, new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                ?? new NativeSideSettings();
            read.Repair();
            return read;
        }
        catch (JsonException ex)
        {
            Log.Error("Native side: " + AssetFile + " is damaged (" + ex.Message + "), using defaults");
            return new NativeSideSettings();
        }
    }
}
