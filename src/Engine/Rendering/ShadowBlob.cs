using System.Numerics;

namespace Engine;

/// <summary>
/// A soft dark ellipse on the surface under an object: the window lays it flat at the object's
/// position (plus an offset), turned with the object's heading and sized with its scale.
/// </summary>
public sealed class ShadowBlob : Component
{
    /// <summary>Across the object's x and z axes, before the transform's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>From the object's origin to the blob's centre, in local space (a little above the surface).</summary>
    public Vector3 Offset { get; set; } = new(0, 0.03f, 0);
    /// <summary>Darkness at the centre, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.5f;

    public static ShadowBlob Add(GameObject go, float width, float depth, Vector3? offset = null)
    {
        var blob = go.AddComponent<ShadowBlob>();
        blob.Size = new Vector2(width, depth);
        if (offset is { } o) blob.Offset = o;
        return blob;
    }
}
