using System.Numerics;
using Engine;

/// <summary>Small helpers of the publisher utilities.</summary>
public static class Utils
{
    /// <summary>A uniformly chosen element; the list must not be empty.</summary>
    public static T GetRandom<T>(this IList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>Destroys every child of the node at the end of the frame.</summary>
    public static void DestroyChildren(this Transform node)
    {
        foreach (var child in node.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }

    /// <summary>(x, 0, y), or (y, 0, x) with <paramref name="revertComponents"/>.</summary>
    public static Vector3 ToVector3_XZ(this Vector2 v, bool revertComponents = false)
        => revertComponents ? new Vector3(v.Y, 0, v.X) : new Vector3(v.X, 0, v.Y);
}
