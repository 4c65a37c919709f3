using Orvex;
using Qv.Studio.Analytics;

namespace Game.Tests.Battle;

/// <summary>Design events the game sent, whether already out or still held until the SDK starts.</summary>
public static class DesignEvents
{
    public static void Clear()
    {
        AnalyticsSink.Clear();
        StudioAnalytics.eventsBacklog.Clear();
    }

    public static List<string> Names()
        => AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Design).Select(e => e.Name)
            .Concat(StudioAnalytics.eventsBacklog.Select(e => e.name)).ToList();
}
