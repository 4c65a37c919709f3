/*
 * Answers the physics step's and queries' questions about a sphere from its world centre and
 * radius, both recomputed from the transform on each call.
 */
using System.Numerics;

namespace Engine;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    /// <summary>
    /// The setter calls ShapeChanged so that StepBounds drops its cached box.
    /// </summary>
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Aabb Bounds => Aabb.FromCenter(WorldCenter, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var d = point - c;
        var r = WorldRadius;
        // A point at the centre takes the first branch, so Normalize gets no zero vector.
        return d.LengthSquared() <= r * r ? point : c + Vector3.Normalize(d) * r;
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var c = WorldCenter;
        var r = WorldRadius;
        var m = origin - c;
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0) return false;
        float b = Vector3.Dot(m, direction);
        if (b > 0) return false;
        // Needs a unit direction, which makes the quadratic's leading factor 1. Radius 1, centre 5
        // ahead: cc = 24, b = -5, disc = 1, so t = 4.
        float disc = b * b - cc;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector3.Normalize(origin + direction * t - c);
        return true;
    }
}
