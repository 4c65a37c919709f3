using System.Numerics;

namespace Engine;

/// <summary>
/// Value tweens, sequences and delayed calls. Tweens advance once per frame, after the
/// routines, by the frame's scaled or unscaled time; a tween created during a frame starts
/// advancing in the next one.
/// </summary>
public static class Tweens
{
    static Tweens() => ProcessState.Join(typeof(Tweens), Reset);

    // Sized for a busy run (every box, item, token and enemy keeps its tweens), so they do not grow mid-run.
    static readonly List<Tweener> _active = new(1024);
    static readonly List<Tweener> _buffer = new(1024);

    /// <summary>Tweens running on their own (sequence children are counted by their sequence).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.IsActive) n++;
            return n;
        }
    }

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

    /// <summary>
    /// Replays a tween an object keeps (see <see cref="Tweener.Restart"/>), toward a new end value:
    /// false when there is none to replay, or it tweens another object (a field copied with a
    /// template), so the caller makes one and keeps it.
    /// </summary>
    public static bool Replay<T>(Tweener? kept, object target, T end)
    {
        if (kept == null || !ReferenceEquals(kept.Target, target) || kept is not ValueTweener<T>) return false;
        kept.ChangeEndValue(end).Restart();
        return true;
    }

    /// <summary>Replays a kept tween as it is; false when there is none for this target.</summary>
    public static bool Replay(Tweener? kept, object target)
    {
        if (kept == null || !ReferenceEquals(kept.Target, target)) return false;
        kept.Restart();
        return true;
    }

    /// <summary>Kills every tween of the target (or, for a scene object, of its transform and components); answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0;
        // A copy, since completing a tween runs callbacks that may start or kill others; objects
        // kill their tweens all the time, so the copy goes into a buffer kept for its depth.
        var running = TakeKillBuffer();
        try
        {
            foreach (var tween in running)
            {
                if (!tween.IsActive) continue;
                if (tween.BelongsTo(target)) { tween.Kill(complete); killed++; continue; }
                if (tween is Sequence s) killed += s.KillChildrenOf(target, complete);
            }
        }
        finally
        {
            ReturnKillBuffer(running);
        }
        return killed;
    }

    public static void KillAll(bool complete = false)
    {
        var running = TakeKillBuffer();
        try
        {
            foreach (var tween in running) tween.Kill(complete);
        }
        finally
        {
            ReturnKillBuffer(running);
        }
    }

    static readonly List<List<Tweener>> _killBuffers = new();
    static int _killDepth;

    /// <summary>A copy of the running list in the buffer of the current depth of killing.</summary>
    static List<Tweener> TakeKillBuffer()
    {
        if (_killDepth == _killBuffers.Count) _killBuffers.Add(new List<Tweener>(_active.Capacity));
        var buffer = _killBuffers[_killDepth++];
        buffer.AddRange(_active);
        return buffer;
    }

    static void ReturnKillBuffer(List<Tweener> buffer)
    {
        buffer.Clear();
        _killDepth--;
    }

    internal static void Add(Tweener tween)
    {
        _active.Add(tween);
        tween.Listed = true;
    }

    internal static void Detach(Tweener tween)
    {
        if (_active.Remove(tween)) tween.Listed = false;
    }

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
        // Finished tweens leave the list; their owners may restart them later.
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.IsActive) _active[kept++] = tween;
            else tween.Listed = false;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    internal static void Reset()
    {
        foreach (var tween in _active) tween.Listed = false;
        _active.Clear();
        foreach (var buffer in _killBuffers) buffer.Clear();
        _killDepth = 0;
        _buffer.Clear();
    }
}
