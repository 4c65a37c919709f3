using Engine;

/// <summary>Small helpers of the publisher utilities.</summary>
public static class Utils
{
    /// <summary>Destroys every child of the node at the end of the frame.</summary>
    public static void DestroyChildren(this Transform node)
    {
        foreach (var child in node.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }
}
