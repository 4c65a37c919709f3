using Engine;

namespace Zr;

/// <summary>
/// Base of the framework's persistent managers: one instance reached through <see cref="inst"/>,
/// made on first access and kept across scene loads; a later copy removes itself.
/// Least form; the framework utilities complete it.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    static T? _inst;

    public static T inst
    {
        get
        {
            if (_inst != null && !_inst.IsDestroyed) return _inst;
            _inst = null;
            var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
            var created = go.AddComponent<T>();
            _inst = created;
            GameObject.DontDestroyOnLoad(go);
            return created;
        }
    }

    /// <summary>True when an instance is alive, without creating one.</summary>
    public static bool HasInstance => _inst != null && !_inst.IsDestroyed;

    protected override void Awake()
    {
        if (_inst == null || _inst.IsDestroyed)
        {
            _inst = (T)this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (_inst != this) GameObject.Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }
}
