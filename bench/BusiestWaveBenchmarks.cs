using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One logic frame of the busiest wave of world 10 (its last, the largest the balancing holds):
/// the board full of top boxes, three turrets firing, and the field kept at the number of enemies
/// that wave puts on it when nothing dies (its spawn rate times the walk down the lane).
/// </summary>
[MemoryDiagnoser]
public class BusiestWaveBenchmarks
{
    const int World = 10;
    /// <summary>Enemies kept on the field.</summary>
    public const int FieldEnemies = 80;

    /// <summary>Notes in a full suitcase: the stack stops after the first note of its last layer.</summary>
    const int FullSuitcase = Gizmora.EndAnimator.Width * Gizmora.EndAnimator.Depth * Gizmora.EndAnimator.Height + 1;

    RunScene _scene = null!;

    [GlobalSetup]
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

    [GlobalCleanup]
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
