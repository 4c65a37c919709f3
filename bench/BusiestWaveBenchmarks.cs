using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;

namespace Bench;

/// <summary>
/// One logic frame of the busiest wave of world 10 (its last, the largest the balancing holds):
/// the board full of top boxes, three turrets firing, and the field kept at the number of enemies
/// that wave puts on it when nothing dies (its spawn rate times the walk down the lane).
/// The wave runs out of enemies about half a minute after the warm-up and the world is then won,
/// so each iteration measures a short stretch of a freshly built scene, while the field is full.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: MeasuredFrames)]
public class BusiestWaveBenchmarks
{
    /// <summary>Frames measured per built scene: four seconds of the wave at its busiest.</summary>
    public const int MeasuredFrames = 240;

    const int World = 10;
    /// <summary>Enemies kept on the field.</summary>
    public const int FieldEnemies = 80;

    /// <summary>Notes in a full suitcase: the stack stops after the first note of its last layer.</summary>
    const int FullSuitcase = Gizmora.EndAnimator.Width * Gizmora.EndAnimator.Depth * Gizmora.EndAnimator.Height + 1;

    RunScene _scene = null!;

    [IterationSetup]
    public void Setup()
    {
        int lastWave = 25;
        // A save played long enough to have filled the suitcase: notes stack up once per save, not per frame.
        _scene = new RunScene(World, lastWave, boxTier: 5, p => p.numberOfBillsInSuitcase = FullSuitcase);
        // Warm the pools: enemies, bullets, shells and effects reach their working size.
        for (int i = 0; i < 60 * 20; i++) Frame();
        int bullets = GameObject.FindObjectsOfType<Bullet>().Count + GameObject.FindObjectsOfType<BulletToFire>().Count;
        int firing = 0, slots = 0;
        foreach (var t in GameReferences.Instance?.turretManager?.Turrets ?? Array.Empty<Turret?>())
        {
            if (t != null) slots++;
            if (t is { IsDead: false, IsVoid: false }) firing++;
        }
        Console.WriteLine($"// field: {EnemyPool.Instance?.activeEnemies.Count} enemies, {firing} of {slots} turrets standing, {bullets} bullets in flight, wave {RunScene.Progression.currentWave} of world {RunScene.Progression.currentChapterNumber}");
    }

    [IterationCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame()
    {
        KeepBusy();
        _scene.Host.Step(RunScene.FrameSeconds);
    }

    /// <summary>Tops the field up and the turrets' health, so every measured frame is as busy as the first.</summary>
    static void KeepBusy()
    {
        var pool = EnemyPool.Instance;
        if (pool != null)
            for (int i = pool.activeEnemies.Count; i < FieldEnemies; i++) pool.Spawn();
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        if (turrets == null) return;
        foreach (var t in turrets)
            if (t != null && !t.IsDead && t.CurrentHealth < t.MaxHealth) t.CurrentHealth = t.MaxHealth;
    }
}
