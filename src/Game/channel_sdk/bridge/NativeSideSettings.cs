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
            return JsonSerializer.Deserialize<NativeSideSettings>(text, new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })
                ?? new NativeSideSettings();
        }
        catch (JsonException ex)
        {
            Log.Error("Native side: " + AssetFile + " is damaged (" + ex.Message + "), using defaults");
            return new NativeSideSettings();
        }
    }
}
