using Ostrum;

namespace Game.Tests.Publisher.Sdk;

/// <summary>The publisher packages keep process-wide state; each test starts from launch.</summary>
internal static class PublisherState
{
    public static void Reset()
    {
        Config.Reset();
        Kestrel.Reset();
        KestrelProxy.Reset();
        DefaultAnalytics.Reset();
        DataPrivacy.Manager.Reset();
        KestrelStartup.Reset();
        AnalyticsSink.Clear();
    }
}
