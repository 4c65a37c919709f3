using System.Numerics;

namespace Engine;

/// <summary>
/// Value tweens, sequences and delayed calls. Tweens advance once per frame, after the
/// routines, by the frame's scaled or unscaled time; a tween created during a frame starts
/// advancing in the next one.
/// </summary>
public static class Tweens
{
    static readonly List<Tweener> _active = new();
    static readonly List<Tweener> _buffer = new();

    /// <summary>Tweens running on their own (sequence children are counted by their sequence).</summary>
    public static int ActiveCount => _active.Count(t => t.IsActive);

    public static Tweener To(Func<float> get, Action<float> set, float end, float duration)
        => new ValueTweener<float>(get, set, end, duration, MathUtil.LerpUnclamped);

    public static Tweener To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => new ValueTweener<Vector2>(get, set, end, duration, (a, b, t) => a + (b - a) * t);

    public static Tweener To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        => new ValueTweener<Vector3>(get, set, end, duration, (a, b, t) => a + (b - a) * t);

    public static Tweener To(Func<Color> get, Action<Color> set, Color end, float duration)
        => new ValueTweener<Color>(get, set, end, duration, Color.Lerp);

    /// <summary>Hands every value from <paramref name="from"/> to <paramref name="to"/> to <paramref name="onUpdate"/>.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate)
        => new ValueTweener<float>(() => from, onUpdate, to, duration, MathUtil.LerpUnclamped);

    public static Tweener Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
        => new ValueTweener<Vector3>(() => from, onUpdate, to, duration, (a, b, t) => a + (b - a) * t);

    public static Tweener Value(Color from, Color to, float duration, Action<Color> onUpdate)
        => new ValueTweener<Color>(() => from, onUpdate, to, duration, Color.Lerp);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled (or unscaled) time.</summary>
    public static Tweener DelayedCall(float seconds, Action action, bool unscaled = false)
        => new CallbackTweener(seconds, action).SetEase(Ease.Linear).SetUnscaled(unscaled);

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween of the target (or, for a scene object, of its transform and components); answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        foreach (var tween in _active.ToArray())
        {
            if (!tween.IsActive) continue;
            if (tween.BelongsTo(target)) { tween.Kill(complete); killed++; continue; }
            if (tween is Sequence s)
                foreach (var child in s.Children)
                    if (child.IsActive && child.BelongsTo(target)) { child.Kill(complete); killed++; }
        }
        return killed;
    }

    public static void KillAll(bool complete = false)
    {
        foreach (var tween in _active.ToArray()) tween.Kill(complete);
    }

    internal static void Add(Tweener tween) => _active.Add(tween);
    internal static void Detach(Tweener tween) => _active.Remove(tween);

    internal static void Tick()
    {
        _buffer.Clear();
        _buffer.AddRange(_active);
        foreach (var tween in _buffer)
        {
            if (!tween.IsActive || tween.CreatedFrame == Clock.FrameCount) continue;
            try { tween.Advance(tween.Unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime); }
            catch (Exception ex)
            {
                tween.Kill();
                EngineHost.ReportException(ex);
                if (EngineHost.RethrowExceptions) throw;
            }
        }
        _buffer.Clear();
        _active.RemoveAll(t => !t.IsActive);
    }

    internal static void Reset()
    {
        _active.Clear();
        _buffer.Clear();
    }
}
