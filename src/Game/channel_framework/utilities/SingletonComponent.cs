using Engine;

namespace Zr;

/// <summary>
/// Base of the framework's managers: one instance per type, created on first access on an
/// object named after the type's full name and kept across scenes; a later copy of the
/// component removes itself.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    static T? _inst;

    public static T inst
    {
        get
        {
            // An instance left over from an earlier engine world reads as destroyed.
            if (_inst != null && !_inst.IsDestroyed) return _inst;
            _inst = null;
            var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
            var made = go.AddComponent<T>();
            _inst = made;
            GameObject.DontDestroyOnLoad(go);
            return made;
        }
    }

    /// <summary>The instance when one exists, without creating it.</summary>
    public static T? Existing => _inst != null && !_inst.IsDestroyed ? _inst : null;

    /// <summary>Creation handler: the first component becomes the instance, a later one destroys itself.</summary>
    protected override void Awake()
    {
        Log.Error("@@@@@@@@@@@@@@@@ " + GameObject.Name);
        var current = Existing;
        if (current == null)
        {
            _inst = (T)this;
            GameObject.DontDestroyOnLoad(GameObject);
        }
        else if (current != this)
        {
            GameObject.Destroy(this);
        }
    }

    /// <summary>Destruction handler: forgets the instance when it is this component.</summary>
    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }
}
