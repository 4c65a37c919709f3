using Engine;

/// <summary>
/// Draws a picture that has no image file yet: the image takes the colour and its label the
/// glyph that the sprite name stands for. It follows the image's sprite and enabled flag.
/// </summary>
public sealed class SpriteGlyph : Component
{
    // The builders register the looks of a world's sprites as they build it.
    static SpriteGlyph() => ProcessState.Join(typeof(SpriteGlyph), () => Looks.Clear());

    public static readonly Dictionary<string, (string glyph, Color color)> Looks = new();

    public Image? image;
    public Text? label;
    string? _shown;
    bool _shownEnabled = true;

    protected override void LateUpdate()
    {
        if (image == null) return;
        if (_shown == image.Sprite && _shownEnabled == image.Enabled) return;
        _shown = image.Sprite;
        _shownEnabled = image.Enabled;
        if (label != null) label.Enabled = image.Enabled;
        if (_shown == null || !Looks.TryGetValue(_shown, out var look)) { if (label != null) label.Value = ""; return; }
        image.Color = look.color.WithAlpha(image.Color.A);
        if (label != null) label.Value = look.glyph;
    }
}
