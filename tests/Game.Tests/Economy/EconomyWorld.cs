using Engine;
using Game.Tests.Publisher.Sdk;
using Orvex;
using Qv.Studio.Analytics;

namespace Game.Tests.Economy;

/// <summary>A fresh host and save with the publisher state, studio analytics and the sound switch reset.</summary>
public sealed class EconomyWorld : IDisposable
{
    readonly TestWorld _world = new();

    public EconomyWorld()
    {
        Rng.Seed(7);
    }

    public EngineHost Host => _world.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    public SaveContainer.Settings Settings => SaveManager.saveContainer.settings;

    /// <summary>Resource events the facade received, as (flow, currency, amount, item type, item id).</summary>
    public static List<(ResourceFlowType, string, double, string, string)> Resources()
        => AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Resource)
            .Select(e => (e.Flow, e.Name, e.Value, e.ItemType, e.ItemId)).ToList();

    public static void StartSdk()
    {
        Kestrel.InitializeImplementation();
        Kestrel.EndGracePeriod();
    }

    public static T Make<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose()
    {
        _world.Dispose();
    }
}
