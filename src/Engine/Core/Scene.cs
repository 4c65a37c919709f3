namespace Engine;

/// <summary>A loaded scene: its name and root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();
    // The same objects, to answer "is it a root here" without a walk of the list (pools make many roots).
    readonly HashSet<GameObject> _rootSet = new();

    internal Scene(string name, bool live) { Name = name; IsLive = live; }

    public string Name { get; }
    /// <summary>False for the template store and for a scene still being built.</summary>
    public bool IsLive { get; internal set; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject go) { if (_rootSet.Add(go)) _roots.Add(go); }

    internal void RemoveRoot(GameObject go)
    {
        if (!_rootSet.Remove(go)) return;
        // Most often the object was made a moment ago (a copy being built): look from the end.
        _roots.RemoveAt(_roots.LastIndexOf(go));
    }
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);
    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        _rootSet.Add(go);
    }

    /// <summary>Appends every object of the scene to <paramref name="into"/>, parents before children, in sibling order.</summary>
    internal void CollectObjects(List<GameObject> into)
    {
        foreach (var root in _roots) Collect(root, into);

        static void Collect(GameObject go, List<GameObject> into)
        {
            into.Add(go);
            var children = go.Transform.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
        }
    }

    public override string ToString() => Name;
}
