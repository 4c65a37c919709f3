namespace Engine;

/// <summary>
/// Named object templates. A template is built once into a store that never runs, and every
/// instance is a copy of it that wakes in the scene it is placed in.
/// </summary>
public static class Templates
{
    static Templates() => ProcessState.Join(typeof(Templates), Reset);

    static readonly Dictionary<string, Func<GameObject>> _factories = new();
    static readonly Dictionary<string, GameObject> _built = new();

    public static void Register(string name, Func<GameObject> build)
    {
        _factories[name] = build;
        _built.Remove(name);
    }

    public static bool Has(string name) => _factories.ContainsKey(name);

    /// <summary>The template object itself (inert); null with an error when unknown.</summary>
    public static GameObject? Get(string name)
    {
        if (_built.TryGetValue(name, out var go) && !go.IsDestroyed) return go;
        if (!_factories.TryGetValue(name, out var build))
        {
            Log.Error($"Template '{name}' is not registered");
            return null;
        }
        GameObject built = null!;
        SceneManager.BuildInto(SceneManager.Templates, () => built = build());
        built.Name = name;
        return _built[name] = built;
    }

    /// <summary>A new inert object for building templates by hand.</summary>
    public static GameObject NewObject(string name)
    {
        GameObject go = null!;
        SceneManager.BuildInto(SceneManager.Templates, () => go = new GameObject(name));
        return go;
    }

    public static GameObject? Instantiate(string name, Transform? parent = null)
    {
        var t = Get(name);
        return t == null ? null : GameObject.Instantiate(t, parent);
    }

    internal static void Reset() { _factories.Clear(); _built.Clear(); }
}
