namespace Engine;

/// <summary>
/// Loads scenes by name. A scene is built in code by a registered builder; objects marked to
/// survive scene loads live in the persistent scene.
/// </summary>
public static class SceneManager
{
    static SceneManager() => ProcessState.Join(typeof(SceneManager), Reset);

    /// <summary>Asynchronous loads advance this much per frame.</summary>
    public const float AsyncProgressPerFrame = 0.15f;

    static readonly Dictionary<string, Action> _builders = new();
    static readonly List<SceneLoad> _loads = new();
    static Scene? _building;
    static string? _queued;
    static int _loading;

    public static Scene ActiveScene { get; private set; } = new("Empty", true) { IsLoaded = true };
    /// <summary>The scene of objects kept across scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = new("DontDestroyOnLoad", true) { IsLoaded = true };
    internal static Scene Templates { get; private set; } = new("Templates", false);

    /// <summary>Raised after a scene became active, with its name.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static Scene SceneForNewObjects => _building ?? ActiveScene;

    public static void Register(string sceneName, Action build) => _builders[sceneName] = build;
    public static bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Replaces the active scene at once.</summary>
    public static void LoadScene(string name)
    {
        // A load asked for during a frame happens at its end, so the frame's iteration stays intact;
        // one asked for while a scene is being built or woken follows when that load is done.
        if (EngineHost.InFrame || _loading > 0) { _queued = name; return; }
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return;
        }
        _loading++;
        try
        {
            UnloadActive();
            var scene = new Scene(name, false);
            BuildInto(scene, () => Lifecycle.Batch(() =>
            {
                build();
                ActiveScene = scene;
                scene.IsLoaded = true;
                scene.IsLive = true;
                foreach (var root in scene.RootObjects.ToArray()) root.RefreshActiveTree();
            }));
            SceneLoaded?.Invoke(scene);
        }
        finally { _loading--; }
        if (_loading == 0 && _queued != null && !EngineHost.InFrame)
        {
            var next = _queued;
            _queued = null;
            LoadScene(next);
        }
    }

    /// <summary>Starts a load that advances over frames; the scene replaces the old one at the end of a frame.</summary>
    public static SceneLoad? LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
            return null;
        }
        var load = new SceneLoad(name);
        _loads.Add(load);
        return load;
    }

    internal static void AdvanceLoads()
    {
        if (_queued != null) { var q = _queued; _queued = null; LoadScene(q); }
        foreach (var load in _loads.ToArray())
        {
            if (load.Progress < 0.9f) { load.Progress = Math.Min(0.9f, load.Progress + AsyncProgressPerFrame); continue; }
            if (!load.AllowSceneActivation) continue;
            _loads.Remove(load);
            LoadScene(load.SceneName);
            load.Progress = 1f;
            load.IsDone = true;
            load.RaiseCompleted();
        }
    }

    static void UnloadActive()
    {
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray()) World.DestroyNow(root);
        old.IsLoaded = false;
        old.IsLive = false;
    }

    /// <summary>Creates objects inside <paramref name="scene"/> while <paramref name="build"/> runs.</summary>
    internal static void BuildInto(Scene scene, Action build)
    {
        var previous = _building;
        _building = scene;
        try { build(); }
        finally { _building = previous; }
    }

    static readonly List<GameObject> _walk = new();

    /// <summary>
    /// Objects of the loaded scenes, the persistent scene first, in a buffer reused by the next
    /// call: read it at once, without running game code in between.
    /// </summary>
    internal static List<GameObject> AllObjects()
    {
        _walk.Clear();
        PersistentScene.CollectObjects(_walk);
        ActiveScene.CollectObjects(_walk);
        if (_building != null && _building != ActiveScene && _building != PersistentScene) _building.CollectObjects(_walk);
        return _walk;
    }

    /// <summary>The scenes that hold objects: the persistent one, the active one, one being built and the templates.</summary>
    internal static IEnumerable<Scene> LoadedScenes()
    {
        yield return PersistentScene;
        yield return ActiveScene;
        if (_building != null && _building != ActiveScene && _building != PersistentScene) yield return _building;
        yield return Templates;
    }

    public static IEnumerable<GameObject> AllRootObjects()
    {
        foreach (var go in PersistentScene.RootObjects) yield return go;
        foreach (var go in ActiveScene.RootObjects) yield return go;
    }

    internal static void Reset()
    {
        _builders.Clear();
        _loads.Clear();
        _building = null;
        _queued = null;
        _loading = 0;
        // The last walk's objects are the ended world's.
        _walk.Clear();
        ActiveScene = new Scene("Empty", true) { IsLoaded = true };
        PersistentScene = new Scene("DontDestroyOnLoad", true) { IsLoaded = true };
        Templates = new Scene("Templates", false);
    }
}
