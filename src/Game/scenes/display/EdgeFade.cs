using Engine;

/// <summary>
/// Fades the widgets sliding along a strip as they cross its frame's left or right edge, so none
/// is drawn beyond the frame (over the pause button beside the wave strip), without clipping the
/// canvas, which would cost the window an extra flush of its drawing each frame.
/// </summary>
public sealed class EdgeFade : Component
{
    public RectTransform? frame;
    /// <summary>The groups faded, each with the rectangle measured against the frame (a marker's disc, say).</summary>
    public readonly List<CanvasGroup> items = new();
    public readonly List<RectTransform> measured = new();

    protected override void LateUpdate()
    {
        if (frame == null) return;
        var f = frame.WorldRect;
        for (int i = 0; i < items.Count && i < measured.Count; i++)
        {
            var group = items[i];
            var r = measured[i].WorldRect;
            float outside = Math.Max(f.X - r.X, r.XMax - f.XMax);
            // Fully shown inside; gone once a quarter of its width is past the edge.
            group.Alpha = r.Width > 0 ? Math.Clamp(1f - outside / (r.Width * 0.25f), 0f, 1f) : 1f;
        }
    }
}
