using Orvex;
using Engine;

/// <summary>
/// The game's front door for design analytics. Least form: the play-time variant, which sends at
/// once with the saved play time; counting, the tracked record and the backlog are completed elsewhere.
/// </summary>
public partial class StudioAnalytics : Component
{
    public static void TrackDesignEventWithPlaytime(string designEvent)
        => Kestrel.TrackDesignEvent(designEvent, (int)SaveManager.saveContainer.progression.playtime);
}
