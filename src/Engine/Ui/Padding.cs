namespace Engine;

/// <summary>Space kept free inside a layout's rectangle, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}
