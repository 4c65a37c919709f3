using System.Collections;
using Engine;

namespace UIManager;

/// <summary>Enter and exit animation of a node: a scale pop over a span of real time.</summary>
public sealed class UIAnimation : Component
{
    public float m_enterSeconds = 0.2f;
    public float m_exitSeconds = 0.15f;

    RoutineHandle? _running;

    public bool IsEntering { get; private set; }
    public bool IsExiting { get; private set; }

    public void PlayEnter(Action? ended = null) => Play(true, ended);
    public void PlayExit(Action? ended = null) => Play(false, ended);

    /// <summary>Stops a running animation without its end callback and shows the node at rest.</summary>
    public void ResetStates()
    {
        if (_running != null) StopRoutine(_running);
        _running = null;
        IsEntering = IsExiting = false;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    void Play(bool enter, Action? ended)
    {
        ResetStates();
        IsEntering = enter;
        IsExiting = !enter;
        _running = StartRoutine(Animate(enter, ended));
    }

    IEnumerator Animate(bool enter, Action? ended)
    {
        float duration = enter ? m_enterSeconds : m_exitSeconds;
        float from = enter ? 0.8f : 1f, to = enter ? 1f : 0.8f;
        yield return Tween.Interpolate(from, to, duration, MathUtil.LerpUnclamped, s => Transform.LocalScale = new System.Numerics.Vector3(s, s, 1), false);
        IsEntering = IsExiting = false;
        _running = null;
        ended?.Invoke();
    }
}
