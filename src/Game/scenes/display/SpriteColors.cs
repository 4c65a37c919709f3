using Engine;

/// <summary>Gives an image the colour that stands for its sprite name, for sprites the window has no picture of.</summary>
public sealed class SpriteColors : Component
{
    public Image? image;
    public Dictionary<string, Color> colors = new();
    string? _shown;

    protected override void LateUpdate()
    {
        if (image == null || image.Sprite == _shown) return;
        _shown = image.Sprite;
        if (_shown != null && colors.TryGetValue(_shown, out var c)) image.Color = c;
    }
}
