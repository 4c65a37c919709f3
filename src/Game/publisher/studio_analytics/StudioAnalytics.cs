/// <summary>The game's front door for design analytics. Least form: the analytics code completes it.</summary>
public partial class StudioAnalytics : SceneSingleton<StudioAnalytics>
{
    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    /// <summary>Sends a design event carrying the whole seconds played.</summary>
    public void TrackDesignEventWithPlaytime(string designEvent)
        => Kestrel.TrackDesignEvent(designEvent, (int)Orvex.SaveManager.saveContainer.progression.playtime);
}
