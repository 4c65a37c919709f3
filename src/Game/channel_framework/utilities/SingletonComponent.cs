using Engine;

namespace Zr;

/// <summary>
/// Base of the framework's managers: one instance per type, created on first access on an
/// object named after the type's full name and kept across scenes; a later copy of the
/// component removes itself.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    static SingletonComponent() => ProcessState.Join(typeof(SingletonComponent<T>), () => _inst = null);

    static T? _inst;

    public static T inst
    {
        get
        {
            // An instance left over from an earlier engine world reads as destroyed.
            if (_inst != null && !_inst.IsDestroyed) return _inst;
            _inst = null;
            // One placed on a popup that has not been shown yet has not woken, so it is not the
            // instance yet; it still is the one the scene meant.
            var placed = GameObject.FindObjectOfType<T>(true);
            if (placed != null && !placed.IsDestroyed) return _inst = placed;
            var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
            var made = go.AddComponent<T>();
            _inst = made;
            if (made.KeepAcrossScenes) GameObject.DontDestroyOnLoad(go);
            return made;
        }
    }

    /// <summary>The instance when one exists, without creating it.</summary>
    public static T? Existing => _inst != null && !_inst.IsDestroyed ? _inst : null;

    /// <summary>Whether the instance's object is marked to survive scene loads.</summary>
    protected virtual bool KeepAcrossScenes => true;

    /// <summary>Creation handler: the first component becomes the instance, a later one destroys itself.</summary>
    protected override void Awake()
    {
        Log.Error("@@@@@@@@@@@@@@@@ " + GameObject.Name);
        var current = Existing;
        // An instance adopted before it woke still gets its mark here.
        if (current == null || current == this)
        {
            _inst = (T)this;
            if (KeepAcrossScenes) GameObject.DontDestroyOnLoad(GameObject);
        }
        else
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
