using Engine;

namespace Zr;

/// <summary>
/// The channel's test switches. Least form: test mode only; the channel configuration completes it.
/// </summary>
public static partial class GameTest
{
    static bool _isEnabled;

    /// <summary>Test mode; also on inside the engine's editor.</summary>
    public static bool isEnabled
    {
        get => _isEnabled || AppInfo.IsEditor;
        set => _isEnabled = value;
    }
}
