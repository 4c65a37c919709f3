namespace Engine;

/// <summary>
/// A picture a camera draws into instead of the screen, in pixels; a <see cref="RawImage"/> shows it
/// on a canvas. The window keeps the pixels; this record only names the size.
/// </summary>
public sealed class RenderTexture
{
    public const int MaxSide = 4096;

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>True for a texture as large as the window, whose pixels line up with the screen's.</summary>
    public bool MatchesScreen { get; }

    public RenderTexture(int width, int height, string name = "")
    {
        Width = Math.Clamp(width, 1, MaxSide);
        Height = Math.Clamp(height, 1, MaxSide);
        Name = name;
    }

    RenderTexture(string name) : this(1, 1, name) => MatchesScreen = true;

    /// <summary>A texture the size of the window: a raw image shows the part of it under its own rectangle.</summary>
    public static RenderTexture ScreenSized(string name = "") => new(name);

    public float Aspect => (float)Width / Height;
}
