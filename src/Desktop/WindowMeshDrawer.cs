using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The engine's immediate mesh drawing in the window: each request draws the shape's unit mesh
/// with the default material at once, through the same graphics context the frame draws with.
/// </summary>
public sealed class WindowMeshDrawer : IMeshDrawer, IDisposable
{
    readonly Dictionary<ShapeKind, Mesh> _meshes = new();
    Material _material;
    bool _materialLoaded;

    /// <summary>Meshes drawn since the window opened.</summary>
    public long Draws { get; private set; }

    public void DrawMesh(Shape mesh, Vector3 position, Quaternion rotation)
    {
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        if (!_meshes.TryGetValue(mesh.Kind, out var unit)) _meshes[mesh.Kind] = unit = Make(mesh.Kind);
        var pose = Matrix4x4.CreateScale(mesh.Size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        // The library takes its matrices the other way round.
        Raylib.DrawMesh(unit, _material, Matrix4x4.Transpose(pose));
        Draws++;
    }

    static Mesh Make(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => Raylib.GenMeshSphere(0.5f, 16, 16),
        ShapeKind.Cylinder => Raylib.GenMeshCylinder(0.5f, 1f, 16),
        _ => Raylib.GenMeshCube(1f, 1f, 1f),
    };

    public void Dispose()
    {
        foreach (var m in _meshes.Values) Raylib.UnloadMesh(m);
        _meshes.Clear();
        if (_materialLoaded) Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }
}
