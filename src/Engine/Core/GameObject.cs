/*
 * Holds a scene node's components and keeps its active state in step with its parent, its scene
 * and its components' callbacks. The active state is cached per object: SetActive, a tree refresh
 * or a move to the persistent scene leads to Propagate, which updates the cache from the top down,
 * then wakes or disables components, then visits children. New components are registered with
 * World at once but wake only when the object is active, and wait for the end of the batch while
 * Lifecycle is deferring. Lookups walk the component lists and the transform tree, while
 * destruction and copying are handed to World and Cloner.
 */
using System.Numerics;

namespace Engine;

/// <summary>A node of a scene: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject : INamed
{
    /// <summary>
    /// Only the walk depth goes back to zero for a new host; the buffers stay for reuse, and the id
    /// counter runs on, so ids do not repeat between worlds.
    /// </summary>
    static GameObject() => ProcessState.Join(typeof(GameObject), () => _propagateDepth = 0);

    static long _nextId;
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    /// <summary>
    /// Cached result of the own flag, the parent's cached flag and whether the scene is live. It
    /// must be current on a parent before a child is computed from it.
    /// </summary>
    bool _activeInHierarchy;

    /// <summary>Creates an object at the root of the active scene (or of the scene being built).</summary>
    public GameObject(string name = "GameObject") : this(name, SceneManager.SceneForNewObjects) { }

    /// <summary>Creates an object under <paramref name="parent"/>, placed in the parent's space.</summary>
    public GameObject(string name, GameObject parent) : this(name) => Transform.SetParent(parent.Transform, false);

    /// <summary>
    /// The object starts active only in a live scene; with a null scene, or one still being built,
    /// it stays inactive until its state is recomputed. No callbacks are needed here, since there
    /// are no components yet.
    /// </summary>
    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
        _activeInHierarchy = scene != null && scene.IsLive;
    }

    public long InstanceId { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    /// <summary>Destroyed, or left over from a world that a new host has replaced.</summary>
    public bool IsDestroyed { get => _destroyed || IsStale; internal set => _destroyed = value; }
    bool _destroyed;
    /// <summary>
    /// Taken once at construction. When World.Generation moves on, the object counts as destroyed
    /// without anything having to visit it.
    /// </summary>
    readonly int _generation = World.Generation;
    internal bool IsStale => _generation != World.Generation;
    internal bool DestroyRequested;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template this object was copied from, if any.</summary>
    public GameObject? Template { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public static bool Alive(GameObject? go) => go != null && !go.IsDestroyed;

    public bool CompareTag(string tag) => Tag == tag;

    // Components ---------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// Registration comes before activation, so the component is known to World when its callbacks
    /// run. On an inactive object it is only registered, and Propagate activates it when the object
    /// is switched on. Throws on a destroyed or stale object.
    /// </summary>
    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Object {Name} is destroyed");
        c.GameObject = this;
        _components.Add(c);
        World.Register(c);
        if (!_activeInHierarchy) return c;
        if (Lifecycle.Deferring) World.Defer(c);
        else World.Activate(c);
        return c;
    }

    /// <summary>
    /// The first match in the order of adding wins. T may be an interface as well as a component
    /// type, and destroyed components still in the list are passed over.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>
    /// Depth first, with this object ahead of its children. Unless inactive objects are included,
    /// an inactive one hides its whole subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a foreach over the read-only list would box its enumerator at every level.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !go._activeInHierarchy) return;
            list.AddRange(go.GetComponents<T>());
            var children = go.Transform.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, list, includeInactive);
        }
    }

    /// <summary>
    /// The search begins with this object itself, then climbs to the root, without regard to active
    /// state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // Activation ---------------------------------------------------------------

    public void SetActive(bool value)
    {
        // Under an inactive parent only the own flag changes: the state in the hierarchy stays
        // false, so no callback runs until the parent is switched on.
        if (_activeSelf == value || IsDestroyed) return;
        bool was = _activeInHierarchy;
        _activeSelf = value;
        ActiveStateMaybeChanged(was);
    }

    /// <summary>
    /// The caller passes the state read before its change, and callbacks run only when the
    /// recomputed state differs. An object that stays active just has its components offered to the
    /// phase lists again.
    /// </summary>
    internal void ActiveStateMaybeChanged(bool wasActive)
    {
        bool now = ComputeActive();
        if (now == wasActive)
        {
            _activeInHierarchy = now;
            if (now) TrackComponents(this);
            return;
        }
        Propagate(this, now);
    }

    /// <summary>
    /// Reads only the direct parent's cached flag, which already accounts for the ancestors above
    /// it.
    /// </summary>
    bool ComputeActive()
    {
        if (!_activeSelf || Scene == null || !Scene.IsLive) return false;
        var p = Transform.Parent;
        return p == null || p.GameObject._activeInHierarchy;
    }

    static void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go._activeSelf && go.Scene != null && go.Scene.IsLive;
        // A subtree whose top does not change is skipped. For example, a child with its own flag
        // off stays inactive when its parent is switched on, so nothing below it is visited.
        if (now == go._activeInHierarchy) return;
        // Set before any callback runs, so callbacks see the new state and a differing flag later
        // reveals that one of them switched the object again.
        go._activeInHierarchy = now;
        if (now) TrackComponents(go);
        // A callback may switch the object again (SetActive in Awake, OnEnable or OnDisable); that
        // inner change has already updated the tree, so this outer pass stops where it is.
        // Copies, since a callback may change the lists, into buffers kept per depth of the walk:
        // pooled objects switch on and off all the time, and each depth soon holds its largest list.
        var buffers = _propagateBuffers.Count > _propagateDepth ? _propagateBuffers[_propagateDepth] : AddPropagateBuffers();
        // Raised before any callback, so a nested walk, whether into a child or started by a
        // callback, takes the next pair of buffers and leaves the lists being iterated here alone.
        _propagateDepth++;
        try
        {
            var components = buffers.components;
            components.AddRange(go._components);
            bool stopped = PropagateToComponents(go, components, now);
            components.Clear();
            if (stopped) return;
            var children = buffers.children;
            children.AddRange(go.Transform.Children);
            foreach (var child in children)
            {
                // Checked before each child, because callbacks in an earlier child, or in this
                // object's last component, may have switched or destroyed this object. Breaking
                // out still reaches the Clear below.
                if (go._activeInHierarchy != now || go.IsDestroyed) break;
                Propagate(child.GameObject, now);
            }
            children.Clear();
        }
        finally
        {
            _propagateDepth--;
        }
    }

    /// <summary>
    /// Indexed by walk depth: a chain of three nested objects uses pairs 0, 1 and 2. Depth rises
    /// one at a time, so adding a single pair is enough when one is missing.
    /// </summary>
    static readonly List<(List<Component> components, List<Transform> children)> _propagateBuffers = new();
    static int _propagateDepth;

    static (List<Component> components, List<Transform> children) AddPropagateBuffers()
    {
        var buffers = (new List<Component>(), new List<Transform>());
        _propagateBuffers.Add(buffers);
        return buffers;
    }

    /// <summary>Switches the components on or off; true when a callback switched the object again or destroyed it.</summary>
    static bool PropagateToComponents(GameObject go, List<Component> components, bool now)
    {
        foreach (var c in components)
        {
            if (go._activeInHierarchy != now || go.IsDestroyed) return true;
            if (c.IsDestroyed) continue;
            if (!now)
            {
                // Routines are stopped after the disable callback, so one started during that
                // callback does not outlive it.
                c.CallDisable();
                Routines.StopAll(c);
            }
            else if (Lifecycle.Deferring) World.Defer(c);
            else World.Activate(c);
        }
        return false;
    }

    static void TrackComponents(GameObject go)
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++) World.Track(components[i]);
    }

    /// <summary>Brings a whole tree to life after a deferred build (scene load, copy).</summary>
    internal void RefreshActiveTree()
    {
        // Cleared first so that Propagate sees a change; an object created active in a live scene
        // would otherwise match and return at once.
        _activeInHierarchy = false;
        Propagate(this, Transform.Parent == null || Transform.Parent.GameObject._activeInHierarchy);
    }

    /// <summary>
    /// Only parentless objects are in a scene's root list, but the scene is set on the whole tree.
    /// Active flags are not touched, so a caller that moves between live and non-live scenes must
    /// recompute them afterwards.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        if (Transform.Parent == null) { Scene?.RemoveRoot(this); scene?.AddRoot(this); }
        SetSceneRecursive(this, scene);

        static void SetSceneRecursive(GameObject go, Scene? s)
        {
            go.Scene = s;
            foreach (var c in go.Transform.Children) SetSceneRecursive(c.GameObject, s);
        }
    }

    /// <summary>
    /// Leaves the root list only; Scene keeps its value.
    /// </summary>
    internal void DetachAsRoot() => Scene?.RemoveRoot(this);

    // Statics ---------------------------------------------------------------

    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var go in SceneManager.AllObjects())
            if (go._activeInHierarchy && go.Name == name) return go;
        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in SceneManager.AllObjects())
        {
            if (!includeInactive && !go._activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (emptied first), for callers that look every frame without allocating.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var go in SceneManager.AllObjects())
        {
            if (!includeInactive && !go._activeInHierarchy) continue;
            foreach (var c in go._components) if (!c.IsDestroyed && c is T t) results.Add(t);
        }
    }

    /// <summary>Destroys the object at the end of the frame (children with it).</summary>
    public static void Destroy(GameObject? go) { if (go != null) World.RequestDestroy(go); }
    public static void Destroy(Component? c) { if (c != null) World.RequestDestroy(c); }
    public static void Destroy(GameObject? go, float delaySeconds)
    {
        if (go == null) return;
        // A zero or negative delay means the ordinary end-of-frame destruction.
        if (delaySeconds <= 0) { Destroy(go); return; }
        World.DelayedDestroy(go, delaySeconds);
    }
    public static void DestroyImmediate(GameObject? go) { if (go != null) World.DestroyNow(go); }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // A child stands for its whole tree, since the root is what moves. The old state is read
        // before the move because the new scene may differ in being live.
        var root = go.Transform.Root.GameObject;
        if (root.Scene == SceneManager.PersistentScene) return;
        bool was = root._activeInHierarchy;
        root.MoveToScene(SceneManager.PersistentScene);
        root.ActiveStateMaybeChanged(was);
    }

    public static GameObject Instantiate(GameObject original) => Cloner.Clone(original, null, null, null, false);
    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false)
        => Cloner.Clone(original, parent, null, null, worldPositionStays);
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Cloner.Clone(original, parent, position, rotation, false);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        // The copy's component is found by position, so this relies on the copy listing its
        // components in the same order as the original: the third component maps to index 2.
        var index = original.GameObject.Components.ToList().IndexOf(original);
        return (T)copy.Components[index];
    }

    public override string ToString() => Name;
}
