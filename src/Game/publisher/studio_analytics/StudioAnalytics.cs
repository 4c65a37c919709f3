using Engine;

namespace Qv.Studio.Analytics;

/// <summary>The game's design analytics. Least form: the play-time event; the analytics side completes it.</summary>
public partial class StudioAnalytics : Component
{
    public static readonly List<string> sentForTests = new();

    public static void TrackDesignEventWithPlaytime(string designEvent) => sentForTests.Add(designEvent);
}
