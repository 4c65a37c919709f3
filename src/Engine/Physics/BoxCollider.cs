/*
 * Answers bounds, closest-point and ray queries for a rotated box. The point and ray queries are
 * turned into the box's own axes, where it spans -HalfExtents to +HalfExtents around zero, and the
 * answer is turned back. Each query reads the transform anew.
 */
using System.Numerics;

namespace Engine;

/// <summary>A box, oriented by the object's rotation and sized by its scale.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    /// <summary>Half the box's size along its own axes, in world units.</summary>
    public Vector3 HalfExtents => Vector3.Abs(Size * Transform.LossyScale) / 2;
    internal Quaternion WorldRotation => Transform.Rotation;

    public override Aabb Bounds
    {
        get
        {
            var h = HalfExtents;
            // The matrix rows are the box's axes in world space, so each sum runs down a column. A
            // cube of half size 1 turned 45 degrees about Y reaches 1.414 along X.
            var rot = Matrix4x4.CreateFromQuaternion(WorldRotation);
            // Extent of a rotated box along each world axis: sum of |axis component| * half size.
            var e = new Vector3(
                MathF.Abs(rot.M11) * h.X + MathF.Abs(rot.M21) * h.Y + MathF.Abs(rot.M31) * h.Z,
                MathF.Abs(rot.M12) * h.X + MathF.Abs(rot.M22) * h.Y + MathF.Abs(rot.M32) * h.Z,
                MathF.Abs(rot.M13) * h.X + MathF.Abs(rot.M23) * h.Y + MathF.Abs(rot.M33) * h.Z);
            return Aabb.FromCenter(WorldCenter, e);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var rot = WorldRotation;
        var local = Vector3.Transform(point - c, Quaternion.Inverse(rot));
        var h = HalfExtents;
        // A point inside the box is not moved by the clamp and comes back as itself, up to
        // rounding.
        return c + Vector3.Transform(Vector3.Clamp(local, -h, h), rot);
    }

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        var c = WorldCenter;
        var rot = WorldRotation;
        var inv = Quaternion.Inverse(rot);
        var o = Vector3.Transform(origin - c, inv);
        var d = Vector3.Transform(direction, inv);
        var h = HalfExtents;
        // A ray that starts inside the box or on its surface reports no hit.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;

        // The ray is inside the box between tMin and tMax, and each axis narrows that span; once
        // it is empty the ray misses.
        float tMin = 0, tMax = maxDistance;
        int hitAxis = -1; float hitSign = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Get(o, axis), da = Get(d, axis), ha = Get(h, axis);
            // A ray parallel to a pair of faces can hit only if it starts between them, and
            // dividing by its component would fail.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            // With half size 1, origin -5 and direction +1, t1 is 4 and t2 is 6: entry at 4
            // through the negative face. A swap means entry through the positive one.
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            float sign = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 > tMin) { tMin = t1; hitAxis = axis; hitSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (hitAxis < 0) return false;
        distance = tMin;
        var n = hitAxis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * hitSign;
        normal = Vector3.Transform(n, rot);
        return true;
    }

    static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
