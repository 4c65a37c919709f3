/*
 * Checks what happens to a single box under the player's hand: dragging, dropping, merging,
 * turning, and the tutorial steps that drops advance. Most tests put boxes into slots, then press,
 * move and release through BoardWorld, with AimAt turning a board position into the pointer
 * position. A drop can end on a free tile, in a merge, or back in the slot it came from, and the
 * tests read the outcome from the tile, the slot and the box registry.
 */
using System.Numerics;
using Engine;
using Gizmora;
using Xunit;

namespace Game.Tests.Board;

public sealed class PieceTests : IDisposable
{
    BoardWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_dragged_box_follows_the_pointer_highlights_its_target_and_lands_there_connected()
    {
        var box = _w.PutInSlot(0, 0);
        var exit = _w.Grid.GetTile(5, 0)!;
        var start = box.Transform.Position;
        _w.PressAndMove(box, BoardWorld.AimAt(exit.WorldCenter));

        Assert.True(box.dragging);
        Assert.True(_w.Toy.IsDraggingObject);
        // Held up, half a unit ahead of where the pointer meets the board.
        var aimed = exit.WorldCenter + new Vector3(0, 0, 0.5f);
        var held = box.Transform.Position;
        // Only X and Z are compared, with 0.3 of slack, because the box is held above the board;
        // its height is checked separately.
        Assert.True(Vector2.Distance(new(held.X, held.Z), new(aimed.X, aimed.Z)) < 0.3f, $"box at {held}, aimed {aimed}");
        Assert.True(held.Y > 1f);
        Assert.True(Vector3.Distance(box.Transform.Position, start) > 3f);
        // Kept for the check after the release. If this list is emptied by then, its count is 0;
        // if it still holds the marker, the marker must be switched off.
        var lit = HoverEffect.Instance!.CurrentTiles;
        Assert.Single(lit);
        Assert.True(lit[0].visualGO!.ActiveSelf);
        Assert.Same(exit.Transform, lit[0].Transform.Parent);

        _w.Release(BoardWorld.AimAt(exit.WorldCenter));
        Assert.Same(exit, box.CurrentTile);
        Assert.Same(box, exit.GridObject);
        Assert.Equal(State.Connected, box.State);
        Assert.True(_w.Spawner.Slots[0].IsAvailable);
        Assert.False(_w.Toy.IsDraggingObject);
        Assert.Empty(HoverEffect.Instance.CurrentTiles);
        Assert.False(lit.Count > 0 && lit[0].visualGO!.ActiveSelf);
    }

    [Fact]
    public void A_drop_over_a_taken_tile_goes_to_the_last_free_place_hovered()
    {
        _w.Place(4, 1);
        var box = _w.PutInSlot(0, 0);
        var free = _w.Grid.GetTile(4, 2)!;
        // Hovering the free tile first makes it the remembered place. The release over the taken
        // tile then falls back to it and not to the starting slot.
        _w.PressAndMove(box, BoardWorld.AimAt(free.WorldCenter));
        _w.PressAndMoveContinue(BoardWorld.AimAt(_w.Grid.GetTile(4, 1)!.WorldCenter));
        _w.Release(BoardWorld.AimAt(_w.Grid.GetTile(4, 1)!.WorldCenter));
        Assert.Same(free, box.CurrentTile);
    }

    /// <summary>
    /// Two tier-1 boxes become one of tier 2. Tiers 1 and 2 differ, and two boxes of tier 5 have no
    /// tier above them, so in both cases the dragged box returns to slot 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(5, 5, false)] // the top tier never merges
    public void Boxes_merge_only_in_a_slot_with_the_same_type_and_tier_below_the_top(int draggedTier, int targetTier, bool merges)
    {
        var dragged = _w.PutInSlot(0, draggedTier);
        var target = _w.PutInSlot(1, targetTier);
        _w.Drag(dragged, BoardWorld.AimAt(_w.Spawner.Slots[1].Transform.Position));

        var slot = _w.Spawner.Slots[1];
        if (merges)
        {
            Assert.Equal(draggedTier + 1, slot.CurrentObject!.Tier);
            Assert.True(_w.Spawner.Slots[0].IsAvailable);
            Assert.False(dragged.GameObject.ActiveSelf);
            // The registry drops from two boxes to one, so the two merged boxes do not go on
            // counting beside the result.
            Assert.Single(_w.Boxes.GeneratedAmmoBoxes);
        }
        else
        {
            Assert.Same(target, slot.CurrentObject);
            Assert.Same(dragged, _w.Spawner.Slots[0].CurrentObject);
            Assert.Equal(2, _w.Boxes.GeneratedAmmoBoxes.Count);
        }
        Assert.False(_w.Toy.IsDraggingObject);
    }

