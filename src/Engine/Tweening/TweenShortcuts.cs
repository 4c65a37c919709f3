using System.Numerics;

namespace Engine;

/// <summary>Tweens of common properties. Each targets the object it was called on, so <see cref="Tweens.Kill"/> on it stops them.</summary>
public static class TweenShortcuts
{
    public static Tweener TweenPosition(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener TweenLocalPosition(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener TweenScale(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tweener TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end), duration);

    /// <summary>Tweens the world rotation to Euler angles in degrees, each axis the short way round.</summary>
    public static Tweener TweenRotation(this Transform t, Vector3 endEuler, float duration)
        => new ValueTweener<Vector3>(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration,
            (from, end, p) => from + new Vector3(ShortAngle(end.X - from.X), ShortAngle(end.Y - from.Y), ShortAngle(end.Z - from.Z)) * p)
            .SetTarget(t);

    /// <summary>
    /// Shakes the local scale by <paramref name="punch"/> and back: <paramref name="vibrato"/> swings per
    /// second (at least two), fading out; <paramref name="elasticity"/> 0..1 sets how far it swings back past the start.
    /// Ends exactly at the starting scale.
    /// </summary>
    public static Tweener PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        int swings = Math.Max(2, (int)(vibrato * duration));
        float e = MathUtil.Clamp01(elasticity);
        return new ValueTweener<Vector3>(() => t.LocalScale, v => t.LocalScale = v, punch, duration,
            (start, p, time) => start + p * PunchCurve(time, swings, e), rawProgress: true)
            .SetEase(Ease.Linear).SetTarget(t);
    }

    public static Tweener TweenAnchoredPosition(this RectTransform r, Vector2 end, float duration)
        => Tweens.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration).SetTarget(r);

    /// <summary>
    /// Flies a widget onto another one, pivot onto pivot, both read on the canvas: the target is
    /// followed while it moves, so widgets under different parents (or canvases of one layout) meet.
    /// </summary>
    public static Tweener TweenToWidget(this RectTransform r, RectTransform target, float duration)
        => new ValueTweener<Vector2>(() => r.CanvasPivot, r.SetCanvasPivot, default, duration,
            (from, _, p) => from + (target.CanvasPivot - from) * p).SetTarget(r);

    public static Tweener TweenColor(this Graphic g, Color end, float duration)
        => Tweens.To(() => g.Color, v => g.Color = v, end, duration).SetTarget(g);

    /// <summary>Fades an image or text.</summary>
    public static Tweener TweenAlpha(this Graphic g, float end, float duration)
        => Tweens.To(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), end, duration).SetTarget(g);

    public static Tweener TweenAlpha(this CanvasGroup group, float end, float duration)
        => Tweens.To(() => group.Alpha, v => group.Alpha = v, end, duration).SetTarget(group);

    public static Tweener TweenFill(this Image image, float end, float duration)
        => Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);

    static float ShortAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>A decaying swing: 0 at the start and the end, the first swing toward the punch.</summary>
    static float PunchCurve(float t, int swings, float elasticity)
    {
        if (t <= 0 || t >= 1) return 0;
        float wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0) wave *= elasticity;
        return wave * (1 - t);
    }
}
