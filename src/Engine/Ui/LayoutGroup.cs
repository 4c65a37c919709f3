using System.Numerics;

namespace Engine;

/// <summary>
/// Places its active children's rectangles inside its own, every LateUpdate and on
/// <see cref="Rebuild"/>. Children are anchored at the top-left and keep their own size and pivot.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    /// <summary>Where the block of children sits inside the free space.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.TopLeft;

    protected RectTransform Self => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    // Reused by every rebuild, as groups lay out each frame.
    readonly List<RectTransform> _children = new();
    readonly List<Vector2> _sizes = new();

    /// <summary>Active children that have a rectangle, in sibling order; the list is reused by the next call.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        // By index: a foreach over the read-only children list would box its enumerator every frame.
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } r) _children.Add(r);
        }
        return _children;
    }

    /// <summary>The free space inside the padding, relative to the group's top-left corner.</summary>
    protected Rect Inner
    {
        get
        {
            var size = Self.LocalSize;
            return new Rect(Padding.Left, Padding.Top, size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        }
    }

    /// <summary>0, 0.5 or 1 across and down for the alignment.</summary>
    protected Vector2 AlignmentFactor => ChildAlignment switch
    {
        TextAlign.TopLeft => new(0, 0), TextAlign.Top => new(0.5f, 0), TextAlign.TopRight => new(1, 0),
        TextAlign.Left => new(0, 0.5f), TextAlign.Center => new(0.5f, 0.5f), TextAlign.Right => new(1, 0.5f),
        TextAlign.BottomLeft => new(0, 1), TextAlign.Bottom => new(0.5f, 1), _ => new(1, 1),
    };

    /// <summary>Puts a child's top-left corner at <paramref name="topLeft"/> (relative to the group) with the given size.</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + child.Pivot * size;
    }

    /// <summary>Lays the children out now.</summary>
    public abstract void Rebuild();

    /// <summary>The size the active children need, padding included; the group's own size unless a layout says otherwise.</summary>
    public virtual Vector2 PreferredSize => Self.LocalSize;

    /// <summary>Padding plus the children laid in a line: their lengths and spacing along, the largest across.</summary>
    protected Vector2 LineExtent(bool horizontal, float spacing)
    {
        var children = LayoutChildren();
        float along = 0, across = 0;
        foreach (var c in children)
        {
            var size = c.LocalSize;
            along += horizontal ? size.X : size.Y;
            across = Math.Max(across, horizontal ? size.Y : size.X);
        }
        if (children.Count > 1) along += spacing * (children.Count - 1);
        var pad = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        return horizontal ? new Vector2(along, across) + pad : new Vector2(across, along) + pad;
    }

    /// <summary>Places the children one after another in a row or a column, spaced and aligned.</summary>
    protected void LayOutInLine(bool horizontal, float spacing)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        float Along(Vector2 v) => horizontal ? v.X : v.Y;
        float Across(Vector2 v) => horizontal ? v.Y : v.X;
        var sizes = _sizes;
        sizes.Clear();
        var inner = Inner;
        float flexible = 0;
        if (horizontal)
            foreach (var c in children)
                if (c.GetComponent<LayoutElement>() is { FlexibleWidth: > 0 } e) flexible += e.FlexibleWidth;
        // Children with a flexible width share the row's width, less the spacing, by their weights.
        float share = flexible > 0 ? Math.Max(0, inner.Width - spacing * (children.Count - 1)) / flexible : 0;
        double lengths = 0;
        foreach (var c in children)
        {
            var size = c.LocalSize;
            if (flexible > 0 && c.GetComponent<LayoutElement>() is { FlexibleWidth: > 0 } e) size.X = share * e.FlexibleWidth;
            sizes.Add(size);
            lengths += Along(size);
        }
        float total = (float)lengths + spacing * (children.Count - 1);
        var origin = new Vector2(inner.X, inner.Y);
        var room = new Vector2(inner.Width, inner.Height);
        var align = AlignmentFactor;
        float along = Along(origin) + (Along(room) - total) * Along(align);
        for (int i = 0; i < children.Count; i++)
        {
            float across = Across(origin) + (Across(room) - Across(sizes[i])) * Across(align);
            Place(children[i], horizontal ? new Vector2(along, across) : new Vector2(across, along), sizes[i]);
            along += Along(sizes[i]) + spacing;
        }
    }

    protected internal override void LateUpdate() => Rebuild();
}
