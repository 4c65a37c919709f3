using System.Numerics;

namespace Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Rebuild()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var sizes = children.Select(c => c.Size).ToList();
        var inner = Inner;
        var align = AlignmentFactor;
        float total = sizes.Sum(s => s.X) + Spacing * (children.Count - 1);
        float x = inner.X + (inner.Width - total) * align.X;
        for (int i = 0; i < children.Count; i++)
        {
            float y = inner.Y + (inner.Height - sizes[i].Y) * align.Y;
            Place(children[i], new Vector2(x, y), sizes[i]);
            x += sizes[i].X + Spacing;
        }
    }
}
