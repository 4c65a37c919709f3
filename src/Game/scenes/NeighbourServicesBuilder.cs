using Qv.Studio.Analytics;
using Engine;

/// <summary>
/// The services of neighbouring subsystems that the menu, the carousel and the result screen
/// call: each is taken from the scene when another builder made it, else made here.
/// </summary>
internal static class NeighbourServicesBuilder
{
    public static void Build(GameReferences references)
    {
        var root = new GameObject("NeighbourServices");
        if (StudioAnalytics.Instance == null) new GameObject(nameof(StudioAnalytics)).AddComponent<StudioAnalytics>();
        FindOrAdd<TokenManager>(root);
        FindOrAdd<PowerUpManager>(root);
        FindOrAdd<DailyMissionManager>(root);
        references.DailyMissionEventsManager ??= FindOrAdd<DailyMissionEventsManager>(root);
        references.speedManager ??= FindOrAdd<SpeedManager>(root);
        references.enemyGenerator ??= FindOrAdd<EnemyGenerator>(root);
        references.turretHealth ??= FindOrAdd<TurretHealth>(root);
        references.BetterBoxRVPopup ??= FindOrAdd<BetterBoxRVPopup>(root);
        references.ChestManager ??= FindOrAdd<ChestManager>(root);
    }

    static T FindOrAdd<T>(GameObject root) where T : Component, new()
        => GameObject.FindObjectOfType<T>(true) ?? new GameObject(typeof(T).Name, root).AddComponent<T>();
}
