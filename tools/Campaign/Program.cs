/*
 * Turns the command line into a CampaignOptions, plays the campaign with it and returns the
 * process exit code. TryParse fills the options in place, so an argument left out keeps its
 * default and a repeated one takes its last value. Exit code 2 means the arguments were refused
 * and nothing was played; 0 and 1 come from CampaignRun.Run for success and failure.
 */
using System.Globalization;

namespace Campaign;

/// <summary>
/// The whole game played headless by the scripted player, from an empty data folder to the win
/// of the last world asked for; one line per run, a table per world, and the speed over real time.
/// </summary>
public static class Program
{
    /// <summary>
    /// The defaults repeat the initial values in CampaignOptions and the 1 to 10 range repeats the
    /// check in TryParse, so change them together.
    /// </summary>
    const string Usage = "usage: Campaign [--worlds N] [--max-runs N] [--relaunch-every N] [--heap-growth MB] [--data-dir DIR] [--seed N] [--no-videos]\n" +
        "  --worlds N          the last world to win (1 to 10, default 10)\n" +
        "  --max-runs N        runs a world may take before the campaign fails (default 150)\n" +
        "  --relaunch-every N  the game is closed and opened again from its save after every N-th run (default 3)\n" +
        "  --heap-growth MB    how far the heap after a full collection may grow from world to world (default 4)\n" +
        "  --data-dir DIR      the data folder to start from (must be empty or missing; kept afterwards)\n" +
        "  --seed N            seeds the game's random numbers, so a campaign can be played again as it was (default 1)\n" +
        "  --no-videos         the player declines every video (the revive is refused, the power-ups taken free only)";

    public static int Main(string[] args)
    {
        var options = new CampaignOptions();
        if (!TryParse(args, options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return new CampaignRun(options).Run();
    }

    /// <summary>
    /// On failure the options may already be partly filled; Main then drops them and prints the
    /// error.
    /// </summary>
    static bool TryParse(string[] args, CampaignOptions options, out string error)
    {
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Takes no value, so it is handled before the check for a following argument, which
            // would otherwise reject it in last place.
            if (name == "--no-videos") { options.TakeVideos = false; continue; }
            if (i + 1 >= args.Length) { error = $"unknown or incomplete argument '{name}'"; return false; }
            // Steps onto the value, so the loop's own increment lands on the next name: in "--seed
            // 5 --no-videos", i goes 0, 1, 2.
            string value = args[++i];
            if (name == "--data-dir") { options.DataFolder = value; continue; }
            // NumberStyles.None accepts digits only, so "-1", "+1", " 1" and numbers too large for
            // an int all stop here.
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) { error = $"{name} needs a whole number, got '{value}'"; return false; }
            switch (name)
            {
                case "--worlds" when n is >= 1 and <= 10: options.LastWorld = n; break;
                case "--max-runs" when n >= 1: options.MaxRunsPerWorld = n; break;
                // Zero is allowed and turns relaunching off, since CampaignRun relaunches only
                // when the value is above 0.
                case "--relaunch-every" when n >= 0: options.RelaunchEvery = n; break;
                case "--heap-growth" when n >= 1: options.HeapGrowthMegabytes = n; break;
                case "--seed": options.Seed = n; break;
                // A known name whose guard fails also lands here, for example "--worlds 11".
                default: error = $"unknown argument or value out of range: {name} {value}"; return false;
            }
        }
        return true;
    }
}
