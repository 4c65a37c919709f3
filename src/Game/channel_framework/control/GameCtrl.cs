using Engine;

namespace Zr;

/// <summary>
/// The channel edition's game control (least form: its configuration and log line; the start-up
/// and per-frame work are completed elsewhere).
/// </summary>
public sealed partial class GameCtrl : SingletonComponent<GameCtrl>
{
    public const string gameConfigPath = GameConfigs.FileName;

    /// <summary>Whether the cross-promotion slot may open.</summary>
    public static bool OpenHutui = true;

    /// <summary>The parsed channel configuration file; null until it was read.</summary>
    public GameConfigs? gameConfig;

    /// <summary>The resource named <paramref name="path"/> of that type, at once; none when absent.</summary>
    public static T? LoadResource<T>(string path) where T : class => Resources.Load<T>(path);

    public static void MyDebug(string des, bool error)
    {
        var line = "FY-Game->" + des;
        if (error) Log.Error(line); else Log.Info(line);
    }
}
