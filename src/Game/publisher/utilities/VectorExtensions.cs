using System.Numerics;

/// <summary>Moves between the ground plane's 2D vectors and 3D positions.</summary>
public static class VectorExtensions
{
    /// <summary>(x, y, v.y): the vector laid on the ground plane at height <paramref name="y"/>.</summary>
    public static Vector3 ToVector3_XZ(this Vector2 v, float y) => new(v.X, y, v.Y);

    /// <summary>(x, 0, y), or (y, 0, x) with <paramref name="revertComponents"/>.</summary>
    public static Vector3 ToVector3_XZ(this Vector2 v, bool revertComponents = false)
        => revertComponents ? new Vector3(v.Y, 0, v.X) : new Vector3(v.X, 0, v.Y);
}
