/*
 * Fills a new host with 100 or 1000 objects, each shifted along x by the frame's delta time, then
 * measures single steps over that same scene.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>Cost of one headless frame over a scene of many small moving objects.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    EngineHost _host = null!;

    [Params(100, 1000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("mover " + i);
            go.AddComponent<Mover>();
        }
        // One unmeasured step keeps the new objects' first-frame work out of the figures.
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    sealed class Mover : Component
    {
        protected override void Update() => Transform.LocalPosition += new System.Numerics.Vector3(Clock.DeltaTime, 0, 0);
    }
}
