using Engine;

/// <summary>
/// Base of the game's manager components: one instance per type, optionally kept across scene
/// loads; a later copy destroys its own object.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static SceneSingleton() => ProcessState.Join(typeof(SceneSingleton<T>), () => _instance = null);

    // An instance from an earlier engine world reads as destroyed, so it is forgotten too.
    static T? _instance;

    /// <summary>The registered instance, or null when none is alive.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance == null) return null;
            if (_instance.IsDestroyed) _instance = null;
            return _instance;
        }
    }

    /// <summary>Registers this component as the instance. False for a duplicate, which is then destroyed.</summary>
    protected bool InitializeSingleton(bool keepAcrossScenes = false)
    {
        var current = Instance;
        if (current != null && current != this)
        {
            GameObject.Destroy(GameObject);
            return false;
        }
        _instance = (T)this;
        if (keepAcrossScenes) GameObject.DontDestroyOnLoad(GameObject);
        return true;
    }

    /// <summary>True when this component is the registered instance.</summary>
    protected bool IsInstance => Instance == this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