    [Fact]
    public void Grid_boxes_never_merge_and_a_merge_reports_a_new_best_tier_once()
    {
        var onGrid = _w.Place(4, 2, 0);
        var other = _w.PutInSlot(0, 0);
        // Both boxes are tier 0 and would merge in a slot, so only the grid target prevents it
        // here.
        _w.Drag(other, BoardWorld.AimAt(onGrid.CurrentTile!.WorldCenter));
        Assert.True(other.GameObject.ActiveSelf);
        Assert.Equal((0, 0), (other.Tier, onGrid.Tier));
        Assert.Equal(2, _w.Boxes.GeneratedAmmoBoxes.Count);
        _w.Grid.ClearGrid();

        int merged = 0;
        GameReferences.Instance!.DailyMissionEventsManager!.OnBoxMerged!.OnInvoked += () => merged++;
        // Both rounds merge two tier-0 boxes into tier 1. The mission event fires twice, but the
        // progression event only in the first round, when tier 1 is new.
        for (int round = 0; round < 2; round++)
        {
            var a = _w.PutInSlot(0, 0);
            _w.PutInSlot(1, 0);
            _w.Drag(a, BoardWorld.AimAt(_w.Spawner.Slots[1].Transform.Position));
            _w.Spawner.ClearSlots();
        }
        Assert.Equal(1, _w.Progression.maxTier);
        Assert.Equal(1, _w.Progression.currentMaxTier);
        Assert.Equal(1, BoardWorld.DesignCount("Progression:Merge:MergingTier_1"));
        Assert.Equal(2, merged);
    }

    // Tier-0 drops during the early tutorial: the step before, the tile, the step after.
    [Theory]
    [InlineData(1, 5, 0, 3)]
    [InlineData(1, 3, 1, 2)]
    [InlineData(2, 3, 1, 2)]
    [InlineData(2, 5, 0, 3)]
    [InlineData(11, 5, 0, 11)]
    public void Early_tutorial_steps_advance_on_drops_onto_the_grid(int step, int x, int y, int stepAfter)
    {
        // A drop on the exit tile (5, 0) leads to step 3 from step 1 or 2, so step 2 can be
        // skipped. A drop on another tile leads from 1 to 2 and leaves 2 alone. Step 11 is past
        // this stage and does not move.
        _w.Dispose();
        _w = new BoardWorld(step);
        var box = _w.PutInSlot(0, 0);
        // The first box of a new player has moved the step on; set it back to the case's own.
        _w.Progression.onboardingStep = step;
        _w.Drag(box, BoardWorld.AimAt(_w.Grid.GetTile(x, y)!.WorldCenter));
        Assert.Equal(_w.Grid.GetTile(x, y), box.CurrentTile);
        Assert.Equal(stepAfter, _w.Progression.onboardingStep);
    }

    [Fact]
    public void A_closed_board_gate_ignores_presses_and_only_one_piece_is_held_at_a_time()
    {
        var box = _w.PutInSlot(0, 0);
        PlayAreaInterraction.Instance!.SetInteraction(false);
        box.OnPress();
        Assert.False(box.dragging);

        PlayAreaInterraction.Instance.SetInteraction(true);
        var other = _w.PutInSlot(1, 0);
        // The first box is still held when the second is pressed, so the second press must be
        // ignored.
        box.OnPress();
        other.OnPress();
        Assert.True(box.dragging);
        Assert.False(other.dragging);
    }

    [Fact]
    public void A_slots_rotate_button_turns_the_box_only_with_vip_and_three_turns_wrap_to_zero()
    {
        var box = _w.PutInSlot(0, 0);
        // Three is the last turn, so one more wraps round to 0. The first click, without VIP, must
        // leave it at 3.
        box.RotateTo(3);
        var slot = _w.Spawner.Slots[0];
        slot.OnClick_RotateCurrentObject();
        Assert.Equal(3, box.Rotation);

        Orvex.SaveManager.saveContainer.iAP.VIPActive = true;
        slot.OnClick_RotateCurrentObject();
        Assert.Equal(0, box.Rotation);
        // The turn has to reach the slot's saved record as well as the box, or a restart would
        // bring back the old one.
        Assert.Equal(0, slot.Data.rotation);
    }
}
