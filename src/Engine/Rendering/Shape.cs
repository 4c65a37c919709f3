using System.Numerics;

namespace Engine;

/// <summary>
/// What the renderer draws for a 3D object: a primitive of the given size (before the
/// transform's scale), colour and optional floating label.
/// </summary>
public sealed class Shape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Cube;
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>Offset of the primitive's centre from the object's origin, in local space.</summary>
    public Vector3 Offset { get; set; }
    public Color Color { get; set; } = Color.White;
    public string? Label { get; set; }
    public Color LabelColor { get; set; } = Color.White;
    /// <summary>Size of the label relative to the renderer's usual label size.</summary>
    public float LabelScale { get; set; } = 1f;
    /// <summary>Drawn without lighting (effects, markers).</summary>
    public bool Unlit { get; set; }

    readonly PropertyBlock _properties = new();

    /// <summary>Fills <paramref name="block"/> with this renderer's property overrides.</summary>
    public void GetPropertyBlock(PropertyBlock block) => _properties.CopyTo(block);

    /// <summary>Replaces this renderer's property overrides.</summary>
    public void SetPropertyBlock(PropertyBlock block) => block.CopyTo(_properties);

    public bool HasPropertyBlock => !_properties.IsEmpty;

    public static Shape Add(GameObject go, ShapeKind kind, Vector3 size, Color color, Vector3 offset = default)
    {
        var s = go.AddComponent<Shape>();
        s.Kind = kind; s.Size = size; s.Color = color; s.Offset = offset;
        return s;
    }
}
