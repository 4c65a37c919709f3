using System.Numerics;
using Engine;

/// <summary>The gauge's arrow: sweeps to and fro over the segments while the gauge runs it and selects the one under it.</summary>
public sealed class GaugeArrow : Component
{
    public AmmoRewardMultiplier? gauge;
    public RectTransform? arrow;
    /// <summary>Half the sweep's width, in canvas units.</summary>
    public float halfWidth = 300f;
    /// <summary>Seconds of one pass from end to end.</summary>
    public float passSeconds = 1.2f;
    public int segments = 7;

    float _phase;

    protected override void Update()
    {
        if (gauge == null || !gauge.ArrowRunning) return;
        _phase += Clock.UnscaledDeltaTime * gauge.Speed / passSeconds;
        float t = _phase % 2f;
        if (t > 1f) t = 2f - t;
        if (arrow != null) arrow.AnchoredPosition = new Vector2(-halfWidth + 2f * halfWidth * t, arrow.AnchoredPosition.Y);
        int segment = Math.Min(segments - 1, (int)(t * segments));
        // Segments read up then down the multipliers, as the labels do.
        int count = gauge.Multipliers?.Length ?? 0;
        if (count == 0) return;
        int index = segment < count ? segment : Math.Max(0, 2 * (count - 1) - segment);
        gauge.SetMultiplier(index);
    }
}
