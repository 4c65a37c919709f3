using System.Collections;
using Engine;

/// <summary>
/// Steps run one after another, each a frame-stepped enumerator; a frame passes between the
/// end of one step and the start of the next.
/// </summary>
public sealed class Routine : IEnumerator
{
    readonly List<IEnumerator> _liveEnumerators;
    int _currentEnumeratorIndex;
    RoutineHandle? _handle;
    Component? _host;

    public Routine(params IEnumerator[] steps) : this((IEnumerable<IEnumerator>)steps) { }

    public Routine(IEnumerable<IEnumerator>? steps)
    {
        _liveEnumerators = steps?.Where(s => s != null).ToList() ?? new List<IEnumerator>();
    }

    public bool IsCompleted { get; private set; }
    public object? Current { get; private set; }

    /// <summary>Appends an eased interpolation step; returns this routine for chaining.</summary>
    public Routine Interpolate<T>(T from, T to, float duration, Func<T, T, float, T> interpolation, Func<float, float>? easing, Action<T> action, bool useTimeScale)
    {
        _liveEnumerators.Add(Tween.Interpolate(from, to, duration, interpolation, easing, action, useTimeScale));
        return this;
    }

    /// <summary>Runs on <paramref name="host"/>, or on a hidden host that survives scene loads when the host is gone.</summary>
    public Routine Start(Component? host)
    {
        IsCompleted = false;
        _host = Component.Alive(host) ? host! : RoutineRunner.Instance;
        _handle = _host.StartRoutine(this);
        return this;
    }

    public void Stop()
    {
        if (_handle != null && Component.Alive(_host)) _host!.StopRoutine(_handle);
        _handle = null;
        IsCompleted = true;
    }

    public bool MoveNext()
    {
        if (_currentEnumeratorIndex >= _liveEnumerators.Count) return Finish();
        var step = _liveEnumerators[_currentEnumeratorIndex];
        if (step.MoveNext())
        {
            Current = step.Current;
            return true;
        }
        _currentEnumeratorIndex++;
        if (_currentEnumeratorIndex >= _liveEnumerators.Count) return Finish();
        // The next step starts on the next frame.
        Current = null;
        return true;
    }

    bool Finish()
    {
        Current = null;
        IsCompleted = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException("Resetting a Routine is not supported.");
}
