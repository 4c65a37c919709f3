/*
 * Holds a number within two bounds and keeps a fill image in step with it. Every change ends in
 * Set, which limits and rounds the value, updates the fill and then raises ValueChanged if wanted.
 * A pointer press or drag reaches it through SetFromPointer, NormalizedValue and Value.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>; pressing or dragging sets it from
/// the pointer's x within the slider's rectangle. An optional fill image shows the value.
/// </summary>
public sealed class Slider : Component, IPointerHandler
{
    float _min, _max = 1f, _value;

    public bool Interactable { get; set; } = true;
    public bool WholeNumbers { get; set; }
    /// <summary>Its fill amount follows the normalised value.</summary>
    public Image? Fill { get; set; }
    public event Action<float>? ValueChanged;

    /// <summary>
    /// Moving a bound limits the current value again and may raise the event: value 2 becomes 5
    /// when Min is set to 5 and Max is 10.
    /// </summary>
    public float Min { get => _min; set { _min = value; Set(_value, true); } }
    public float Max { get => _max; set { _max = value; Set(_value, true); } }
    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = MathUtil.LerpUnclamped(_min, _max, MathUtil.Clamp01(value));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    void Set(float value, bool notify)
    {
        // Bounds may be given in reverse; Math.Clamp throws unless they are ordered.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(float.IsNaN(value) ? lo : value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value, MidpointRounding.AwayFromZero);
        bool changed = value != _value;
        _value = value;
        // Refreshed even when the value is unchanged, so Awake can bring a newly assigned fill up
        // to date.
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (!changed || !notify) return;
        var handlers = ValueChanged;
        handlers?.Invoke(value);
    }

    void SetFromPointer(Vector2 canvasPoint)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        var rect = (GetComponent<RectTransform>() ?? AddComponent<RectTransform>()).WorldRect;
        if (rect.Width <= 0) return;
        // With X 100 and width 200, a pointer at 150 gives 0.25; positions outside are clamped by
        // the setter.
        NormalizedValue = (canvasPoint.X - rect.X) / rect.Width;
    }

    protected internal override void Awake() => Set(_value, false);

    void IPointerHandler.OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);
    void IPointerHandler.OnDrag(PointerEvent e) => SetFromPointer(e.Position);
}
