/*
 * Checks the grid and the spawn slots as stored state: which pieces count as connected to the
 * exit, what a save writes, what a restore accepts, and how the board is filled. Pieces are placed
 * straight through BoardWorld without a drag, and the grid's own routines are started by hand and
 * moved on by running the host. The world is built without the battle view.
 */
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Board;

public sealed class GridTests : IDisposable
{
    BoardWorld _w = new(battleView: false);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Reads "x,y" pairs split by spaces. The x must be a single digit, since the first character
    /// is x and the text from the third on is y. The empty list needs its own case: splitting ""
    /// yields one empty string, on which the slice would throw.
    /// </summary>
    static (int x, int y)[] Tiles(string list)
        => list.Length == 0 ? Array.Empty<(int, int)>() : list.Split(' ').Select(p => (int.Parse(p[..1]), int.Parse(p[2..]))).ToArray();

    // The exit tile is (5, 0). Occupied tiles, then those expected connected.
    [Theory]
    [InlineData("5,1 4,0", "")]                         // exit empty: even its neighbours stay out
    [InlineData("5,0 5,1 5,2 4,2", "5,0 5,1 5,2 4,2")]  // a 4-connected chain
    [InlineData("5,0 4,1", "5,0")]                      // a corner touch does not connect
    [InlineData("5,0 4,0 2,0 3,3", "5,0 4,0")]          // a gap cuts the row
    public void Pieces_connect_through_occupied_tiles_from_the_exit(string occupied, string connected)
    {
        // ToList puts all boxes on the board before a state is checked. Left lazy, the loop would
        // place a box and judge it before its neighbours exist.
        var boxes = Tiles(occupied).Select(t => (t, box: _w.Place(t.x, t.y))).ToList();
        var expected = Tiles(connected).ToHashSet();
        foreach (var (t, box) in boxes)
            Assert.Equal(expected.Contains(t) ? State.Connected : State.Disconnected, box.State);
        Assert.Equal(expected.Count > 0, _w.Grid.IsConnectedObjectOnGrid);
    }

    [Fact]
    public void Removing_the_exit_piece_disconnects_all_and_without_the_exit_rule_every_piece_counts()
    {
        var exit = _w.Place(5, 0);
        var next = _w.Place(5, 1);
        Assert.Equal(State.Connected, next.State);
        // Releasing the piece to the pool is enough to update its neighbour; no RefreshGrid call
        // is needed here, unlike after the rule change below.
        TarvoPool.Release(exit.GameObject);
        Assert.Equal(State.Disconnected, next.State);

        _w.Grid.needConnectionToExit = false;
        _w.Grid.RefreshGrid();
        Assert.Equal(State.Connected, next.State);
    }

    [Fact]
    public void Save_writes_exactly_the_placed_pieces_and_an_empty_list_once_the_board_is_empty()
    {
        _w.Place(5, 0, 2);
        _w.Place(1, 3, 0);
        _w.Grid.SaveGrid();
        var saved = _w.Progression.gridData.GridObjectDatas;
        Assert.Equal(2, saved.Count);
        Assert.Contains(saved, e => e.X == 5 && e.Y == 0 && e.Tier == 2 && e.Type == Gizmora.Type.BaseButton);

        _w.Grid.ClearGrid();
        Assert.Empty(_w.Boxes.GeneratedAmmoBoxes);
        _w.Grid.SaveGrid();
        // An emptied board must not bring the old pieces back at the next start.
        Assert.Empty(_w.Progression.gridData.GridObjectDatas);
    }

