using System.Text.Json;
using Engine;

namespace Qn;

/// <summary>
/// What the desktop native side answers: the channel name, project id, remote parameters,
/// custom switches, placements reported not ready and how long an ad plays. Read from
/// "channel/native_side.json" in the asset folder; a missing or damaged file gives these defaults.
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
    /// <summary>Seconds of real time an ad plays before it answers; 0 or less answers at once.</summary>
    public float adSeconds { get; set; } = 3f;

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
