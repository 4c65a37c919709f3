using System.Numerics;
using Engine;

/// <summary>The boot progress bar: the mask's width shows the progress as a share of the bar's width.</summary>
public sealed class ProgressBar : Component
{
    public const float TweenSeconds = 0.5f;

    public RectTransform? mask;
    public RectTransform? bar;
    /// <summary>The last value given, unclamped.</summary>
    public float Progress;

    Tweener? _tween;

    public void SetProgress(float value, bool immediatly)
    {
        Progress = value;
        if (mask == null || bar == null) return;
        var target = new Vector2(bar.SizeDelta.X * Math.Clamp(value, 0f, 1f), mask.SizeDelta.Y);
        _tween?.Kill();
        _tween = null;
        if (immediatly) { mask.SizeDelta = target; return; }
        var m = mask;
        _tween = Tweens.To(() => m.SizeDelta, v => m.SizeDelta = v, target, TweenSeconds);
    }

    public float GetProgress() => Progress;
}
