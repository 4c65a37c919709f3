using Engine;

/// <summary>Object building shared by the scene, menu and environment builders.</summary>
internal static class SceneObjects
{
    /// <summary>A new object under <paramref name="parent"/>, placed in the parent's space.</summary>
    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
