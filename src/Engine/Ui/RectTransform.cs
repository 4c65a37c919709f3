using System.Numerics;

namespace Engine;

/// <summary>
/// Layout of a UI widget inside its parent's rectangle. Coordinates are canvas pixels with the
/// origin at the top-left and y growing downward; anchors and pivot use the same orientation
/// ((0,0) top-left, (1,1) bottom-right).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Anchors and pivot at one point of the parent.</summary>
    public void SetAnchor(Vector2 anchor, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
    }

    /// <summary>Stretches over the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>
    /// Moves under a new parent and stays where it was drawn: anchored at the new parent's
    /// top-left corner with its old size (a layout group later places it as its own children).
    /// </summary>
    public void SetParentKeepingRect(Transform parent)
    {
        var before = LayoutRect;
        Transform.SetParent(parent, true);
        var p = ParentRect?.WorldRect ?? default;
        var size = new Vector2(before.Width, before.Height);
        AnchorMin = AnchorMax = Vector2.Zero;
        SizeDelta = size;
        AnchoredPosition = new Vector2(before.X - p.X, before.Y - p.Y) + Pivot * size;
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle on the canvas before this object's own scale (every parent's scale applied).</summary>
    public Rect LayoutRect
    {
        get
        {
            Resolve(out var local, out var k, out var b, includeOwnScale: false);
            return Map(local, k, b);
        }
    }

    /// <summary>The rectangle on the canvas, with this and every parent's scale applied around their pivots.</summary>
    public Rect WorldRect
    {
        get
        {
            Resolve(out var local, out var k, out var b, includeOwnScale: true);
            return Map(local, k, b);
        }
    }

    static Rect Map(Rect r, Vector2 k, Vector2 b) => new(k.X * r.X + b.X, k.Y * r.Y + b.Y, k.X * r.Width, k.Y * r.Height);

    /// <summary>
    /// This rectangle laid out in its parent's unscaled space, and the axis-aligned map
    /// (canvas = k * local + b) that carries it onto the canvas. A parent's scale therefore reaches
    /// every child, fixed-size ones included, as it does the glyphs of a text.
    /// </summary>
    void Resolve(out Rect local, out Vector2 k, out Vector2 b, bool includeOwnScale)
    {
        var parent = ParentRect;
        if (parent == null)
        {
            local = GetComponent<Canvas>()?.RootRect() ?? new Rect(0, 0, 1080, 1920);
            k = Vector2.One;
            b = Vector2.Zero;
        }
        else
        {
            parent.Resolve(out var p, out k, out b, includeOwnScale: true);
            var aMin = new Vector2(p.X + AnchorMin.X * p.Width, p.Y + AnchorMin.Y * p.Height);
            var aMax = new Vector2(p.X + AnchorMax.X * p.Width, p.Y + AnchorMax.Y * p.Height);
            var size2 = aMax - aMin + SizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            var min = pivotPoint - Pivot * size2;
            local = new Rect(min.X, min.Y, size2.X, size2.Y);
        }
        if (!includeOwnScale) return;
        var s = Transform.LocalScale;
        if (s.X == 1 && s.Y == 1) return;
        // Scaling around the pivot (x -> s * x + pivot * (1 - s)), then the parents' map.
        var scale = new Vector2(s.X, s.Y);
        var pivot = new Vector2(local.X + Pivot.X * local.Width, local.Y + Pivot.Y * local.Height);
        b += k * (pivot * (Vector2.One - scale));
        k *= scale;
    }

    /// <summary>Where the pivot lies on the canvas (its own scale does not move it).</summary>
    public Vector2 CanvasPivot
    {
        get
        {
            var r = LayoutRect;
            return new Vector2(r.X + Pivot.X * r.Width, r.Y + Pivot.Y * r.Height);
        }
    }

    /// <summary>
    /// Moves the widget (through its anchored position) so that its pivot lies on a canvas point.
    /// A root, or a parent scaled to nothing, has no such position: the widget stays.
    /// </summary>
    public void SetCanvasPivot(Vector2 canvasPoint)
    {
        var parent = ParentRect;
        if (parent == null) return;
        parent.Resolve(out var p, out var k, out var b, includeOwnScale: true);
        if (k.X == 0 || k.Y == 0) return;
        var local = (canvasPoint - b) / k;
        var aMin = new Vector2(p.X + AnchorMin.X * p.Width, p.Y + AnchorMin.Y * p.Height);
        var aMax = new Vector2(p.X + AnchorMax.X * p.Width, p.Y + AnchorMax.Y * p.Height);
        AnchoredPosition = local - (aMin + (aMax - aMin) * Pivot);
    }

    public Vector2 Size
    {
        get
        {
            var r = LayoutRect;
            return new(r.Width, r.Height);
        }
    }

    /// <summary>
    /// The size in the parent's own units, before any scale (this object's or a parent's): what a
    /// layout places, so a popup growing in from a smaller scale leaves its children as they were.
    /// </summary>
    public Vector2 LocalSize
    {
        get
        {
            Resolve(out var local, out _, out _, includeOwnScale: false);
            return new(local.Width, local.Height);
        }
    }
}
