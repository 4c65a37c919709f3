using Engine;

/// <summary>
/// Stands in for the power-up icon pictures: when the icon's picture name changes, the round
/// icon takes the power-up's colour and its glyph.
/// </summary>
public sealed class PowerUpIconView : Component
{
    // The power-up builder registers the looks as it builds a world.
    static PowerUpIconView() => ProcessState.Join(typeof(PowerUpIconView), () => Looks.Clear());

    public static readonly Dictionary<string, (string glyph, Color color)> Looks = new();

    public Image? image;
    public Text? glyph;
    string? _shown;

    protected override void LateUpdate()
    {
        if (image == null || ReferenceEquals(image.Sprite, _shown)) return;
        _shown = image.Sprite;
        if (_shown == null || !Looks.TryGetValue(_shown, out var look)) return;
        image.Color = look.color;
        if (glyph != null) glyph.Value = look.glyph;
    }
}
