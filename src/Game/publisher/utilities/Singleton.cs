using Engine;

/// <summary>
/// A component reached through <see cref="Instance"/>: the cached one, else any in the loaded
/// scenes, else a new object named after the type. It neither removes other instances nor
/// survives a scene load by itself.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    static Singleton() => ProcessState.Join(typeof(Singleton<T>), () => _instance = null);

    static T? _instance;

    public static T Instance
    {
        get
        {
            if (Alive(_instance)) return _instance!;
            _instance = GameObject.FindObjectOfType<T>();
            if (_instance != null) return _instance;
            var go = new GameObject(typeof(T).ToString());
            _instance = (T)go.AddComponent((Component)Activator.CreateInstance(typeof(T), nonPublic: true)!);
            return _instance;
        }
    }
}
