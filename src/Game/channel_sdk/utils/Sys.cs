using Engine;

namespace Qn.Extend;

/// <summary>Scene-hierarchy helpers of the SDK.</summary>
public static class Sys
{
    /// <summary>The first descendant with that name (or relative path), searched depth first; null when none.</summary>
    public static Transform? FindChild(Transform? parent, string name)
    {
        if (parent == null || string.IsNullOrEmpty(name)) return null;
        var direct = FindPath(parent, name);
        if (direct != null) return direct;
        foreach (var child in parent.Children)
        {
            var found = FindChild(child, name);
            if (found != null) return found;
        }
        return null;
    }

    static Transform? FindPath(Transform parent, string path)
    {
        var current = parent;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.Children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }
}
