using Engine;
using Orvex;

namespace Game.Tests.Daily;

/// <summary>
/// A small world for the daily systems: a fresh save, the registry, the daily experience, the
/// wallets and a wall clock the test moves.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    readonly TestWorld _world = new();
    public DateTime Now;

    public readonly MissionTier Low = new("Low"), Medium = new("Medium"), Hard = new("Hard");
    public readonly GameReferences References;
    public readonly DailyXPManager Xp;
    public readonly IntScriptableData Completed = new("DailyMissionsCompleted");

    public DailyWorld(DateTime start)
    {
        Now = start;
        WallClock.Set(() => Now);
        References = new GameObject("GameReferences").AddComponent<GameReferences>();
        Xp = new GameObject("DailyXP").AddComponent<DailyXPManager>();
        References.DailyXPManager = Xp;
        References.BoosterManager = new GameObject("Boosters").AddComponent<BoosterManager>();
        References.DailyMissionEventsManager = new GameObject("MissionEvents").AddComponent<DailyMissionEventsManager>();
        new GameObject("Tokens").AddComponent<TokenManager>();
        new GameObject("Gems").AddComponent<GemManager>();
        new GameObject("Tickets").AddComponent<TicketsManager>();
        new GameObject("Bursts").AddComponent<AnimatedCurrencyManager>();
    }

    public EngineHost Host => _world.Host;
    public SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    /// <summary>Moves the wall clock and runs one frame.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        Host.Step();
    }

    /// <summary>A catalogue of <paramref name="perTier"/> missions per tier, each of its own group unless <paramref name="groups"/> limits them.</summary>
    public DailyMissionCatalogue Catalogue(int perTier, int groups = int.MaxValue)
    {
        var catalogue = new DailyMissionCatalogue();
        var xp = new DailyXP_CurrencyMissionReward();
        foreach (var tier in new[] { Low, Medium, Hard })
            for (int i = 0; i < perTier; i++)
            {
                int n = catalogue.entries.Count;
                catalogue.entries.Add(new DailyMissionCatalogue.Entry(tier.displayName + i, "Kill " + (i + 1), "g" + (n % groups), tier, "OnEnemyKilled", 1 + i, xp, 10));
            }
        return catalogue;
    }

    /// <summary>A manager with quotas Low 2, Medium 2, Hard 2 over the catalogue; not started.</summary>
    public DailyMissionManager Manager(DailyMissionCatalogue catalogue)
    {
        var manager = new GameObject("DailyMissionManager").AddComponent<DailyMissionManager>();
        manager.creator = catalogue;
        manager.missionsCount = 6;
        manager.completedMissionsCount = Completed;
        manager.missionDifficulties = new List<DailyMissionManager.Difficulty> { new(Low, 2), new(Medium, 2), new(Hard, 2) };
        return manager;
    }

    public void Dispose()
    {
        // Static events outlive the world: their listeners leave with their objects.
        foreach (var c in GameObject.FindObjectsOfType<VIPManager>(true)) GameObject.DestroyImmediate(c.GameObject);
        foreach (var c in GameObject.FindObjectsOfType<ExpeditionElement>(true)) GameObject.DestroyImmediate(c.GameObject);
        foreach (var c in GameObject.FindObjectsOfType<UIDailyMissionsPanel>(true)) GameObject.DestroyImmediate(c.GameObject);
        _world.Dispose();
    }
}
