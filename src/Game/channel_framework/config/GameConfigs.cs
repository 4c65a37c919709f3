using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Zr;

/// <summary>
/// The channel configuration file's root record: one record per channel, and the choice of the
/// record for the channel this process runs on (made once).
/// </summary>
public class GameConfigs
{
    static GameConfigs() => ProcessState.Join(typeof(GameConfigs), ResetChoice);

    public const string FileName = "mygameconfig.json";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public ChannelConfig[] configs = Array.Empty<ChannelConfig>();
    [JsonIgnore] public readonly Dictionary<string, ChannelConfig> dictConfigs = new();

    static readonly ChannelConfig __defaultChannelConfig = new();
    static ChannelConfig? channelCfg;

    [JsonIgnore]
    public ChannelConfig defaultChannelConfig => dictConfigs.TryGetValue("def", out var def) ? def : __defaultChannelConfig;

    /// <summary>The chosen record, or when none is chosen yet: the built-in default while the game control has no configuration.</summary>
    public static ChannelConfig channelConfig
    {
        get
        {
            if (channelCfg != null) return channelCfg;
            var loaded = GameCtrl.Existing?.gameConfig;
            if (loaded == null)
            {
                Log.Info("channelConfig default: " + ToJson(__defaultChannelConfig));
                return __defaultChannelConfig;
            }
            return loaded.GetConfigOfChannel();
        }
    }

    public ChannelConfig GetConfigOfChannel()
    {
        if (channelCfg != null) return channelCfg;
        if (configs.Length > 0 && dictConfigs.Count == 0)
            foreach (var record in configs)
                if (record != null && !string.IsNullOrWhiteSpace(record.channel)) dictConfigs[record.channel] = record;
        var channel = Platform.GetChannel();
        channelCfg = dictConfigs.TryGetValue(channel, out var found) ? found : defaultChannelConfig;
        Log.Info("channel: " + channel + " config: " + ToJson(channelCfg));
        return channelCfg;
    }

    /// <summary>The configuration read from the file's text; an empty one for a blank or damaged text.</summary>
    public static GameConfigs FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new GameConfigs();
        try
        {
            var read = JsonSerializer.Deserialize<GameConfigs>(text, Json) ?? new GameConfigs();
            read.configs ??= Array.Empty<ChannelConfig>();
            return read;
        }
        catch (JsonException ex)
        {
            Log.Error(FileName + " is damaged (" + ex.Message + "); every channel gets the default");
            return new GameConfigs();
        }
    }

    static string ToJson(ChannelConfig record) => JsonSerializer.Serialize(record, Json);

    /// <summary>Forgets the choice (a fresh process).</summary>
    internal static void ResetChoice() => channelCfg = null;
}
