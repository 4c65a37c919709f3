using Engine;

/// <summary>Tints a settings toggle's face by its state whenever the popup is shown.</summary>
internal sealed class ToggleTint : Component
{
    ButtonToggle? _toggle;
    Image? _face;
    Color _on, _off;

    public void Bind(ButtonToggle toggle, Image face, Color on, Color off) => (_toggle, _face, _on, _off) = (toggle, face, on, off);

    protected override void OnEnable()
    {
        if (_toggle != null && _face != null) _face.Color = _toggle.Active ? _on : _off;
    }
}
