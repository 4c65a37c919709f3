using System.Collections;

namespace Gizmora;

/// <summary>What the fill-board booster asks of the grid. Least form; the board code completes it.</summary>
public partial class GridManager
{
    /// <summary>Some spawn slot of the board is free.</summary>
    public bool OnSlotIsFree() => SlotIsFree();

    /// <summary>Some tile is free and not blocked.</summary>
    public bool CanFillBoardWithBoxes() => TileIsFree();

    /// <summary>Fills every free unblocked tile with a first-tier box, one step per frame.</summary>
    public IEnumerator FillBoardWithBoxes()
    {
        OnFillBoard();
        yield break;
    }

    bool SlotIsFree() { bool free = false; FindFreeSlot(ref free); return free; }
    bool TileIsFree() { bool free = false; FindFreeTile(ref free); return free; }

    partial void FindFreeSlot(ref bool free);
    partial void FindFreeTile(ref bool free);
    partial void OnFillBoard();
}
