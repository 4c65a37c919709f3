namespace Engine;

/// <summary>A rectangle showing a render texture (what a second camera sees), stretched over it.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }
}