    [Fact]
    public void A_restore_skips_bad_entries_and_always_raises_the_loaded_event_once_after_six_frames()
    {
        var data = new GridManager.GridData();
        // Of these five entries only the fourth can be placed. The fifth is valid by itself but
        // finds its tile taken, so the first entry for a tile wins.
        data.GridObjectDatas.Add(new(9, 0, Gizmora.Type.BaseButton, 0, 0));   // outside the grid
        data.GridObjectDatas.Add(new(2, 2, Gizmora.Type.None, 0, 0));         // no such catalogue entry
        data.GridObjectDatas.Add(new(3, 2, Gizmora.Type.BaseButton, 42, 0));  // no such tier
        data.GridObjectDatas.Add(new(4, 2, Gizmora.Type.BaseButton, 1, 3));
        data.GridObjectDatas.Add(new(4, 2, Gizmora.Type.BaseButton, 0, 0));   // the same tile again
        var grid = _w.Grid;
        int raised = 0;
        grid.onGridLoaded += () => raised++;
        grid.StartRoutine(grid.LoadData(data));
        // Five frames are still too early for the event, and seven are enough. The count of 1 also
        // shows that bad entries neither suppress nor repeat it.
        _w.Host.RunFrames(5);
        Assert.Equal(0, raised);
        _w.Host.RunFrames(2);

        Assert.Equal(1, raised);
        var placed = Assert.Single(grid.PlacedObjects);
        Assert.Equal((4, 2, 1, 3), (placed.CurrentTile!.X, placed.CurrentTile.Y, placed.Tier, placed.Rotation));
        Assert.Equal(4, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("GridManager.LoadData: skipped")));
    }

    [Fact]
    public void Slots_restore_their_boxes_turned_and_missing_records_are_added_empty()
    {
        _w.Dispose();
        _w = new BoardWorld(battleView: false, prepare: p =>
        {
            // A record with default values stands for an empty slot, so slot 0 stays available
            // while slot 1 gets its box back.
            p.slotDatas.Add(new Slot.SlotData());
            p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 2, rotation = 3 });
        });
        var slots = _w.Spawner.Slots;
        Assert.Equal(slots.Count, _w.Progression.slotDatas.Count);
        Assert.True(slots[0].IsAvailable);
        Assert.Equal((2, 3), (slots[1].CurrentObject!.Tier, slots[1].CurrentObject!.Rotation));
        // The slot must hold the very record in the save, not a copy, or later changes to the slot
        // would not reach the saved list.
        Assert.Same(_w.Progression.slotDatas[1], slots[1].Data);
        Assert.All(_w.Progression.slotDatas.Skip(2), d => Assert.Equal(-1, d.Tier));
    }

    [Fact]
    public void A_restored_turned_slot_box_keeps_its_turn_in_the_saved_record()
    {
        _w.Dispose();
        _w = new BoardWorld(battleView: false, prepare: p =>
            p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 2, rotation = 3 }));
        // Saving right after the restore must not overwrite the stored turn of 3 with 0.
        _w.Toy.SaveDataNow(true);
        Assert.Equal(3, _w.Progression.slotDatas[0].rotation);
        Assert.Equal(3, _w.Spawner.Slots[0].CurrentObject!.Rotation);
    }

    [Fact]
    public void A_save_during_a_move_into_a_slot_skips_the_piece_without_a_tile()
    {
        var box = _w.Place(5, 0);
        // Puts the piece in the state it has halfway through a move: still known to the grid but
        // without a tile, so it has no coordinates to save.
        box.CurrentTile = null;
        _w.Grid.SaveGrid();
        Assert.Empty(_w.Progression.gridData.GridObjectDatas);
    }

    [Fact]
    public void The_fill_puts_a_box_on_every_free_unblocked_tile()
    {
        _w.Place(5, 0);
        Assert.True(_w.Grid.CanFillBoardWithBoxes());
        _w.Grid.StartRoutine(_w.Grid.FillBoardWithBoxes());
        // Gives the fill routine time to finish. 24 - 8 = 16 usable tiles, so it adds 15 boxes to
        // the one placed above, and board input must be open again afterwards.
        _w.Host.RunFor(2f);
        // 24 tiles, 8 of them under the two blockers, one already taken.
        Assert.Equal(16, _w.Grid.PlacedObjects.Count);
        Assert.False(_w.Grid.CanFillBoardWithBoxes());
        Assert.True(PlayAreaInterraction.Instance!.Interraction);
    }
}
