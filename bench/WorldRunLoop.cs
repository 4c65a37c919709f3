using System.Diagnostics;

namespace Bench;

/// <summary>
/// "world1 N": the whole-world run of <see cref="WorldRunBenchmarks"/> outside BenchmarkDotNet, N times,
/// printing the speed over real time of each run; quick to repeat, and a plain loop to profile.
/// </summary>
public static class WorldRunLoop
{
    public static void Run(int runs)
    {
        var bench = new WorldRunBenchmarks();
        for (int i = 0; i < runs; i++)
        {
            bench.Build();
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            float gameSeconds = bench.World1();
            watch.Stop();
            // Processor time too: on a busy machine it varies less than the wall clock.
            var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
            bench.Drop();
            double frames = gameSeconds * 60;
            Console.WriteLine($"world1: {gameSeconds:0.0} game s in {watch.Elapsed.TotalSeconds:0.000} s, {gameSeconds / watch.Elapsed.TotalSeconds:0}x real time, {watch.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us a frame ({cpuSeconds * 1e6 / frames:0.0} us of processor time)");
        }
    }
}
