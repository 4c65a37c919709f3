using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// "probe": runs the busiest-wave frames outside the benchmark and names the types that allocate,
/// from the runtime's allocation samples (one about every 100 KB), to find what a frame still allocates.
/// The wave is over about half a minute after its warm-up, so the scene is built again after every
/// stretch of the benchmark's measured frames; the building is not counted.
/// </summary>
public static class AllocationProbe
{
    public static void Run(int frames)
    {
        var bench = new BusiestWaveBenchmarks();
        using var listener = new Sampler();
        long bytes = 0;
        for (int done = 0; done < frames;)
        {
            bench.Setup();
            int stretch = Math.Min(BusiestWaveBenchmarks.MeasuredFrames, frames - done);
            listener.Counting = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < stretch; i++) bench.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            listener.Counting = false;
            bench.Cleanup();
            done += stretch;
        }
        Console.WriteLine($"probe: {bytes / (double)frames:0.0} B per frame over {frames} frames");
        foreach (var (type, count) in listener.Counts.OrderByDescending(kv => kv.Value).Take(15).Select(kv => (kv.Key, kv.Value)))
            Console.WriteLine($"probe:   {count,5} samples  {type}");
    }

    sealed class Sampler : EventListener
    {
        public readonly Dictionary<string, int> Counts = new();
        public volatile bool Counting;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Counting || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            int at = e.PayloadNames.IndexOf("TypeName");
            if (at < 0 || e.Payload?[at] is not string type) return;
            lock (Counts) Counts[type] = Counts.GetValueOrDefault(type) + 1;
        }
    }
}
