using System.Reflection;
using Engine;
using Game.Tests.Flow;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Process;

/// <summary>
/// A world that ends takes its objects with it: the main scene built again and again in one
/// process keeps the heap flat, and no static event holds a handler of an ended world.
/// </summary>
public class WorldEndTests
{
    const int Builds = 50;
    const long MaxGrowthPerBuild = 512 * 1024;
    readonly ITestOutputHelper _out;

    public WorldEndTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Fifty_builds_of_the_main_scene_keep_the_heap_flat_and_the_static_events_at_one_world()
    {
        // The first builds fill the process's caches (types, reflection, pools of the runtime).
        for (int i = 0; i < 3; i++) Build();
        var heapBefore = Heap();
        var handlers = new List<int>();
        for (int i = 0; i < Builds; i++) handlers.Add(Build());
        var heapAfter = Heap();

        var growth = (heapAfter - heapBefore) / Builds;
        _out.WriteLine($"heap after a full collection: {heapBefore / 1024} KB before, {heapAfter / 1024} KB after {Builds} builds ({growth / 1024} KB a build)");
        Assert.True(growth < MaxGrowthPerBuild, $"the heap grew by {growth / 1024} KB a build");
        Assert.True(handlers[0] > 0, "the menu's booster slots listen to the booster quantities");
        Assert.All(handlers, n => Assert.Equal(handlers[0], n));
        Assert.Empty(HandlersOfEndedWorlds());
    }

    /// <summary>Builds the main scene on the menu, lets it run a second, ends the world; the booster event's handler count while it ran.</summary>
    static int Build()
    {
        int count;
        using (var w = new MainSceneWorld(MainSceneWorld.PastTutorial()))
        {
            w.Load();
            w.Host.RunFrames(60);
            count = Subscribers(typeof(BoosterManager), nameof(BoosterManager.onBoosterQuantityChanged));
        }
        return count;
    }

    static int Subscribers(Type owner, string eventName) =>
        (owner.GetField(eventName, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Every handler on a static delegate of the engine or the game whose target is (or holds) a component; none should be left once the world ended.</summary>
    static List<string> HandlersOfEndedWorlds()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        foreach (var asm in new[] { typeof(EngineHost).Assembly, typeof(BoosterManager).Assembly })
            foreach (var type in asm.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(statics))
                {
                    if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.GetValue(null) is not Delegate d) continue;
                    foreach (var handler in d.GetInvocationList())
                        if (HoldsComponent(handler.Target))
                            found.Add($"{type.FullName}.{field.Name} -> {handler.Method.DeclaringType?.Name}.{handler.Method.Name}");
                }
            }
        return found;
    }

    static bool HoldsComponent(object? target)
    {
        if (target == null) return false;
        if (target is Component or GameObject) return true;
        // A lambda's closure: the component it captured.
        foreach (var f in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (f.GetValue(target) is Component or GameObject) return true;
        return false;
    }
}
