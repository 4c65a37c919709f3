using Engine;

/// <summary>Shows a text record as the floating label of a primitive on the same object.</summary>
public sealed class TextLabelShape : Component
{
    Text? _text;
    Shape? _shape;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _shape = GetComponent<Shape>();
    }

    protected override void LateUpdate()
    {
        if (_text != null && _shape != null && !ReferenceEquals(_shape.Label, _text.Value)) _shape.Label = _text.Value;
    }
}
