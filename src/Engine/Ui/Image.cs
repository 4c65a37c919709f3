namespace Engine;

/// <summary>A rectangle filled with a colour or a named sprite, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the sprite; the renderer draws a rounded panel when it has no picture of that name.</summary>
    public string? Sprite { get; set; }
    public ImageFill FillMethod { get; set; } = ImageFill.None;
    float _fill = 1f;
    public float FillAmount { get => _fill; set => _fill = MathUtil.Clamp01(value); }
    /// <summary>Corner roundness 0..1 for panels drawn without a picture.</summary>
    public float Roundness { get; set; } = 0.2f;
    public bool PreserveAspect { get; set; }
}
