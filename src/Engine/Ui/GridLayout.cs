/*
 * Rebuild picks a column count, aligns the whole block of cells inside the padding, then places
 * each active child by its index. The inherited LateUpdate repeats this, so each child's own size
 * is overwritten with CellSize.
 */
using System.Numerics;

namespace Engine;

/// <summary>Children in cells of one size, filling rows left to right, top to bottom.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public override void Rebuild()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var inner = Inner;
        // The last column has no gap after it, so one spacing is added to the width: 320 wide,
        // cells 100, spacing 10 gives 330 / 110 = 3.
        int columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)((inner.Width + Spacing.X) / Math.Max(1f, CellSize.X + Spacing.X)));
        columns = Math.Min(columns, children.Count);
        // Rounds up: 7 children in 3 columns take 3 rows.
        int rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var align = AlignmentFactor;
        var origin = new Vector2(inner.X + (inner.Width - block.X) * align.X, inner.Y + (inner.Height - block.Y) * align.Y);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], origin + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }
}
