using System.Globalization;

namespace Campaign;

/// <summary>The account of every run and every world: what the lines and the closing table print.</summary>
public sealed class RunBook
{
    public sealed class RunRecord
    {
        public int Number, World, RunInWorld, BestWave, Kills, TokensAtStart, TokensEarned, TokensSpentBefore;
        public bool Tutorial, Won;
        public double GameStart, GameSeconds;

        public string Line()
            => string.Create(CultureInfo.InvariantCulture,
                $"run {Number,3}: world {World,2} run {RunInWorld,2}{(Tutorial ? " (tutorial)" : "")} waves {BestWave,2} {(Won ? "won " : "lost")} game {GameSeconds,7:0.0}s kills {Kills,5} tokens +{TokensEarned} -{TokensSpentBefore}");
    }

    public sealed class WorldRecord
    {
        public int World, Runs;
        public long HeapAtStart;
        /// <summary>The world began on a game just opened (no run played in this launch yet).</summary>
        public bool FreshLaunch;
        /// <summary>Which opening of the game the world began in (1 for the first).</summary>
        public int Launch;
        public double GameSeconds;
        public bool Won;
        public readonly List<int> LostAtWave = new();
    }

    readonly List<RunRecord> _runs = new();
    readonly SortedDictionary<int, WorldRecord> _worlds = new();
    RunRecord? _current;

    public bool InRun => _current != null;
    public int RunCount => _runs.Count;
    public int WorldsWon => _worlds.Values.Count(w => w.Won);

    public bool Knows(int world) => _worlds.ContainsKey(world);
    public int RunsIn(int world) => _worlds.TryGetValue(world, out var w) ? w.Runs : 0;

    public void OpenWorld(int world, long heap, bool freshLaunch, int launch)
    {
        _worlds[world] = new WorldRecord { World = world, HeapAtStart = heap, FreshLaunch = freshLaunch, Launch = launch };
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"campaign: world {world} begins; heap after a full collection {heap / 1048576.0:0.0} MB{(freshLaunch ? " (the game just opened)" : "")}"));
    }

    public void StartRun(int world, bool pastTutorial, int tokens, int spentBefore, double gameSeconds)
    {
        var w = _worlds[world];
        w.Runs++;
        _current = new RunRecord
        {
            Number = _runs.Count + 1, World = world, RunInWorld = w.Runs, Tutorial = !pastTutorial,
            TokensAtStart = tokens, TokensSpentBefore = spentBefore, GameStart = gameSeconds,
        };
    }

    public void See(int wave)
    {
        if (_current != null && wave > _current.BestWave) _current.BestWave = wave;
    }

    public void Kill()
    {
        if (_current != null) _current.Kills++;
    }

    public RunRecord EndRun(int bestChapter, int tokens, double gameSeconds)
    {
        var run = _current!;
        _current = null;
        run.Won = bestChapter > run.World;
        run.TokensEarned = tokens - run.TokensAtStart;
        run.GameSeconds = gameSeconds - run.GameStart;
        _runs.Add(run);
        var w = _worlds[run.World];
        w.GameSeconds += run.GameSeconds;
        if (run.Won) w.Won = true;
        else w.LostAtWave.Add(run.BestWave);
        return run;
    }

    /// <summary>
    /// The closing table per world. The heap is compared like with like: a world begun on a game
    /// just opened with the first such world after world 1 (what outlives a launch), and a world
    /// begun after runs with the one before it in the same launch that also began after runs (what
    /// a world's runs leave behind, once the launch's first run has filled the pools); growth
    /// beyond the limit is named. World 1's heap is taken before the game's pools
    /// and first-time caches fill.
    /// </summary>
    public void PrintTables(int heapGrowthMegabytes, out string? heapProblem)
    {
        heapProblem = null;
        Console.WriteLine("campaign: world | runs | won | game seconds | lost at waves | heap at start (MB) | launch");
        WorldRecord? firstOpened = null, previous = null;
        foreach (var w in _worlds.Values)
        {
            string lost = w.LostAtWave.Count == 0 ? "-" : string.Join(",", w.LostAtWave);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"campaign: {w.World,5} | {w.Runs,4} | {(w.Won ? "yes" : "no "),3} | {w.GameSeconds,12:0} | {lost,-13} | {w.HeapAtStart / 1048576.0,6:0.0} | {w.Launch}{(w.FreshLaunch ? " just opened" : "")}"));
            var baseline = w.World == 1 ? null
                : w.FreshLaunch ? firstOpened
                : previous is { FreshLaunch: false } p && p.Launch == w.Launch && p.World > 1 ? p : null;
            if (w.World > 1 && w.FreshLaunch) firstOpened ??= w;
            previous = w;
            if (baseline == null || w.HeapAtStart - baseline.HeapAtStart <= heapGrowthMegabytes * 1048576L) continue;
            heapProblem ??= string.Create(CultureInfo.InvariantCulture,
                $"the heap grew by {(w.HeapAtStart - baseline.HeapAtStart) / 1048576.0:0.0} MB from world {baseline.World} to world {w.World} (limit {heapGrowthMegabytes} MB)");
        }
    }
}
