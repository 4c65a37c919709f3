using System.Numerics;

namespace Desktop;

/// <summary>
/// Indexed unit geometry (1 across, centred) of every shape kind, kept on the CPU: the world pass
/// copies it under each shape's matrix into one shared buffer. Shared vertices keep the vertex
/// count, which the software renderer shades on one thread, small.
/// </summary>
public static class UnitMeshes
{
    /// <summary>Six faces, four vertices each, so every face keeps its own flat normal.</summary>
    public static UnitGeometry Cube()
    {
        var b = new Builder();
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build();
    }

    /// <summary>A flat square facing up, on y = 0.</summary>
    public static UnitGeometry Plane()
    {
        var b = new Builder();
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, 0f);
        return b.Build();
    }

    /// <summary>
    /// A flat disc facing up (1 across, on y = 0), its centre opaque and its rim see-through: a
    /// soft shadow blob whose falloff the vertex colours carry.
    /// </summary>
    public static UnitGeometry Blob(int slices)
    {
        var b = new Builder();
        int centre = b.Vertex(Vector3.Zero, Vector3.Zero, 1f);
        // A middle ring keeps most of the darkness near the centre, so the falloff reads as soft.
        for (int s = 0; s <= slices; s++)
        {
            var (x, z) = Circle(s, slices);
            b.Vertex(new Vector3(x * 0.3f, 0, z * 0.3f), Vector3.Zero, 0.8f);
            b.Vertex(new Vector3(x * 0.5f, 0, z * 0.5f), Vector3.Zero, 0f);
        }
        for (int s = 0; s < slices; s++)
        {
            int inner = centre + 1 + 2 * s, outer = inner + 1;
            b.Triangle(centre, inner + 2, inner);
            b.Quad(inner, inner + 2, outer, outer + 2);
        }
        return b.Build();
    }

    static void Face(Builder b, Vector3 n, Vector3 u, Vector3 v, float depth = 0.5f)
    {
        // u x v = n, so the corners run counter-clockwise seen from outside.
        var c = n * depth;
        int a = b.Vertex(c - 0.5f * u - 0.5f * v, n);
        b.Vertex(c + 0.5f * u - 0.5f * v, n);
        b.Vertex(c + 0.5f * u + 0.5f * v, n);
        b.Vertex(c - 0.5f * u + 0.5f * v, n);
        b.Triangle(a, a + 1, a + 2);
        b.Triangle(a, a + 2, a + 3);
    }

    public static UnitGeometry Sphere(int rings, int slices)
    {
        var b = new Builder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n);
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * (slices + 1) + s, below = a + slices + 1;
                b.Quad(a, a + 1, below, below + 1);
            }
        return b.Build();
    }

    public static UnitGeometry Cylinder(int slices)
    {
        var b = new Builder();
        for (int s = 0; s <= slices; s++)
        {
            var (x, z) = Circle(s, slices);
            var n = new Vector3(x, 0, z);
            b.Vertex(new Vector3(x * 0.5f, 0.5f, z * 0.5f), n);
            b.Vertex(new Vector3(x * 0.5f, -0.5f, z * 0.5f), n);
        }
        for (int s = 0; s < slices; s++) b.Quad(2 * s, 2 * s + 2, 2 * s + 1, 2 * s + 3);
        Cap(b, slices, 0.5f, true);
        Cap(b, slices, -0.5f, false);
        return b.Build();
    }

    public static UnitGeometry Cone(int slices)
    {
        var b = new Builder();
        // Each slice has its own apex vertex so the side normals stay smooth around the cone.
        for (int s = 0; s <= slices; s++)
        {
            var (x, z) = Circle(s, slices);
            var (mx, mz) = Circle(s + 0.5f, slices);
            b.Vertex(new Vector3(0, 0.5f, 0), Vector3.Normalize(new Vector3(mx, 0.5f, mz)));
            b.Vertex(new Vector3(x * 0.5f, -0.5f, z * 0.5f), Vector3.Normalize(new Vector3(x, 0.5f, z)));
        }
        for (int s = 0; s < slices; s++) b.Triangle(2 * s, 2 * s + 3, 2 * s + 1);
        Cap(b, slices, -0.5f, false);
        return b.Build();
    }

    static (float x, float z) Circle(float s, int slices)
    {
        float theta = 2 * MathF.PI * s / slices;
        return (MathF.Cos(theta), MathF.Sin(theta));
    }

    static void Cap(Builder b, int slices, float y, bool top)
    {
        var n = new Vector3(0, top ? 1 : -1, 0);
        int centre = b.Vertex(new Vector3(0, y, 0), n);
        for (int s = 0; s <= slices; s++)
        {
            var (x, z) = Circle(s, slices);
            b.Vertex(new Vector3(x * 0.5f, y, z * 0.5f), n);
        }
        for (int s = 0; s < slices; s++)
        {
            int ring = centre + 1 + s;
            if (top) b.Triangle(centre, ring + 1, ring);
            else b.Triangle(centre, ring, ring + 1);
        }
    }

    /// <summary>Collects vertices and counter-clockwise triangles.</summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new(), _normals = new();
        readonly List<float> _alphas = new();
        readonly List<ushort> _indices = new();

        public int Vertex(Vector3 position, Vector3 normal, float alpha = 1f)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _alphas.Add(alpha);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) { _indices.Add((ushort)a); _indices.Add((ushort)b); _indices.Add((ushort)c); }

        /// <summary>A quad from an upper edge (a, c) and the lower edge under it (b, d), with c and d one step round from a and b.</summary>
        public void Quad(int a, int c, int b, int d) { Triangle(a, c, b); Triangle(c, d, b); }

        public UnitGeometry Build() => new(_positions.ToArray(), _normals.ToArray(), _alphas.ToArray(), _indices.ToArray());
    }
}
