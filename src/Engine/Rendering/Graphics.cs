using System.Numerics;

namespace Engine;

/// <summary>Immediate drawing: a mesh drawn at once, outside the scene. The window installs the drawer.</summary>
public static class Graphics
{
    // The mesh drawer is the window's, set once; only the count belongs to a world.
    static Graphics() => ProcessState.Join(typeof(Graphics), () => DrawCount = 0);

    /// <summary>Draws a shape's mesh at a pose; none draws nothing (headless).</summary>
    public static IMeshDrawer? MeshDrawer { get; set; }

    public static long DrawCount { get; private set; }

    public static void DrawMeshNow(Shape mesh, Vector3 position, Quaternion rotation)
    {
        DrawCount++;
        MeshDrawer?.DrawMesh(mesh, position, rotation);
    }
}
