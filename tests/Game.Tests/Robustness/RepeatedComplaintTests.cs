/*
 * Checks that repeated complaints fold into one log line per kind with a count, first through the
 * loading of a board with up to 200,000 bad entries, then on LogRun directly. Boards and Fill are
 * tied by the name of the mix: Fill makes the entries and Boards holds the expected line endings,
 * in the order in which the kinds first appear.
 */
using Engine;
using Game.Tests.Board;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class RepeatedComplaintTests
{
    /// <summary>
    /// Written out in full because Type alone could also mean System.Type.
    /// </summary>
    const Gizmora.Type Box = Gizmora.Type.BaseButton;

    /// <summary>Bad board entries in three mixes: in runs, alternating two faults, and four faults in turn.</summary>
    public static TheoryData<string, string[]> Boards => new()
    {
        { "runs", new[] { "outside the grid (and 100000 more like it, 100001 in all)", "unknown tier (and 2 more like it, 3 in all)" } },
        { "two alternating", new[] { "outside the grid (and 99999 more like it, 100000 in all)", "unknown tier (and 99999 more like it, 100000 in all)" } },
        { "four in turn", new[] { "outside the grid (and 49999 more like it, 50000 in all)", "unknown tier (and 49999 more like it, 50000 in all)", "unknown type (and 49999 more like it, 50000 in all)", "a tile taken twice (and 49999 more like it, 50000 in all)" } },
    };

    /// <summary>
    /// Each mix also holds one good piece at (2, 2), so the test can check that the bad entries do
    /// not stop it from loading. A mix name without a case of its own gets the four faults in turn.
    /// </summary>
    static void Fill(string mix, List<GridManager.GridObjectData> pieces)
    {
        switch (mix)
        {
            case "runs":
                for (int i = 0; i < 100_000; i++) pieces.Add(new(500 + i, 0, Box, 0, 0));
                for (int i = 0; i < 3; i++) pieces.Add(new(0, 0, Box, 99, 0));
                pieces.Add(new(2, 2, Box, 0, 0));
                // This fault comes after the tier faults, yet it must be counted in the first
                // line: 100,000 + 1 = 100,001.
                pieces.Add(new(700, 0, Box, 0, 0));
                break;
            case "two alternating":
                pieces.Add(new(2, 2, Box, 0, 0));
                for (int i = 0; i < 100_000; i++) { pieces.Add(new(-1 - i, 0, Box, 0, 0)); pieces.Add(new(0, 0, Box, -5, 0)); }
                break;
            default:
                // The good piece has to come first: it takes the tile, so all 50,000 repeats in
                // the loop count as a tile taken twice.
                pieces.Add(new(2, 2, Box, 0, 0));
                for (int i = 0; i < 50_000; i++)
                {
                    pieces.Add(new(9000, i, Box, 0, 0));
                    pieces.Add(new(1, 1, Box, int.MaxValue, 0));
                    pieces.Add(new(1, 1, (Gizmora.Type)12345, 0, 0));
                    pieces.Add(new(2, 2, Box, 0, 0));
                }
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_of_many_bad_entries_logs_one_line_per_kind_of_complaint_with_its_count(string mix, string[] endings)
    {
        // The prepare step fills the saved grid before the board is loaded from it, so the
        // complaints are already logged when the constructor returns.
        using var w = new BoardWorld(battleView: false, prepare: p => Fill(mix, p.gridData.GridObjectDatas));
        var lines = Log.Entries.Where(e => e.Message.StartsWith("GridManager.LoadData: skipped", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(endings.Length, lines.Count);
        for (int i = 0; i < endings.Length; i++) Assert.EndsWith(endings[i], lines[i]);
        Assert.NotNull(w.Grid.GetTile(2, 2)!.GridObject);
    }

    [Fact]
    public void A_single_complaint_is_logged_as_it_stands()
    {
        using var w = new TestWorld();
        // The first argument is the kind and the second the text. A kind keeps the text of its
        // first complaint, so "third" and "fourth" only raise the counts, and lines come in order
        // of first appearance.
        var run = new LogRun(LogLevel.Warning);
        run.Add("a", "first");
        run.Add("b", "second");
        run.Add("b", "third");
        run.Add("a", "fourth");
        run.Add("c", "fifth");
        run.Flush();
        // A second flush must add nothing, as the first one has emptied the run.
        run.Flush();
        Assert.Equal(new[] { "first (and 1 more like it, 2 in all)", "second (and 1 more like it, 2 in all)", "fifth" }, Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Complaints_of_more_kinds_than_are_given_lines_share_one_last_line()
    {
        using var w = new TestWorld();
        var run = new LogRun(LogLevel.Warning);
        // Going through all the kinds in each round means that no kind repeats directly, so the
        // counts cannot depend on neighbours being equal.
        for (int round = 0; round < 3; round++)
            for (int kind = 0; kind < 1000; kind++) run.Add("kind " + kind, "complaint " + kind);
        run.Flush();
        var lines = Log.Entries.Select(e => e.Message).ToList();
        Assert.Equal(LogRun.MaxKinds + 1, lines.Count);
        Assert.Equal("complaint 0 (and 2 more like it, 3 in all)", lines[0]);
        // Kinds count from 0, so the first one without a line of its own is number MaxKinds, and
        // its text opens the shared line. With a limit of 10, for example, 990 kinds times 3
        // rounds would make 2970 in all, and 2969 more besides the one quoted.
        Assert.Equal($"complaint {LogRun.MaxKinds} (and {3 * (1000 - LogRun.MaxKinds) - 1} more complaints of other kinds, {3 * (1000 - LogRun.MaxKinds)} in all)", lines[^1]);
    }
}
