/*
 * Chooses by the first argument: three words start hand-written loops and return, while anything
 * else passes all arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "probe")
        {
            // A missing or non-integer count becomes 20,000; a parsed zero or negative is passed
            // on unchanged.
            AllocationProbe.Run(args.Length > 1 && int.TryParse(args[1], out var n) ? n : 20_000);
            return;
        }
        if (args.Length > 0 && args[0] == "world1")
        {
            WorldRunLoop.Run(args.Length > 1 && int.TryParse(args[1], out var runs) ? runs : 3);
            return;
        }
        if (args.Length > 0 && args[0] == "rebuild")
        {
            SceneRebuildLoop.Run(args.Length > 1 && int.TryParse(args[1], out var builds) ? builds : 50);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
