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

    /// <summary>The rectangle before scale, in canvas pixels.</summary>
    public Rect LayoutRect
    {
        get
        {
            var parent = ParentRect;
            Rect p;
            if (parent != null) p = parent.WorldRect;
            else
            {
                var canvas = GetComponent<Canvas>();
                return canvas?.RootRect() ?? new Rect(0, 0, 1080, 1920);
            }
            var aMin = new Vector2(p.X + AnchorMin.X * p.Width, p.Y + AnchorMin.Y * p.Height);
            var aMax = new Vector2(p.X + AnchorMax.X * p.Width, p.Y + AnchorMax.Y * p.Height);
            var size2 = aMax - aMin + SizeDelta;
            var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
            var min = pivotPoint - Pivot * size2;
            return new Rect(min.X, min.Y, size2.X, size2.Y);
        }
    }

    /// <summary>The rectangle on the canvas, with this and every parent's scale applied around their pivots.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = LayoutRect;
            var s = Transform.LocalScale;
            if (s.X != 1 || s.Y != 1)
            {
                var pivotPoint = new Vector2(r.X + Pivot.X * r.Width, r.Y + Pivot.Y * r.Height);
                r = new Rect(pivotPoint.X - Pivot.X * r.Width * s.X, pivotPoint.Y - Pivot.Y * r.Height * s.Y, r.Width * s.X, r.Height * s.Y);
            }
            return r;
        }
    }

    public Vector2 Size
    {
        get
        {
            var r = LayoutRect;
            return new(r.Width, r.Height);
        }
    }
}
