using System.Numerics;

namespace Engine;

/// <summary>
/// A smooth path through control points given in the object's local space (a uniform
/// Catmull-Rom curve that passes through every point). Distances are measured along the
/// curve; points and tangents are answered in world space. Sampling is cached and rebuilt when
/// the points change through <see cref="SetPoints"/>.
/// </summary>
public sealed class SplinePath : Component
{
    const int SamplesPerSegment = 24;

    Vector3[] _points = Array.Empty<Vector3>();
    Vector3[] _samples = Array.Empty<Vector3>();
    float[] _lengths = Array.Empty<float>();

    public IReadOnlyList<Vector3> ControlPoints => _points;

    /// <summary>Length of the path in local units.</summary>
    public float Length => _lengths.Length == 0 ? 0f : _lengths[^1];

    public void SetPoints(IReadOnlyList<Vector3> localPoints)
    {
        _points = localPoints.ToArray();
        Rebuild();
    }

    /// <summary>The world point at a distance from the start, clamped to the path's ends.</summary>
    public Vector3 GetPointAtDistance(float distance) => Transform.TransformPoint(LocalPointAt(distance));

    /// <summary>The unit direction of travel at a distance from the start (world space).</summary>
    public Vector3 GetTangentAtDistance(float distance)
    {
        if (_samples.Length < 2) return Transform.TransformDirection(Vector3.UnitZ);
        int i = SegmentAt(Math.Clamp(distance, 0f, Length));
        var d = _samples[i + 1] - _samples[i];
        var world = Transform.TransformDirection(d);
        return world.LengthSquared() < 1e-12f ? Transform.TransformDirection(Vector3.UnitZ) : Vector3.Normalize(world);
    }

    Vector3 LocalPointAt(float distance)
    {
        if (_samples.Length == 0) return Vector3.Zero;
        if (_samples.Length == 1) return _samples[0];
        distance = Math.Clamp(distance, 0f, Length);
        int i = SegmentAt(distance);
        float span = _lengths[i + 1] - _lengths[i];
        float t = span <= 0 ? 0f : (distance - _lengths[i]) / span;
        return Vector3.Lerp(_samples[i], _samples[i + 1], t);
    }

    /// <summary>Index of the sample at the start of the stretch holding the distance (binary search).</summary>
    int SegmentAt(float distance)
    {
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_lengths[mid] <= distance) lo = mid; else hi = mid;
        }
        return lo;
    }

    void Rebuild()
    {
        int n = _points.Length;
        if (n < 2)
        {
            _samples = n == 1 ? new[] { _points[0] } : Array.Empty<Vector3>();
            _lengths = n == 1 ? new[] { 0f } : Array.Empty<float>();
            return;
        }
        int count = (n - 1) * SamplesPerSegment + 1;
        _samples = new Vector3[count];
        _lengths = new float[count];
        int k = 0;
        for (int s = 0; s < n - 1; s++)
        {
            var p0 = _points[Math.Max(0, s - 1)];
            var p1 = _points[s];
            var p2 = _points[s + 1];
            var p3 = _points[Math.Min(n - 1, s + 2)];
            int steps = s == n - 2 ? SamplesPerSegment + 1 : SamplesPerSegment;
            for (int j = 0; j < steps; j++)
                _samples[k++] = CatmullRom(p0, p1, p2, p3, j / (float)SamplesPerSegment);
        }
        for (int i = 1; i < count; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
