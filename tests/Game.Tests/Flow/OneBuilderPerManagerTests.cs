/*
 * Checks on the built main scene that no manager component exists twice, that a listed set of
 * components is present exactly once, and that the lookup for a missing manager fails with a
 * useful message. Each test gets its own world over a save past the tutorial; only the first one
 * loads the scene, while the second calls the lookup directly.
 */
using Engine;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Flow;

public sealed class OneBuilderPerManagerTests : IDisposable
{
    readonly MainSceneWorld _scene = new(MainSceneWorld.PastTutorial());

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A type counts by its name ending or by a generic SceneSingleton ancestor. The prefix match
    /// is needed because a generic definition's Name carries an arity suffix, as in
    /// SceneSingleton`1.
    /// </summary>
    static bool IsManager(Type type)
    {
        if (type.Name.EndsWith("Manager", StringComparison.Ordinal)) return true;
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition().Name.StartsWith("SceneSingleton", StringComparison.Ordinal)) return true;
        return false;
    }

    [Fact]
    public void The_main_scene_holds_one_of_each_manager_and_no_stand_ins()
    {
        _scene.LoadAndStart();
        _scene.Host.Step();

        // Inactive objects are searched too, and the groups use the simple type name, so equal
        // names from two namespaces would count as a duplicate.
        var counts = GameObject.FindObjectsOfType<Component>(true).Where(c => IsManager(c.GetType()))
            .GroupBy(c => c.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Empty(counts.Where(c => c.Value > 1));
        // The duplicate check passes when a component is absent, so these must be found exactly
        // once; the exact type comparison leaves out subclasses.
        foreach (var made in new[] { typeof(StudioAnalytics), typeof(TokenManager), typeof(PowerUpManager), typeof(DailyMissionManager), typeof(DailyMissionEventsManager),
                     typeof(SpeedManager), typeof(EnemyGenerator), typeof(TurretHealth), typeof(BetterBoxRVPopup), typeof(ChestManager), typeof(PurchaseManager) })
            Assert.Single(GameObject.FindObjectsOfType<Component>(true), c => c.GetType() == made);
        Assert.Null(GameObject.Find("NeighbourServices"));
        // Each is the one its references and accessors name.
        Assert.Same(GameObject.FindObjectOfType<BetterBoxRVPopup>(true), _scene.References.BetterBoxRVPopup);
        Assert.Same(GameObject.FindObjectOfType<VIPPopup>(true), _scene.References.MenuUIManager!.VIPPopup);
    }

    [Fact]
    public void Asking_for_a_manager_before_its_builder_ran_stops_the_build_naming_both()
    {
        var fault = Assert.Throws<InvalidOperationException>(() => SceneManagers.Need<SpeedManager>(null, nameof(HudBuilder)));
        Assert.Contains(nameof(SpeedManager), fault.Message);
        Assert.Contains(nameof(HudBuilder), fault.Message);
    }
}
