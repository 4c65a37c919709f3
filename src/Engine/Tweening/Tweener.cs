namespace Engine;

/// <summary>
/// A running tween: a delay, then <see cref="Duration"/> seconds of progress, repeated for the
/// loop count. Scaled game time by default. Settings are fluent and return the same tween.
/// A tween whose target object has been destroyed stops silently.
/// </summary>
public abstract class Tweener
{
    Action? _onComplete, _onUpdate;
    float _elapsed;
    int _loopsDone;
    bool _begun;

    internal int CreatedFrame;
    internal Sequence? Owner;
    /// <summary>In the running list of <see cref="Tweens"/> (a finished tween leaves it at the end of the frame).</summary>
    internal bool Listed;

    protected Tweener(float duration)
    {
        Duration = Math.Max(0f, duration);
        CreatedFrame = Clock.FrameCount;
        Tweens.Add(this);
    }

    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    /// <summary>The default ease is out-quad.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool Unscaled { get; private set; }
    /// <summary>Number of plays; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;
    public object? Target { get; private set; }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    /// <summary>Active and past its delay.</summary>
    public bool IsPlaying => IsActive && _begun;
    /// <summary>Seconds from the start of the delay to the end of the last loop (infinite for endless loops).</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public Tweener SetEase(Ease ease) { Ease = ease; return this; }
    public Tweener SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tweener SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tweener SetLoops(int loops) { Loops = loops < 0 ? -1 : Math.Max(1, loops); return this; }
    public Tweener SetTarget(object? target) { Target = target; return this; }
    public Tweener OnComplete(Action action) { _onComplete += action; return this; }
    public Tweener OnUpdate(Action action) { _onUpdate += action; return this; }

    /// <summary>
    /// Plays the tween again from the start of its delay, reading its start value anew, with its
    /// settings and callbacks kept: an object that keeps one tween and replays it makes no garbage
    /// per play. Works on a running, finished or killed tween; a tween in a sequence plays with it.
    /// </summary>
    public Tweener Restart()
    {
        if (Owner != null) { Log.Error("A tween in a sequence is replayed by its sequence"); return this; }
        Rewind();
        OnRestart();
        CreatedFrame = Clock.FrameCount;
        if (!Listed) Tweens.Add(this);
        return this;
    }

    /// <summary>Sets the end value of a value tween (for its next play, or the rest of the current one).</summary>
    public Tweener ChangeEndValue<T>(T end)
    {
        if (this is ValueTweener<T> value) value.End = end;
        else Log.Error($"ChangeEndValue: this tween does not tween a {typeof(T).Name}");
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsActive = false;
    }

    /// <summary>Jumps to the end value and raises completion (the end of the current loop for endless tweens).</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (TargetGone()) { IsActive = false; return; }
        if (!_begun) Begin();
        ApplyAt(Duration);
        Finish();
    }

    /// <summary>True when the target is a scene object, component or transform that has been destroyed.</summary>
    internal bool TargetGone() => Target switch
    {
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.GameObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Whether the tween belongs to <paramref name="target"/> (its own target, or an object that owns it).</summary>
    internal bool BelongsTo(object target)
    {
        if (ReferenceEquals(Target, target)) return true;
        if (target is not GameObject go) return false;
        return Target switch
        {
            Component c => c.GameObject == go,
            Transform t => t.GameObject == go,
            _ => false,
        };
    }

    /// <summary>Advances by <paramref name="dt"/> seconds; false once the tween has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        return GoTo(_elapsed + dt);
    }

    /// <summary>Moves to <paramref name="elapsed"/> seconds from the start of the delay.</summary>
    internal bool GoTo(float elapsed)
    {
        if (!IsActive) return false;
        if (TargetGone()) { IsActive = false; return false; }
        _elapsed = elapsed;
        if (_elapsed < Delay) return true;
        if (!_begun) Begin();
        float t = _elapsed - Delay;
        if (Duration <= 0 || (Loops > 0 && t >= Duration * Loops))
        {
            ApplyAt(Duration);
            RaiseUpdate();
            Finish();
            return false;
        }
        int loop = (int)(t / Duration);
        if (loop > _loopsDone)
        {
            _loopsDone = loop;
            LoopEnded();
        }
        ApplyAt(t - loop * Duration);
        RaiseUpdate();
        return IsActive;
    }

    /// <summary>Back to the start of the delay, keeping the captured start values (a sequence's next loop).</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _loopsDone = 0;
        IsActive = true;
        IsComplete = false;
        _begun = false;
        OnRewind();
    }

    void Begin()
    {
        _begun = true;
        OnBegin();
    }

    void Finish()
    {
        IsActive = false;
        IsComplete = true;
        var handlers = _onComplete;
        handlers?.Invoke();
    }

    void RaiseUpdate()
    {
        var handlers = _onUpdate;
        handlers?.Invoke();
    }

    /// <summary>Called once when the delay has passed (value tweens read their start here).</summary>
    protected virtual void OnBegin() { }
    /// <summary>Shows the state at <paramref name="loopTime"/> seconds into the current loop.</summary>
    protected abstract void ApplyAt(float loopTime);
    /// <summary>Called when a loop ends and the next begins.</summary>
    protected virtual void LoopEnded() { }
    protected virtual void OnRewind() { }
    /// <summary>Called by <see cref="Restart"/> after the rewind: start values are read again.</summary>
    protected virtual void OnRestart() { }

    /// <summary>A sequence's restart: the child plays from its start and reads its start value anew.</summary>
    internal void RestartInSequence()
    {
        Rewind();
        OnRestart();
    }

    /// <summary>Eased progress 0..1 (or beyond, for overshooting eases) at a time into the loop.</summary>
    protected float Progress(float loopTime) => Eases.Evaluate(Ease, Duration <= 0 ? 1f : loopTime / Duration);
}
