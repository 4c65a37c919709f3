namespace Engine;

/// <summary>
/// Resources loaded by name: objects the scenes register (clips, data), and text files of the
/// asset folder's "resources" subfolder ("name.txt"). A name that is neither gives none.
/// </summary>
public static class Resources
{
    static Resources() => ProcessState.Join(typeof(Resources), Reset);

    public const string Folder = "resources";
    static readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);

    public static void Register(string name, object resource) => _registered[name] = resource;
    public static bool Unregister(string name) => _registered.Remove(name);

    /// <summary>The registered resource of that name and type; none when absent or of another type.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_registered.TryGetValue(name, out var value)) return value as T;
        if (typeof(T) == typeof(string)) return LoadText(name) as T;
        return null;
    }

    /// <summary>A text resource: a registered string, else the asset file; none when absent.</summary>
    public static string? LoadText(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_registered.TryGetValue(name, out var value)) return value as string;
        // Names come from game data: keep them inside the resource folder.
        if (name.Contains("..") || Path.IsPathRooted(name)) return null;
        return Files.ReadAsset(Path.Combine(Folder, name + ".txt"));
    }

    internal static void Reset() => _registered.Clear();
}
