namespace Engine;

/// <summary>Which component answers a press on an object, for the UI and the world pointer alike.</summary>
internal static class PointerHandlers
{
    /// <summary>The first active handler on the object, else on its nearest parent that has one.</summary>
    public static (IPointerHandler? handler, Component? owner) Above(Transform? from)
    {
        for (var t = from; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerHandler h && c.IsActiveAndEnabled) return (h, c);
        return (null, null);
    }
}
