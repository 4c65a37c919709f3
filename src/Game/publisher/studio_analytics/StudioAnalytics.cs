using Engine;

/// <summary>
/// The studio's own analytics. Least form: only the early design event and the configuration
/// time the game loader writes; studio analytics completes it.
/// </summary>
public sealed class StudioAnalytics : Component
{
    /// <summary>Real seconds since start-up at which the remote configuration was ready.</summary>
    public static float TimeWhenOstrumLoaded;

    /// <summary>A design event sent before the component exists.</summary>
    public static void TrackDesignEventBeforeInstantiate(string eventName, float eventValue)
    {
        Log.Info("EVENT: tracking event: " + eventName + ", " + eventValue);
        Kestrel.TrackDesignEvent(eventName, eventValue);
    }
}
