using Engine;
using Game.Tests.Board;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class RepeatedComplaintTests
{
    [Fact]
    public void A_board_of_many_bad_entries_logs_each_run_of_one_complaint_once_with_its_count()
    {
        using var w = new BoardWorld(battleView: false, prepare: p =>
        {
            for (int i = 0; i < 100_000; i++) p.gridData.GridObjectDatas.Add(new(500 + i, 0, Gizmora.Type.BaseButton, 0, 0));
            for (int i = 0; i < 3; i++) p.gridData.GridObjectDatas.Add(new(0, 0, Gizmora.Type.BaseButton, 99, 0));
            p.gridData.GridObjectDatas.Add(new(2, 2, Gizmora.Type.BaseButton, 0, 0));
            p.gridData.GridObjectDatas.Add(new(700, 0, Gizmora.Type.BaseButton, 0, 0));
        });
        var lines = Log.Entries.Where(e => e.Message.StartsWith("GridManager.LoadData: skipped", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(3, lines.Count);
        Assert.EndsWith("outside the grid (and 99999 more like it in a row, 100000 in all)", lines[0]);
        Assert.EndsWith("unknown tier (and 2 more like it in a row, 3 in all)", lines[1]);
        Assert.EndsWith("at (700, 0): outside the grid", lines[2]);
        Assert.NotNull(w.Grid.GetTile(2, 2)!.GridObject);
    }

    [Fact]
    public void A_single_complaint_is_logged_as_it_stands()
    {
        var run = new LogRun(LogLevel.Warning);
        run.Add("a", "first");
        run.Add("b", "second");
        run.Add("b", "third");
        run.Flush();
        run.Flush();
        Assert.Single(Log.Entries, e => e.Message == "first");
        Assert.Single(Log.Entries, e => e.Message == "second (and 1 more like it in a row, 2 in all)");
        Assert.DoesNotContain(Log.Entries, e => e.Message.StartsWith("third"));
    }
}
