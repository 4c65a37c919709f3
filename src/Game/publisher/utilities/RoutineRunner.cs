using Engine;

/// <summary>The hidden host that runs routines whose own host is gone; it survives scene loads.</summary>
internal sealed class RoutineRunner : Component
{
    static RoutineRunner() => ProcessState.Join(typeof(RoutineRunner), () => _instance = null);

    public const string ObjectName = "[Routine runner]";
    static RoutineRunner? _instance;

    public static RoutineRunner Instance
    {
        get
        {
            if (Alive(_instance)) return _instance!;
            var go = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(go);
            return _instance = go.AddComponent<RoutineRunner>();
        }
    }
}
