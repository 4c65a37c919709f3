namespace Engine;

/// <summary>Drives one value from its start (read when the delay ends) to an end value.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly Func<T, T, float, T> _lerp;
    readonly bool _easeOnTime;
    internal T End;
    T _start = default!;
    bool _hasStart;

    /// <param name="lerp">Maps (start, end, eased progress) to a value.</param>
    /// <param name="rawProgress">When true the lerp receives linear progress and shapes it itself (punches).</param>
    public ValueTweener(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, bool rawProgress = false)
        : base(duration)
    {
        _get = get;
        _set = set;
        End = end;
        _lerp = lerp;
        _easeOnTime = !rawProgress;
    }

    protected override void OnBegin()
    {
        // A sequence's later loops replay from the first start, not from where the value stopped.
        if (_hasStart) return;
        _start = _get();
        _hasStart = true;
    }

    protected override void OnRestart() => _hasStart = false;

    protected override void ApplyAt(float loopTime)
    {
        float p = _easeOnTime ? Progress(loopTime) : (Duration <= 0 ? 1f : MathUtil.Clamp01(loopTime / Duration));
        _set(_lerp(_start, End, p));
    }
}
