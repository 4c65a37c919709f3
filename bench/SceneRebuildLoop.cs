namespace Bench;

/// <summary>
/// "rebuild N": the main scene built N times in one process, into a run and ended each time,
/// printing the heap after a full collection every ten builds and its growth per build; a world
/// that ends takes its objects with it, so the heap stays flat.
/// </summary>
public static class SceneRebuildLoop
{
    public static void Run(int builds)
    {
        // The first builds fill the runtime's own caches.
        for (int i = 0; i < 3; i++) new RunScene(world: 1, wave: 1, boxTier: 2).Dispose();
        var first = Heap();
        Console.WriteLine($"rebuild: heap {first / 1024} KB after the warm-up builds");
        for (int i = 1; i <= builds; i++)
        {
            new RunScene(world: 1, wave: 1, boxTier: 2).Dispose();
            if (i % 10 == 0 || i == builds) Console.WriteLine($"rebuild: heap {Heap() / 1024} KB after {i} builds");
        }
        var growth = (Heap() - first) / (double)builds;
        Console.WriteLine($"rebuild: {growth / 1024:0.0} KB a build over {builds} builds");
    }

    static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
