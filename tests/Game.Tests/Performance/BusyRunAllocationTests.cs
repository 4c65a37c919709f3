using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;
using Xunit;

namespace Game.Tests.Performance;

/// <summary>
/// A run in full swing (enemies walking in and reaching the line, three turrets firing, the board
/// ticking, the belt carrying ammunition, the HUD and the menus' objects updating) must make no
/// garbage per frame once its pools are warm. The allocation counter is per thread, so tests
/// running beside this one do not count.
/// </summary>
public sealed class BusyRunAllocationTests : IDisposable
{
    static readonly TurretType[] Loadout =
    {
        new(Model.Classic, Rarity.Common), new(Model.Sniper, Rarity.Rare), new(Model.MultiTarget, Rarity.Epic),
    };
    /// <summary>A suitcase filled by earlier runs: notes stack up once per save, not every frame.</summary>
    const int FullSuitcase = EndAnimator.Width * EndAnimator.Depth * EndAnimator.Height + 1;
    const int World = 10, LastWave = 25, BoxTier = 5, FieldEnemies = 60;

    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    [Fact]
    public void Once_the_pools_are_warm_a_frame_of_the_busiest_wave_allocates_nothing()
    {
        var host = _world.Host;
        StartRun(host);
        var generator = GameReferences.Instance!.enemyGenerator!;
        Assert.True(host.RunUntil(() => generator.spawn, 10f), "the wave did not start");
        // The field is held at its size by the test (below), not by the wave's spawning: a wave
        // that kept spawning would grow the field, and the pools with it, for as long as it lasts.
        generator.StopAllRoutines();
        // Number texts are built once each (health labels count down through them): a long session has them all.
        for (int i = 0; i < NumberStrings.CachedBelow; i++) NumberStrings.Of(i);
        for (int i = 0; i < 60 * 20; i++) Frame(host);

        // Pooled objects wake the first time they are used, and events (play-time milestones every
        // ten seconds, an interstitial every minute) are not a frame's work: so the claim is that
        // the five seconds after a milestone soon allocate nothing at all, and then every one of
        // those frames is as busy as the others (turrets firing, enemies hit and at the line).
        Audio.Played += CountSound;
        long bytes = -1;
        int windows = 0, sounds = 0;
        for (; windows < 10 && !(bytes == 0 && sounds > 0); windows++)
        {
            AlignWindow(host);
            int before = _sounds;
            bytes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60 * 5; i++) Frame(host);
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            sounds = _sounds - before;
        }
        Audio.Played -= CountSound;

        Assert.Equal(LastWave, RunWave);
        Assert.True(EnemyPool.Instance!.activeEnemies.Count >= FieldEnemies / 2, "the field emptied while measured");
        Assert.Equal(0, EngineHost.ExceptionCount);
        Assert.True(bytes == 0 && sounds > 0, $"five seconds of the busiest wave still allocated {bytes} B ({sounds} shot sounds) after {windows} tries");
    }

    int _sounds;

    /// <summary>Every shot plays a sound: the count shows the turrets fired while measured.</summary>
    void CountSound(SoundRequest request) => _sounds++;

    static int RunWave => SaveManager.saveContainer.progression.currentWave;

    static void StartRun(EngineHost host)
    {
        var save = new SaveContainer { appVersion = AppInfo.Version };
        var p = save.progression;
        p.onboardingStep = 16;
        p.bestChapterWave = new ChapterWavePair(World, LastWave);
        p.currentChapterNumber = World;
        p.currentWave = LastWave;
        p.numberOfBillsInSuitcase = FullSuitcase;
        for (int i = 0; i < Loadout.Length; i++)
        {
            p.turretsOwnedDic[Loadout[i]] = new TurretSaveData { currentHealth = -1 };
            p.turretsEquiped[i] = Loadout[i];
        }
        save.Save(SaveManager.SavePath);
        SaveManager.saveContainer = new SaveContainer();
        SaveManager.lastTimeSaved = 0;
        new GameObject(nameof(SaveManager)).AddComponent<SaveManager>();
        MainGameSceneBuilder.Register();
        SceneManager.LoadScene(MainGameSceneBuilder.SceneName);
        host.RunFrames(10);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.InGame);
        host.RunForReal(1.5f);
        var toy = ToyManager.Instance!;
        var grid = toy.GridManager!;
        for (int x = 0; x < grid.numberOfColumns; x++)
            for (int y = 0; y < grid.numberOfRows; y++)
                if (grid.GetTile(x, y) is { IsAvailableAndNotBlocked: true } tile) toy.SpawnManager!.SpawnOnGrid(Gizmora.Type.BaseButton, BoxTier, tile, 0);
        host.RunFrames(10);
    }

    /// <summary>Steps past the next ten-second play-time milestone (an event, not a frame's work), so the next five seconds hold none.</summary>
    static void AlignWindow(EngineHost host)
    {
        var analytics = StudioAnalytics.Instance!;
        int tens = analytics.lastMaxPlayedIn10S;
        for (int i = 0; i < 60 * 11 && analytics.lastMaxPlayedIn10S == tens; i++) Frame(host);
        Assert.NotEqual(tens, analytics.lastMaxPlayedIn10S);
    }

    /// <summary>One frame with the field kept full and the turrets standing, so every frame is as busy as the first.</summary>
    static void Frame(EngineHost host)
    {
        var pool = EnemyPool.Instance!;
        // The last wave never runs out of enemies.
        GameReferences.Instance!.enemyGenerator!.EnemiesSpawnedThisWave = 0;
        for (int i = pool.activeEnemies.Count; i < FieldEnemies; i++) pool.Spawn();
        foreach (var t in GameReferences.Instance!.turretManager!.Turrets)
            if (t != null && !t.IsDead && t.CurrentHealth < t.MaxHealth) t.CurrentHealth = t.MaxHealth;
        host.Step(1f / 60f);
    }
}
