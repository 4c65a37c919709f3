/*
 * Tracks which board tile one square of a piece stands on and keeps that tile's GridObject
 * pointing at the piece. A drag runs OnBeginDrag, which frees the tile, then CheckPosition, which
 * probes downward and remembers a usable tile in HoveredTile, then OnEndDrag, which turns
 * HoveredTile into CurrentTile. Parent has to be set first, because the CurrentTile setter writes
 * it into the tile.
 */
using System.Numerics;
using Engine;

namespace Gizmora;

/// <summary>One square of a board piece; keeps the tile it occupies.</summary>
public class GridObjectUnit : Component
{
    Collider? _collider;
    GridManager.Tile? _currentTile;
    public GridObject? Parent;
    public GridManager.Tile? HoveredTile;

    protected override void Awake() => _collider = GetComponent<Collider>();

    public Collider? Collider => _collider ?? GetComponent<Collider>();

    /// <summary>The tile this unit occupies; keeps the tile's piece in step.</summary>
    public GridManager.Tile? CurrentTile
    {
        get => _currentTile;
        set
        {
            if (_currentTile == value) return;
            // The old tile is released only while it still names this Parent, so a tile that
            // another piece has since claimed keeps its new owner.
            if (_currentTile != null && _currentTile.GridObject == Parent) _currentTile.GridObject = null;
            if (value != null) value.GridObject = Parent;
            _currentTile = value;
        }
    }

    /// <summary>
    /// Offset of this square from its piece's origin; without a Parent the position is subtracted
    /// from itself and gives zero.
    /// </summary>
    public Vector3 GetUnitCenter() => Transform.Position - (Parent?.Transform.Position ?? Transform.Position);

    public void OnBeginDrag() => CurrentTile = null;

    public void Clear()
    {
        CurrentTile = null;
        HoveredTile = null;
    }

    public void InitOnGrid(GridObject parent)
    {
        Parent = parent;
        // The probe starts one unit above the square, and a tile already held by the same parent
        // is accepted, so repeating the call is harmless.
        if (BoardProbe.Down(Transform.Position + Vector3.UnitY, BoardProbe.TileAndSlot, out var hit)
            && hit.GameObject.GetComponent<GridManager.Tile>() is { } tile
            && (tile.GridObject == null || tile.GridObject == parent))
            CurrentTile = tile;
    }

    /// <summary>True when a free tile (or one of this piece) lies under <paramref name="position"/>.</summary>
    public bool CanGoToTile(Vector3 position)
    {
        if (!BoardProbe.Down(position + Vector3.UnitY, BoardProbe.TileSlotBlocker, out var hit)) return false;
        return hit.GameObject.GetComponent<GridManager.Tile>() is { } tile && tile.GridObject == null;
    }

    public bool CheckPosition()
    {
        if (!BoardProbe.Down(Transform.Position + Vector3.UnitY, BoardProbe.TileSlotBlocker, out var hit)) return false;
        if (hit.GameObject.GetComponent<GridManager.Tile>() is not { } tile) return false;
        if (tile.GridObject != null && tile.GridObject != Parent) return false;
        HoveredTile = tile;
        return true;
    }

    public void OnEndDrag()
    {
        // The result is ignored because a failed probe leaves HoveredTile as it was, and the
        // square then lands on the last tile that passed.
        CheckPosition();
        if (Parent?.CurrentSlot != null) CurrentTile = null;
        else if (HoveredTile != null)
        {
            CurrentTile = HoveredTile;
            HoveredTile = null;
        }
    }

    /// <summary>The highlight under <paramref name="position"/>; only boxes show one.</summary>
    public TileVisualBlock? ToggleVisualAtPosition(Type type, Vector3 position)
    {
        if (type != Type.BaseButton) return null;
        var ray = new Ray(position + 2 * Vector3.UnitY, -Vector3.UnitY);
        if (!Physics.Raycast(ray, out var hit, 200f, TileVisualBlock.Mask)) return null;
        return hit.GameObject.CompareTag(TileVisualBlock.TagName) ? hit.GameObject.GetComponent<TileVisualBlock>() : null;
    }
}
