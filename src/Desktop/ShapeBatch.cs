using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Collects the frame's shapes, already moved into world space on the CPU, into a few large
/// vertex buffers and draws each range in one call. The software renderer pays far more per draw
/// call than per vertex, so a frame of well over a thousand shapes costs a handful of calls.
/// A vertex with a zero normal is drawn unlit.
/// </summary>
public sealed unsafe class ShapeBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public uint Color;
    }

    /// <summary>Vertices per buffer: indices are 16 bits.</summary>
    const int MaxVertices = 65535;
    const int MaxIndices = MaxVertices * 6;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    sealed class Chunk
    {
        public readonly Vertex[] Vertices = new Vertex[MaxVertices];
        public readonly ushort[] Indices = new ushort[MaxIndices];
        public uint Vao, Vbo, Ebo;
        public int VertexCount, IndexCount;
        /// <summary>Where the part not yet on the GPU starts.</summary>
        public int UploadedVertices, UploadedIndices;
        /// <summary>Where the indices not yet drawn start.</summary>
        public int DrawnIndices;
    }

    readonly List<Chunk> _chunks = new();
    int _current;

    /// <summary>Empties the batch for a new frame.</summary>
    public void Begin()
    {
        for (int i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            c.VertexCount = c.IndexCount = c.UploadedVertices = c.UploadedIndices = c.DrawnIndices = 0;
        }
        for (int i = 0; i < _pendingCount; i++) _pending[i].Geometry = null!;
        _pendingCount = 0;
        _current = 0;
    }

    /// <summary>A mesh waiting to be copied into its reserved place in a chunk.</summary>
    struct Pending
    {
        public UnitGeometry Geometry;
        public Matrix4x4 World;
        public Raylib_cs.Color Color;
        public bool Unlit;
        public Chunk Chunk;
        public int BaseVertex, BaseIndex;
    }

    Pending[] _pending = new Pending[1024];
    int _pendingCount;
    readonly FramePool? _pool;
    readonly Action<int, int> _copyRange;

    /// <summary>With a pool, the copies into world space are shared between its threads at each flush.</summary>
    public ShapeBatch(FramePool? pool = null)
    {
        _pool = pool;
        _copyRange = CopyRange;
    }

    /// <summary>Adds a unit mesh under a world matrix (row vectors), in one colour; unlit when asked.</summary>
    public void Add(UnitGeometry g, in Matrix4x4 world, Raylib_cs.Color color, bool unlit)
    {
        int vertexCount = g.Positions.Length, indexCount = g.Indices.Length;
        var chunk = Reserve(vertexCount, indexCount);
        if (chunk == null) return;
        if (_pendingCount == _pending.Length) Array.Resize(ref _pending, _pending.Length * 2);
        ref var p = ref _pending[_pendingCount++];
        p.Geometry = g;
        p.World = world;
        p.Color = color;
        p.Unlit = unlit;
        p.Chunk = chunk;
        p.BaseVertex = chunk.VertexCount;
        p.BaseIndex = chunk.IndexCount;
        chunk.VertexCount += vertexCount;
        chunk.IndexCount += indexCount;
    }

    /// <summary>Vertices added since the last flush: what the frame's copy work will move.</summary>
    public int PendingVertices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _pendingCount; i++) n += _pending[i].Geometry.Positions.Length;
            return n;
        }
    }

    /// <summary>Copies every pending mesh into world space, spread over the pool's threads.</summary>
    void CopyPending()
    {
        if (_pendingCount == 0) return;
        if (_pool != null) _pool.Run(_pendingCount, 48, _copyRange);
        else CopyRange(0, _pendingCount);
        for (int i = 0; i < _pendingCount; i++) _pending[i].Geometry = null!;
        _pendingCount = 0;
    }

    void CopyRange(int from, int to)
    {
        for (int i = from; i < to; i++) Copy(ref _pending[i]);
    }

    static void Copy(ref Pending p)
    {
        var g = p.Geometry;
        var world = p.World;
        var color = p.Color;
        bool unlit = p.Unlit;
        int vertexCount = g.Positions.Length, indexCount = g.Indices.Length;
        Matrix4x4 normalMatrix = default;
        // A matrix without an inverse has squashed the mesh flat: it is drawn unlit.
        if (!unlit)
        {
            if (Matrix4x4.Invert(world, out var inverse)) normalMatrix = Matrix4x4.Transpose(inverse);
            else unlit = true;
        }
        var positions = g.Positions;
        var normals = g.Normals;
        var alphas = g.Alphas;
        uint rgb = (uint)color.R | ((uint)color.G << 8) | ((uint)color.B << 16);
        fixed (Vertex* start = &p.Chunk.Vertices[p.BaseVertex])
        {
            var v = start;
            for (int i = 0; i < vertexCount; i++, v++)
            {
                v->Position = Vector3.Transform(positions[i], world);
                v->Normal = unlit ? Vector3.Zero : Vector3.TransformNormal(normals[i], normalMatrix);
                float a = alphas[i];
                uint alpha = a >= 1f ? color.A : (uint)(color.A * a + 0.5f);
                v->Color = rgb | (alpha << 24);
            }
        }
        var indices = g.Indices;
        int baseVertex = p.BaseVertex;
        fixed (ushort* start = &p.Chunk.Indices[p.BaseIndex])
        {
            var ix = start;
            for (int i = 0; i < indexCount; i++) ix[i] = (ushort)(indices[i] + baseVertex);
        }
    }

    Chunk? Reserve(int vertices, int indices)
    {
        if (vertices > MaxVertices || indices > MaxIndices) return null;
        while (true)
        {
            if (_current == _chunks.Count) _chunks.Add(NewChunk());
            var c = _chunks[_current];
            if (c.VertexCount + vertices <= MaxVertices && c.IndexCount + indices <= MaxIndices) return c;
            _current++;
        }
    }

    /// <summary>
    /// Draws what was added since the last flush, under the current 3D camera, with the shader
    /// (its "mvp" location given). Call between BeginMode3D and EndMode3D.
    /// </summary>
    public void Flush(Shader shader, int mvpLocation)
    {
        CopyPending();
        // What rlgl has batched so far (2D or immediate 3D) goes first, in order.
        Rlgl.DrawRenderBatchActive();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        for (int i = 0; i <= _current && i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (c.IndexCount == c.DrawnIndices) continue;
            // Its own vertex array first: binding the index buffer to upload it ties it to whichever array is bound.
            Rlgl.EnableVertexArray(c.Vao);
            Upload(c);
            Rlgl.DrawVertexArrayElements(c.DrawnIndices, c.IndexCount - c.DrawnIndices, null);
            c.DrawnIndices = c.IndexCount;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    static void Upload(Chunk c)
    {
        if (c.VertexCount > c.UploadedVertices)
        {
            fixed (Vertex* v = &c.Vertices[c.UploadedVertices])
                Rlgl.UpdateVertexBuffer(c.Vbo, v, (c.VertexCount - c.UploadedVertices) * sizeof(Vertex), c.UploadedVertices * sizeof(Vertex));
            c.UploadedVertices = c.VertexCount;
        }
        if (c.IndexCount > c.UploadedIndices)
        {
            fixed (ushort* ix = &c.Indices[c.UploadedIndices])
                Rlgl.UpdateVertexBufferElements(c.Ebo, ix, (c.IndexCount - c.UploadedIndices) * sizeof(ushort), c.UploadedIndices * sizeof(ushort));
            c.UploadedIndices = c.IndexCount;
        }
    }

    static Chunk NewChunk()
    {
        var c = new Chunk();
        c.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(c.Vao);
        c.Vbo = Rlgl.LoadVertexBuffer(null, MaxVertices * sizeof(Vertex), true);
        int stride = sizeof(Vertex);
        // The attribute locations the shader loader binds by name: position 0, normal 2, colour 3.
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(2, 3, GlFloat, false, stride, 12);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, stride, 24);
        Rlgl.EnableVertexAttribute(3);
        c.Ebo = Rlgl.LoadVertexBufferElement(null, MaxIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        return c;
    }

    public void Dispose()
    {
        foreach (var c in _chunks)
        {
            Rlgl.UnloadVertexBuffer(c.Vbo);
            Rlgl.UnloadVertexBuffer(c.Ebo);
            Rlgl.UnloadVertexArray(c.Vao);
        }
        _chunks.Clear();
    }
}
