using Engine;

/// <summary>
/// The game's front door for design analytics. Least form: events go straight to the SDK
/// facade, with the play time counted here; the analytics package completes it (stored
/// record, milestones, backlog).
/// </summary>
public class StudioAnalytics : Component
{
    public static StudioAnalytics? Instance { get; private set; }
    public float timePlayed;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this) { Enabled = false; return; }
        Instance = this;
    }

    protected override void Update() => timePlayed += Clock.UnscaledDeltaTime;

    public void TrackDesignEvent(string eventName, float eventValue) => Kestrel.TrackDesignEvent(eventName, eventValue);

    public void TrackDesignEventWithPlaytime(string designEvent) => TrackDesignEvent(designEvent, MathF.Floor(timePlayed));

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
