/*
 * Stores numbers outside their allowed range, loads the save again and checks the repaired value
 * together with its warning. The last test sets such a number in memory instead, where the scene
 * itself has to hold the limit.
 */
using Engine;
using Game.Tests.Board;
using Game.Tests.Save;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class SavedRangeRepairTests
{
    /// <summary>
    /// The trip through the disk matters, because the repair happens on loading. The current
    /// version is set so that the file does not count as an old save.
    /// </summary>
    static SaveContainer LoadEdited(SaveWorld world, Action<SaveContainer> edit)
    {
        var stored = new SaveContainer { appVersion = SaveWorld.CurrentVersion };
        edit(stored);
        stored.Save(world.SavePath);
        return SaveContainer.Load(world.SavePath);
    }

    /// <summary>
    /// A bad speed becomes 1 and not the nearest good one: 7 reads as 1, not as 6.
    /// </summary>
    [Theory]
    [InlineData(999, 1, true)]
    [InlineData(0, 1, true)]
    [InlineData(-3, 1, true)]
    [InlineData(7, 1, true)]
    [InlineData(int.MaxValue, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, false)]   // the toggle leaves a 2 or a 5 as it finds it
    [InlineData(3, 3, false)]
    [InlineData(5, 5, false)]
    [InlineData(6, 6, false)]
    public void A_saved_base_speed_the_toggle_cannot_set_reads_as_one(int stored, int read, bool logged)
    {
        using var world = new SaveWorld();
        var loaded = LoadEdited(world, c => c.settings.baseSpeed = stored);
        Assert.Equal(read, loaded.settings.baseSpeed);
        Assert.Equal(logged, Log.Contains("Save field baseSpeed read", LogLevel.Warning));
        Assert.Empty(world.KeptAside());
    }

    /// <summary>
    /// 702 is cut to 701 and -5 is lifted to 0, while 701 itself is allowed and passes without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000, 701)]
    [InlineData(100_000, 701)]
    [InlineData(702, 701)]
    [InlineData(-5, 0)]
    [InlineData(701, 701)]
    [InlineData(30, 30)]
    public void A_saved_banknote_count_above_what_the_suitcase_holds_is_cut_to_it(int stored, int read)
    {
        using var world = new SaveWorld();
        var loaded = LoadEdited(world, c => c.progression.numberOfBillsInSuitcase = stored);
        Assert.Equal(read, loaded.progression.numberOfBillsInSuitcase);
        // The warning must appear exactly when the value was changed.
        Assert.Equal(stored != read, Log.Contains("Save field numberOfBillsInSuitcase read", LogLevel.Warning));
    }

    [Fact]
    public void A_huge_banknote_count_in_memory_still_fills_the_suitcase_only()
    {
        // The count is set in memory and not read from a save file, so EndAnimator must stop at
        // MaxBills by itself, or it would try to make a billion notes.
        using var w = new BoardWorld(prepare: p => p.numberOfBillsInSuitcase = 1_000_000_000, battleView: false);
        Assert.Equal(EndAnimator.MaxBills, GameObject.FindObjectOfType<EndAnimator>()!.Bills.Count);
    }
}
