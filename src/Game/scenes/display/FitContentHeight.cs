/*
 * Recomputes the height in each LateUpdate from the active children, by row count when a
 * GridLayout is present and otherwise by summing child heights, and leaves the width alone.
 */
using System.Numerics;
using Engine;

/// <summary>Grows a rectangle to hold its laid-out children: a grid's rows, or a column's stack.</summary>
public sealed class FitContentHeight : Component
{
    public float padding;

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        float height = padding;
        if (GetComponent<GridLayout>() is { } grid)
        {
            int count = 0;
            foreach (var child in Transform.Children) if (child.GameObject.ActiveSelf) count++;
            int columns = Math.Max(1, grid.Columns);
            // Rounds up so a part-filled row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
            // rows, and no children give 0.
            int rows = (count + columns - 1) / columns;
            height += rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing.Y;
        }
        else
        {
            float spacing = GetComponent<VerticalLayout>()?.Spacing ?? 0;
            int n = 0;
            foreach (var child in Transform.Children)
            {
                if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } r) continue;
                // Spacing goes only between counted children, so the first adds none.
                height += r.SizeDelta.Y + (n++ > 0 ? spacing : 0);
            }
        }
        if (rect.SizeDelta.Y != height) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
