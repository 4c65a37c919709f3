using System.Collections;
using Engine;

/// <summary>Frame-stepped value interpolation for routines.</summary>
public static class Tween
{
    public static IEnumerator Interpolate<T>(T from, T to, float duration, Func<T, T, float, T> interpolation, Action<T> action, bool useTimeScale)
        => Run(from, to, duration, interpolation, null, action, useTimeScale);

    public static IEnumerator Interpolate<T>(T from, T to, float duration, Func<T, T, float, T> interpolation, Func<float, float>? easing, Action<T> action, bool useTimeScale)
        => Run(from, to, duration, interpolation, easing, action, useTimeScale);

    /// <summary>
    /// Delivers a value every frame from the frame it starts, then the final value; a duration
    /// of 0 or less delivers only the final value, without waiting a frame.
    /// </summary>
    static IEnumerator Run<T>(T from, T to, float duration, Func<T, T, float, T> interpolation, Func<float, float>? easing, Action<T> action, bool useTimeScale)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = elapsed / duration;
            if (easing != null) t = easing(t);
            action(interpolation(from, to, t));
            yield return null;
            elapsed += useTimeScale ? Clock.DeltaTime : Clock.UnscaledDeltaTime;
        }
        action(interpolation(from, to, easing != null ? easing(1f) : 1f));
    }
}
