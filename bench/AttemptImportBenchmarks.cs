using BenchmarkDotNet.Attributes;
using Engine;
using Orvex;

namespace Bench;

/// <summary>Importing an old save's attempt array entry by entry; the cost should grow with the entry count, not its square.</summary>
[MemoryDiagnoser]
public class AttemptImportBenchmarks
{
    [Params(20_000, 200_000)]
    public int Entries;

    [Benchmark]
    public int Import()
    {
        var attempts = new WorldAttemptDictionary();
        for (int w = 0; w < Entries; w++) attempts.SetAttempt(w, w & 7);
        Log.Clear();
        return attempts.dic.Count;
    }
}
