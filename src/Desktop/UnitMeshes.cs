using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Indexed unit meshes (1 across, centred) for the round kinds. The stock generators emit three
/// vertices per triangle and several stacks on cylinders; the software renderer shades vertices
/// on one thread, so shared vertices keep a few hundred round shapes within the frame.
/// </summary>
public static class UnitMeshes
{
    public static Mesh Sphere(int rings, int slices)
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
        return b.Upload();
    }

    public static Mesh Cylinder(int slices)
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
        return b.Upload();
    }

    public static Mesh Cone(int slices)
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
        return b.Upload();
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

    /// <summary>Collects vertices and counter-clockwise triangles, then hands them to the GPU.</summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new(), _normals = new();
        readonly List<ushort> _indices = new();

        public int Vertex(Vector3 position, Vector3 normal)
        {
            _positions.Add(position);
            _normals.Add(normal);
            return _positions.Count - 1;
        }

        public void Triangle(int a, int b, int c) { _indices.Add((ushort)a); _indices.Add((ushort)b); _indices.Add((ushort)c); }

        /// <summary>A quad from an upper edge (a, c) and the lower edge under it (b, d), with c and d one step round from a and b.</summary>
        public void Quad(int a, int c, int b, int d) { Triangle(a, c, b); Triangle(c, d, b); }

        public Mesh Upload()
        {
            var mesh = new Mesh(_positions.Count, _indices.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
            var v = mesh.VerticesAs<Vector3>();
            var n = mesh.NormalsAs<Vector3>();
            var idx = mesh.IndicesAs<ushort>();
            for (int i = 0; i < _positions.Count; i++) { v[i] = _positions[i]; n[i] = _normals[i]; }
            for (int i = 0; i < _indices.Count; i++) idx[i] = _indices[i];
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
