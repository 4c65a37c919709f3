using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// World 1 from its first wave to its win, headless at the window's fixed step, as fast as the
/// host steps: a board of boxes fed to three turrets, every power-up window closed at once.
/// The game seconds of one run are printed, so the speed over real time is their ratio to the mean.
/// Warm-up runs let the runtime finish compiling the frame code (that takes several runs), so the figure is the steady one.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 8, iterationCount: 5)]
public class WorldRunBenchmarks
{
    /// <summary>Game seconds after which a run that has not been won counts as lost.</summary>
    const float GiveUpSeconds = 1200f;

    RunScene? _scene;

    /// <summary>The scene is built outside the measured run.</summary>
    [IterationSetup]
    public void Build() => _scene = new RunScene(world: 1, wave: 1, boxTier: 2);

    [IterationCleanup]
    public void Drop() => _scene?.Dispose();

    [Benchmark]
    public float World1()
    {
        var scene = _scene!;
        float gameSeconds = 0;
        int frames = 0;
        var generator = RunScene.Generator;
        while (generator != null && !generator.ChapterCompleted && gameSeconds < GiveUpSeconds)
        {
            RunScene.CloseWindows();
            scene.Host.Step(RunScene.FrameSeconds);
            gameSeconds += Engine.Clock.DeltaTime;
            frames++;
        }
        if (generator == null || !generator.ChapterCompleted)
            throw new InvalidOperationException($"world 1 was not won in {GiveUpSeconds} game seconds");
        Console.WriteLine($"// world 1 won after {gameSeconds:0.0} game seconds, {frames} frames");
        return gameSeconds;
    }
}
