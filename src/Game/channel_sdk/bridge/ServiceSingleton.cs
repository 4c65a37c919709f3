using Engine;

namespace Qn.Extend;

/// <summary>
/// Base of every channel service manager: a scene component found or created on first access,
/// on an object named after the manager and kept across scenes, with its interface object.
/// </summary>
public abstract class ServiceSingleton<T, V> : Component
    where T : ServiceSingleton<T, V>, SingletonInterface<T>, new()
    where V : class
{
    static ServiceSingleton() => ProcessState.Join(typeof(ServiceSingleton<T, V>), () => { mInstance = null; applicationIsQuitting = false; _quitHost = null; });

    static T? mInstance;
    static bool applicationIsQuitting;
    // Quitting belongs to the engine world it happened in; a new world starts afresh.
    static EngineHost? _quitHost;

    protected internal string mTag = "";
    protected internal V? mInterface;

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting && _quitHost == EngineHost.Current) return null;
            applicationIsQuitting = false;
            if (mInstance != null && !mInstance.IsDestroyed) return mInstance;
            mInstance = null;

            var found = GameObject.FindObjectsOfType<T>();
            if (found.Count > 0)
            {
                if (found.Count > 1) Engine.Log.Error("More than 1!");
                mInstance = found[0];
                mInstance.mTag = TagOf();
                // A manager placed in a scene would otherwise forward to nothing.
                mInstance.init();
                return mInstance;
            }

            var name = typeof(T).Name;
            Engine.Log.Info("Instance Name: " + name);
            var go = GameObject.Find(name) ?? new GameObject(name);
            var made = go.AddComponent<T>();
            mInstance = made;
            made.mTag = TagOf();
            made.init();
            GameObject.DontDestroyOnLoad(go);
            return mInstance;
        }
    }

    static string TagOf() => typeof(T).Name.Replace("Manager", "");

    protected override void OnDestroy()
    {
        Engine.Log.Info("OnDestroy~~~~~~~");
        applicationIsQuitting = true;
        _quitHost = EngineHost.Current;
        mInstance = null;
    }
}
