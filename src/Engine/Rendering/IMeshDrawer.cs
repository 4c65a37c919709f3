using System.Numerics;

namespace Engine;

/// <summary>Draws a shape's mesh at once at a pose, outside the scene's own drawing; the window installs one.</summary>
public interface IMeshDrawer
{
    void DrawMesh(Shape mesh, Vector3 position, Quaternion rotation);
}
