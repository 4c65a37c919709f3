using Engine;

/// <summary>The daily missions. Least form: the current missions a new run resets; drawing and saving them is completed elsewhere.</summary>
public partial class DailyMissionManager : Component
{
    static DailyMissionManager? _instance;
    public static DailyMissionManager? Instance => Alive(_instance) ? _instance : null;

    public IMission[]? Missions;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
