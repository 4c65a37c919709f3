using Engine;

/// <summary>
/// A button that reacts only to a quick series of taps: its click handlers run when the
/// series reaches <see cref="RequiredTapCount"/> taps, each within <see cref="ResetTime"/> of
/// unscaled time of the last.
/// </summary>
public class MultiTap5Button : Component, IPointerHandler
{
    public float _lastTap;
    public int _tapCount;
    public int RequiredTapCount = 5;
    public float ResetTime = 1f;

    /// <summary>The button's bound click handlers.</summary>
    public event Action? Clicked;

    protected override void Awake() => _lastTap = float.NegativeInfinity;

    public void OnPointerClick(PointerEvent e) => Tap();

    /// <summary>One tap of the series.</summary>
    public void Tap()
    {
        float now = Clock.UnscaledTime;
        if (now - _lastTap > ResetTime) _tapCount = 0;
        _lastTap = now;
        _tapCount++;
        if (_tapCount != RequiredTapCount) return;
        Clicked?.Invoke();
        _tapCount = 0;
        Log.Error("===调用营销包");
        OnSeriesCompleted();
    }

    protected virtual void OnSeriesCompleted() { }
}
