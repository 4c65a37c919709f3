using System.Numerics;

namespace Engine;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> through its own rectangle; dragging moves
/// the content, kept within its bounds. The content is anchored at the view's top-left;
/// a normalised position of (0, 0) shows its top-left corner and (1, 1) its bottom-right.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    Vector2 _pressPoint, _pressOffset;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    /// <summary>Content outside the view's rectangle is neither drawn nor hit.</summary>
    public bool ClipContent { get; set; }
    public event Action<Vector2>? ValueChanged;

    RectTransform View => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = View.Size;
            var content = Content.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var range = ScrollRange;
            var p = -Content.AnchoredPosition;
            return new Vector2(range.X > 0 ? p.X / range.X : 0, range.Y > 0 ? p.Y / range.Y : 0);
        }
        set
        {
            if (Content == null) return;
            var range = ScrollRange;
            MoveTo(-new Vector2(MathUtil.Clamp01(value.X) * range.X, MathUtil.Clamp01(value.Y) * range.Y));
        }
    }

    void MoveTo(Vector2 offset)
    {
        if (Content == null) return;
        var range = ScrollRange;
        var clamped = new Vector2(Math.Clamp(offset.X, -range.X, 0), Math.Clamp(offset.Y, -range.Y, 0));
        if (clamped == Content.AnchoredPosition) return;
        Content.AnchoredPosition = clamped;
        var handlers = ValueChanged;
        handlers?.Invoke(NormalizedPosition);
    }

    protected internal override void Awake()
    {
        if (Content == null) return;
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = Vector2.Zero;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        _pressPoint = e.Position;
        _pressOffset = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    void IPointerHandler.OnDrag(PointerEvent e)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        var delta = e.Position - _pressPoint;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var offset = _pressOffset + delta;
        if (!Horizontal) offset.X = Content.AnchoredPosition.X;
        if (!Vertical) offset.Y = Content.AnchoredPosition.Y;
        MoveTo(offset);
    }
}
