using Engine;

namespace ScriptedPlay;

/// <summary>
/// Objects a player looks for again and again that stay for the whole scene (a popup, an offer,
/// a side button, shown or not): each is searched for once per launch, not on every decision,
/// since a search walks the whole scene.
/// </summary>
public sealed class SceneCache
{
    readonly Dictionary<string, GameObject?> _named = new();
    readonly Dictionary<Type, object?> _components = new();
    EngineHost? _host;

    /// <summary>The scene's component of that type, shown or not; null when the scene has none.</summary>
    public T? One<T>() where T : Component
    {
        Refresh();
        if (_components.TryGetValue(typeof(T), out var found) && found is not Component { IsDestroyed: true }) return found as T;
        var component = GameObject.FindObjectOfType<T>(includeInactive: true);
        _components[typeof(T)] = component;
        return component;
    }

    /// <summary>Every component of that type in the scene, shown or not.</summary>
    public IReadOnlyList<T> All<T>() where T : Component
    {
        Refresh();
        if (_components.TryGetValue(typeof(List<T>), out var found) && found is List<T> list && (list.Count == 0 || !list[0].IsDestroyed)) return list;
        var all = GameObject.FindObjectsOfType<T>(includeInactive: true);
        _components[typeof(List<T>)] = all;
        return all;
    }

    /// <summary>The object of that name holding a button, shown or not.</summary>
    public GameObject? Button(string name)
    {
        Refresh();
        if (_named.TryGetValue(name, out var found) && found is not { IsDestroyed: true }) return found;
        GameObject? match = null;
        foreach (var button in GameObject.FindObjectsOfType<Button>(includeInactive: true))
            if (button.GameObject.Name == name) { match = button.GameObject; break; }
        _named[name] = match;
        return match;
    }

    /// <summary>A new launch builds a new scene: everything is searched for again.</summary>
    void Refresh()
    {
        if (_host == EngineHost.Current) return;
        _host = EngineHost.Current;
        _named.Clear();
        _components.Clear();
    }
}
