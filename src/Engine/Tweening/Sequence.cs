namespace Engine;

/// <summary>
/// Tweens placed on one timeline. Children play by the sequence's clock (its scaled/unscaled
/// setting, delay and loops); their own delays count as part of their slot.
/// </summary>
public sealed class Sequence : Tweener
{
    readonly List<(float at, Tweener tween)> _items = new();
    float _lastStart;

    public Sequence() : base(0f) { SetEase(Ease.Linear); }

    /// <summary>Places the tween at the end of the timeline.</summary>
    public Sequence Append(Tweener tween) => Place(Duration, tween);

    /// <summary>Plays the tween together with the one placed last.</summary>
    public Sequence Join(Tweener tween) => Place(_lastStart, tween);

    /// <summary>Places the tween at a time of the timeline.</summary>
    public Sequence Insert(float at, Tweener tween) => Place(Math.Max(0f, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => Place(Duration, new CallbackTweener(0f, action));

    /// <summary>Moves everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        for (int i = 0; i < _items.Count; i++) _items[i] = (_items[i].at + seconds, _items[i].tween);
        _lastStart += seconds;
        Duration += seconds;
        return this;
    }

    /// <summary>Kills the children that belong to <paramref name="target"/>; answers how many.</summary>
    internal int KillChildrenOf(object target, bool complete)
    {
        int killed = 0;
        for (int i = 0, n = _items.Count; i < n && i < _items.Count; i++)
        {
            var child = _items[i].tween;
            if (child.IsActive && child.BelongsTo(target)) { child.Kill(complete); killed++; }
        }
        return killed;
    }

    Sequence Place(float at, Tweener tween)
    {
        if (tween == this || tween.Owner != null) { Log.Error("A tween can belong to one sequence only"); return this; }
        if (tween.Loops < 0)
        {
            // An endless child would never let the timeline end.
            Log.Warning("An endless tween in a sequence plays once");
            tween.SetLoops(1);
        }
        Tweens.Detach(tween);
        tween.Owner = this;
        _items.Add((at, tween));
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    protected override void ApplyAt(float loopTime)
    {
        // By index up to the count at the start, without a copy each frame: a callback that places
        // more tweens does not play them in this step.
        for (int i = 0, n = _items.Count; i < n; i++)
        {
            var (at, tween) = _items[i];
            if (loopTime < at || !tween.IsActive) continue;
            tween.GoTo(loopTime - at);
        }
    }

    protected override void LoopEnded()
    {
        // Finish the loop that just ended, then replay every child from its start.
        ApplyAt(Duration);
        foreach (var (_, tween) in _items) tween.Rewind();
    }

    protected override void OnRewind()
    {
        foreach (var (_, tween) in _items) tween.Rewind();
    }

    protected override void OnRestart()
    {
        foreach (var (_, tween) in _items) tween.RestartInSequence();
    }
}
