using Engine;

/// <summary>
/// The game's front door for design analytics. Least form: events go straight to the publisher
/// facade; play-time counting, the stored record and the backlog are completed elsewhere.
/// </summary>
public partial class StudioAnalytics : Component
{
    static StudioAnalytics? _instance;

    /// <summary>The live instance; one from an earlier engine world reads as none.</summary>
    public static StudioAnalytics? Instance => Alive(_instance) ? _instance : null;

    /// <summary>Total play time in seconds.</summary>
    public float timePlayed;

    protected override void Awake()
    {
        if (Instance != null && Instance != this) { GameObject.Destroy(this); return; }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void TrackDesignEvent(string eventName, float eventValue) => Kestrel.TrackDesignEvent(eventName, eventValue);

    /// <summary>The event with the whole seconds played so far as its value.</summary>
    public void TrackDesignEventWithPlaytime(string designEvent) => TrackDesignEvent(designEvent, MathF.Floor(timePlayed));
}
