using Engine;

/// <summary>Lifts the top item of the first stacker at a fixed pace and carries it along the path to the last stacker.</summary>
public sealed class ConveyorBelt : Component
{
    const float ToPathStartSeconds = 0.3f;
    const float TurnSeconds = 0.4f;

    public float transportingRate = 0.3f;
    /// <summary>Seconds one item takes along the whole path.</summary>
    public float transportingSpeed = 5f;
    public SplinePath? spline;
    public Stacker? firstStacker;
    public Stacker? lastStacker;
    public float m_timer;

    protected override void Update()
    {
        // During the tap speed-up one item moves every frame and the pace timer waits.
        if (GameReferences.Instance?.speedManager is { speedUp: true })
        {
            StartTransporting();
            return;
        }
        if (m_timer >= transportingRate)
        {
            StartTransporting();
            m_timer = 0;
        }
        else m_timer += Clock.DeltaTime;
    }

    public void StartTransporting()
    {
        if (firstStacker == null || spline == null) return;
        var item = firstStacker.GetObject();
        if (item == null) return;
        AmmoItemMotion.Of(item).Ride(spline, Transform.EulerAngles, TurnSeconds, ToPathStartSeconds, transportingSpeed, lastStacker);
    }
}
