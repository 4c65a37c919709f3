using System.Numerics;

namespace Engine;

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Rebuild()
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var sizes = children.Select(c => c.Size).ToList();
        var inner = Inner;
        var align = AlignmentFactor;
        float total = sizes.Sum(s => s.Y) + Spacing * (children.Count - 1);
        float y = inner.Y + (inner.Height - total) * align.Y;
        for (int i = 0; i < children.Count; i++)
        {
            float x = inner.X + (inner.Width - sizes[i].X) * align.X;
            Place(children[i], new Vector2(x, y), sizes[i]);
            y += sizes[i].Y + Spacing;
        }
    }
}
