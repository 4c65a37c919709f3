using System.Numerics;

namespace Engine;

/// <summary>The scene's sun: light travels along the object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public Vector3 Direction => Transform.Forward;
}
