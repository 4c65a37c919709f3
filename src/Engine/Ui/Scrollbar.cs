using System.Numerics;

namespace Engine;

/// <summary>
/// A value from 0 to 1 that follows, and drives, the horizontal position of a <see cref="ScrollView"/>.
/// Setting the value moves the view; dragging the view changes the value. Both raise <see cref="ValueChanged"/>.
/// </summary>
public sealed class Scrollbar : Component
{
    float _value;
    ScrollView? _view;
    bool _applying;

    public event Action<float>? ValueChanged;

    public ScrollView? View
    {
        get => _view;
        set
        {
            if (_view != null) _view.ValueChanged -= OnViewMoved;
            _view = value;
            if (_view != null) _view.ValueChanged += OnViewMoved;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            value = MathUtil.Clamp01(float.IsNaN(value) ? 0 : value);
            if (_view != null)
            {
                _applying = true;
                try { _view.NormalizedPosition = new Vector2(value, _view.NormalizedPosition.Y); }
                finally { _applying = false; }
            }
            Set(value);
        }
    }

    void OnViewMoved(Vector2 position)
    {
        if (_applying) return;
        Set(MathUtil.Clamp01(position.X));
    }

    void Set(float value)
    {
        if (value == _value) return;
        _value = value;
        var handlers = ValueChanged;
        handlers?.Invoke(value);
    }
}
