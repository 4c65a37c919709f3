/*
 * Tests start-up by running seeded damaged copies of each file through HostileStart, split over
 * several processes. Main reads the arguments and becomes either the leader or, when a worker
 * index is given, one worker. The leader launches its own program again once per worker and learns
 * the results only from their standard output and exit codes. Workers print free-form reports plus
 * a "count" line per file, which the leader adds up.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace FileFuzz;

/// <summary>
/// Damages each start-up file thousands of times and starts the game headless over each damaged
/// copy; exits non-zero when any start threw. Runs the cases in worker processes side by side
/// (the game's world is one per process).
/// </summary>
public static class Program
{
    const string Usage = "usage: FileFuzz [--cases N] [--seed N] [--workers N] [--file NAME] [--keep DIR]\n" +
        "  --cases N    damaged copies per file (default 3000)\n" +
        "  --seed N     the first case's seed; case i uses seed + i (default 1)\n" +
        "  --workers N  processes side by side (default: the cores less one, at most 12)\n" +
        "  --file NAME  only this file (prefs.json, mygameconfig.json, time_endpoints.json, native_side.json)\n" +
        "  --keep DIR   write each damaged copy that made a start throw into DIR";

    /// <summary>
    /// Arguments come strictly in name and value pairs, and a repeated name overwrites the earlier
    /// value, which Lead relies on when it appends its own.
    /// </summary>
    public static int Main(string[] args)
    {
        // With one core the subtraction gives 0, so the clamp keeps one worker.
        int cases = 3000, seed = 1, workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 12);
        string? only = null, keep = null;
        int? worker = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (i + 1 >= args.Length) return Fail($"unknown or incomplete argument '{name}'");
            string value = args[++i];
            bool number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n);
            switch (name)
            {
                case "--cases" when number && n > 0: cases = n; break;
                case "--seed" when number: seed = n; break;
                case "--workers" when number && n > 0: workers = n; break;
                // Passed by Lead to its children and absent from the usage text; its presence
                // turns the process into a worker.
                case "--worker" when number && n >= 0: worker = n; break;
                case "--file" when Array.Exists(HostileStart.Files, f => f.Name == value): only = value; break;
                case "--keep": keep = value; break;
                default: return Fail($"bad argument '{name} {value}'");
            }
        }
        var files = HostileStart.Files.Select(f => f.Name).Where(f => only == null || f == only).ToArray();
        // Tests for null, not zero, because worker 0 is a valid index.
        return worker is { } w ? Work(files, cases, seed, w, workers, keep) : Lead(args, files, cases, workers);
    }

    /// <summary>
    /// Exit code 2 keeps bad arguments apart from 1, which means that a start threw.
    /// </summary>
    static int Fail(string error)
    {
        Console.Error.WriteLine(error);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>Starts the workers, each taking every n-th case, and adds up their counts.</summary>
    static int Lead(string[] args, string[] files, int cases, int workers)
    {
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"filefuzz: {cases} damaged copies of each of {string.Join(", ", files)}, {workers} workers");
        var self = Environment.GetCommandLineArgs()[0];
        var runner = Environment.ProcessPath!;
        var started = new List<Process>();
        var lines = new List<string>();
        for (int w = 0; w < workers; w++)
        {
            var info = new ProcessStartInfo(runner) { RedirectStandardOutput = true, UseShellExecute = false };
            // When the dotnet host runs the program, the process path is dotnet itself, so the
            // assembly must be its first argument.
            if (Path.GetFileNameWithoutExtension(runner) == "dotnet") info.ArgumentList.Add(self);
            foreach (var a in args) info.ArgumentList.Add(a);
            info.ArgumentList.Add("--worker");
            info.ArgumentList.Add(w.ToString(CultureInfo.InvariantCulture));
            // Comes after the forwarded arguments so that it wins; every worker must step by the
            // same count or cases would be skipped or run twice.
            info.ArgumentList.Add("--workers");
            info.ArgumentList.Add(workers.ToString(CultureInfo.InvariantCulture));
            var p = new Process { StartInfo = info };
            // Every worker's lines are read as they come, so none waits on a full pipe.
            p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
            p.Start();
            p.BeginOutputReadLine();
            started.Add(p);
        }
        // The four slots follow the order of the count line: starts, menus reached, starts that
        // threw, failed calls.
        var totals = files.ToDictionary(f => f, _ => new int[4]);
        bool broken = false;
        // Without a timeout this also waits for the redirected output to end, so the list can then
        // be read without the lock.
        foreach (var p in started) p.WaitForExit();
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length == 6 && parts[0] == "count" && totals.TryGetValue(parts[1], out var t))
                for (int k = 0; k < 4; k++) t[k] += int.Parse(parts[2 + k], CultureInfo.InvariantCulture);
            else Console.WriteLine(line);
        }
        foreach (var p in started)
        {
            // A worker ends with 0 or 1 after finishing its cases; another code means its counts
            // may be missing, so the whole run fails.
            if (p.ExitCode is not (0 or 1)) { broken = true; Console.WriteLine($"filefuzz: a worker ended with exit code {p.ExitCode}"); }
        }
        int thrown = 0;
        foreach (var (file, t) in totals)
        {
            Console.WriteLine($"filefuzz: {file}: {t[0]} starts, {t[1]} reached the menu, {t[2]} with an unhandled exception, {t[3]} native-side calls failed");
            thrown += t[2];
        }
        Console.WriteLine($"filefuzz: {totals.Values.Sum(t => t[0])} starts in {watch.Elapsed.TotalSeconds:0} s, {thrown} with an unhandled exception");
        return thrown == 0 && !broken ? 0 : 1;
    }

    static int Work(string[] files, int cases, int seed, int worker, int workers, string? keep)
    {
        // Set before HostileStart is built, since its constructor already runs an undamaged start.
        EngineHost.RethrowExceptions = false;
        int failed = 0;
        using var start = new HostileStart(AppInfo.AssetPath);
        foreach (var file in files)
        {
            int starts = 0, menus = 0, thrown = 0, calls = 0;
            // With 3 workers, worker 1 takes cases 1, 4, 7 and so on.
            for (int i = worker; i < cases; i += workers)
            {
                // The seed depends on the case alone, not on the worker, so case 42 runs again
                // with --seed 42 --cases 1 and the same --file.
                var rng = new Random(seed + i);
                var damaged = Mutator.Mutate(start.Originals[file], rng, out var how);
                var outcome = start.Run(file, damaged);
                starts++;
                if (outcome.ReachedMenu) menus++;
                calls += outcome.FailedCalls;
                // The sum equals this outcome only while earlier ones were zero, so each worker
                // reports just the first such case per file: after 3, a further 2 makes 5 and
                // stays silent.
                if (outcome.FailedCalls > 0 && calls == outcome.FailedCalls) Console.WriteLine($"filefuzz: {file} case {seed + i} ({how}): a native-side call failed");
                if (outcome.Exceptions == 0) continue;
                thrown++;
                failed++;
                Console.WriteLine($"filefuzz: {file} case {seed + i} ({how}) threw: {FirstLines(outcome.First)}");
                if (keep != null)
                {
                    Directory.CreateDirectory(keep);
                    File.WriteAllBytes(Path.Combine(keep, $"{file}.case{seed + i}"), damaged);
                }
            }
            // Lead splits this on spaces and expects six parts, so the format must change in both
            // places.
            Console.WriteLine($"count {file} {starts} {menus} {thrown} {calls}");
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Joins up to four lines into one, because Lead handles output line by line.
    /// </summary>
    static string FirstLines(string? text) => string.Join(" | ", (text ?? "").Split('\n').Take(4).Select(l => l.Trim()));
}
