using System.Numerics;
using Engine;

namespace Gizmora;

/// <summary>The board's downward probes against its tiles, slots and blockers.</summary>
public static class BoardProbe
{
    public const string GroundLayer = "Ground";
    public const string SlotLayer = "Slot";

    public static int TileSlotBlocker => Layers.GetMask(GridManager.TileLayer, SlotLayer, GridManager.BlockerLayer);
    public static int TileAndSlot => Layers.GetMask(GridManager.TileLayer, SlotLayer);
    public static int Ground => Layers.GetMask(GroundLayer);

    /// <summary>Casts 10 units straight down from <paramref name="from"/>.</summary>
    public static bool Down(Vector3 from, int mask, out RaycastHit hit)
        => Physics.Raycast(new Ray(from, -Vector3.UnitY), out hit, 10f, mask);
}
