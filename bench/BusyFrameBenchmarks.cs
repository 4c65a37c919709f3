using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One frame of a scene that uses the engine's services the way the game does: a routine and
/// an animator per object, running tweens, trigger colliders, and a renderer-style canvas lookup.
/// </summary>
[MemoryDiagnoser]
public class BusyFrameBenchmarks
{
    EngineHost _host = null!;

    [Params(1000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        new GameObject("canvas").AddComponent<Canvas>();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("unit " + i);
            go.Transform.Position = new Vector3(i % 40, 0, i / 40);
            go.AddComponent<Walker>();
            go.AddComponent<Animator>().Play("Walk");
            if (i % 10 == 0) go.AddComponent<SphereCollider>().IsTrigger = true;
            if (i % 4 == 0) Tweens.To(() => go.Transform.LocalScale, v => go.Transform.LocalScale = v, new Vector3(2), 1e6f).SetTarget(go.Transform);
        }
        _host.Step();
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        return UiPointer.CanvasesInDrawOrder().Count;
    }

    sealed class Walker : Component
    {
        protected override void Start() => StartRoutine(Walk());

        IEnumerator Walk()
        {
            while (true)
            {
                Transform.LocalPosition += new Vector3(0, 0, Clock.DeltaTime);
                yield return null;
            }
        }
    }
}
