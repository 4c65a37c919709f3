using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;

namespace Bench;

/// <summary>
/// The busiest wave held in its steady state, to measure what a frame allocates once the pools
/// are warm: the field kept at its size by the benchmark (the wave's own spawning stopped, so the
/// field and its pools do not keep growing), the wave never running out, the turrets standing,
/// and a long warm-up so every pooled object has been used. Measured stretches lie between two
/// ten-second play-time milestones, with the minute's interstitial held off: those are events.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 6, invocationCount: MeasuredFrames)]
public class SteadyWaveBenchmarks
{
    /// <summary>Frames per measured stretch: five seconds.</summary>
    public const int MeasuredFrames = 300;
    const int FieldEnemies = 60;
    const int FullSuitcase = Gizmora.EndAnimator.Width * Gizmora.EndAnimator.Depth * Gizmora.EndAnimator.Height + 1;

    RunScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RunScene(10, 25, boxTier: 5, p => p.numberOfBillsInSuitcase = FullSuitcase);
        var generator = RunScene.Generator!;
        _scene.Host.RunUntil(() => generator.spawn, 10f);
        generator.StopAllRoutines();
        for (int i = 0; i < NumberStrings.CachedBelow; i++) NumberStrings.Of(i);
        for (int i = 0; i < 60 * 60; i++) Frame();
    }

    /// <summary>Steps past the next play-time milestone, and restarts the interstitial's clock (a minute) so no stretch holds one.</summary>
    [IterationSetup]
    public void Align()
    {
        var analytics = Qv.Studio.Analytics.StudioAnalytics.Instance;
        if (analytics == null) return;
        int tens = analytics.lastMaxPlayedIn10S;
        for (int i = 0; i < 60 * 11 && analytics.lastMaxPlayedIn10S == tens; i++) Frame();
        if (GameObject.FindObjectOfType<ZhuDongChaPing>() is { } interstitials) interstitials.gapTime = 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame()
    {
        var pool = EnemyPool.Instance;
        if (RunScene.Generator is { } generator) generator.EnemiesSpawnedThisWave = 0;
        if (pool != null)
            for (int i = pool.activeEnemies.Count; i < FieldEnemies; i++) pool.Spawn();
        var turrets = GameReferences.Instance?.turretManager?.Turrets;
        if (turrets != null)
            foreach (var t in turrets)
                if (t != null && !t.IsDead && t.CurrentHealth < t.MaxHealth) t.CurrentHealth = t.MaxHealth;
        _scene.Host.Step(RunScene.FrameSeconds);
    }
}
