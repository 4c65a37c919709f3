using Engine;

namespace Zr;

/// <summary>
/// The channel framework's game control. Least form: only loading a resource by name; the
/// game control completes it.
/// </summary>
public sealed partial class GameCtrl : SingletonComponent<GameCtrl>
{
    /// <summary>The resource named <paramref name="path"/> of that type, at once; none when absent.</summary>
    public static T? LoadResource<T>(string path) where T : class => Resources.Load<T>(path);
}
