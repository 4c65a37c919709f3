/*
 * Holds an object's pose relative to its parent and derives the world pose from it on demand. The
 * local fields are the only stored truth: world getters compute up the parent chain and cache the
 * result, and world setters convert back into local values. Every change to a local value or a
 * parent goes through Changed, which drops the caches of the object and its descendants. SetParent
 * also keeps the child lists, the scene's root list and the object's active state in step with the
 * hierarchy.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    readonly List<Transform> _children = new();
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    // World values computed from the locals up the parent chain, kept until a local value or the
    // parent of this object or of an ancestor changes. A value cached here is cached on every
    // ancestor too (it was computed from theirs), so clearing stops at an object with nothing cached.
    const byte CachedMatrix = 1, CachedRotation = 2, CachedScale = 4, CachedInverse = 8;
    byte _cached;
    Matrix4x4 _localToWorld, _worldToLocal;
    Quaternion _rotation;
    Vector3 _lossyScale;

    internal Transform(GameObject owner) { GameObject = owner; }

    /// <summary>Bumped whenever world values kept here are dropped, so a reader can keep what it derived from them.</summary>
    internal int Version { get; private set; }

    void Changed()
    {
        // With nothing cached here, no descendant has anything cached either, so the walk ends and
        // Version stays put. A reader that relies on Version must therefore have read a cached
        // world value first; Position on a parentless object caches nothing.
        if (_cached == 0) return;
        _cached = 0;
        Version++;
        for (int i = 0; i < _children.Count; i++) _children[i].Changed();
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    /// <summary>
    /// A live view of the list, not a copy: code that reparents or destroys children while walking
    /// it must copy it first, as World.DestroyNow does.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Changed(); } }
    /// <summary>
    /// Normalized on every write, so rounding from repeated turns cannot build up into a scaling.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Changed(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Changed(); } }

    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(_localRotation); set => LocalRotation = MathUtil.Euler(value); }
    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.Euler(value); }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_cached & CachedMatrix) != 0) return _localToWorld;
            // System.Numerics multiplies row vectors from the left, so the order reads scale,
            // rotate, translate. With scale 2 and position (10, 0, 0), the local point (1, 0, 0)
            // becomes (2, 0, 0) and then (12, 0, 0).
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
            _cached |= CachedMatrix;
            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/> (what setting a child's world pose goes through).</summary>
    Matrix4x4 WorldToLocal
    {
        get
        {
            if ((_cached & CachedInverse) != 0) return _worldToLocal;
            Matrix4x4.Invert(LocalToWorld, out _worldToLocal);
            _cached |= CachedInverse;
            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            // The local position lives in the parent's space, so the parent's inverse is used, not
            // this object's. Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0,
            // 0) is stored as (2, 0, 0).
            LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if ((_cached & CachedRotation) != 0) return _rotation;
            _rotation = Parent == null ? _localRotation : Quaternion.Normalize(_localRotation * Parent.Rotation);
            _cached |= CachedRotation;
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : value * Quaternion.Inverse(Parent.Rotation);
    }

    public Vector3 LossyScale
    {
        get
        {
            if ((_cached & CachedScale) != 0) return _lossyScale;
            // A product per axis that takes no account of rotation between the levels, so under a
            // turned parent with uneven scale it can differ from the stretch in LocalToWorld.
            _lossyScale = Parent == null ? _localScale : _localScale * Parent.LossyScale;
            _cached |= CachedScale;
            return _lossyScale;
        }
    }

    public Vector3 Forward { get => MathUtil.Forward(Rotation); set => Rotation = MathUtil.LookRotation(value); }
    public Vector3 Right => MathUtil.Right(Rotation);
    public Vector3 Up => MathUtil.Up(Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void LookAt(Vector3 worldTarget) => Rotation = MathUtil.LookRotation(worldTarget - Position);
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = MathUtil.Euler(eulerDegrees) * _localRotation;
    /// <summary>
    /// The delta is in world axes, whatever the rotation of this object or its parent.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Attaches to a new parent; keeps the world pose when <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent) return;
        // Starting at the new parent itself also catches parenting an object to itself; a loop
        // would make every walk up the chain endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) { Log.Error($"Cannot parent {GameObject.Name} under its own child"); return; }
        // Read while the old parent is still attached, since these getters go through Parent; the
        // same holds for the active state below.
        var pos = Position; var rot = Rotation; var scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        bool wasRoot = Parent == null;
        Parent?._children.Remove(this);
        // Only parentless objects are scene roots; keep the root list in step.
        if (wasRoot && parent != null) GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        // Must follow the change of parent and precede any world read, or values computed from the
        // old parent would be served.
        Changed();
        parent?._children.Add(this);
        if (!wasRoot && parent == null) GameObject.Scene?.AddRoot(GameObject);
        // A child lives in its parent's scene. By now a former root has already left the old
        // scene's root list, which needed the old Scene value.
        if (parent != null && parent.GameObject.Scene != GameObject.Scene) GameObject.MoveToScene(parent.GameObject.Scene);
        if (worldPositionStays)
        {
            Position = pos; Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Dividing by the parent's scale undoes the product in LossyScale: world 6 under a
            // parent of 2 gives local 3. An axis where the parent is 0 cannot be undone, so it
            // takes the world value as it is.
            LocalScale = new Vector3(ps.X == 0 ? scale.X : scale.X / ps.X, ps.Y == 0 ? scale.Y : scale.Y / ps.Y, ps.Z == 0 ? scale.Z : scale.Z / ps.Z);
        }
        GameObject.ActiveStateMaybeChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        Parent._children.Remove(this);
        // The clamp uses the count after removal: with three children, int.MaxValue becomes 2, the
        // last place. Poses do not depend on sibling order, so no cache is dropped.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>
    /// A parentless object without a scene answers 0.
    /// </summary>
    public int GetSiblingIndex() => Parent == null ? GameObject.Scene?.RootIndex(GameObject) ?? 0 : Parent._children.IndexOf(this);

    /// <summary>Finds a child by name; a path with '/' walks down several levels.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            // Only the first child of that name is followed, with no going back: if two children
            // are called A and only the second holds B, "A/B" finds nothing.
            t = t._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (t == null) return null;
        }
        return t;
    }

    /// <summary>Finds a descendant by name at any depth, depth-first.</summary>
    public Transform? FindDeep(string name)
    {
        // Each child's whole subtree is searched before its next sibling, so a deep match under
        // the first child wins over a direct second child. This object itself is not tested.
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// Leaves the scene's root list alone, so World.DestroyNow calls DetachAsRoot first for a
    /// parentless object; once Parent is null here, a former child would look like a root too.
    /// </summary>
    internal void DetachForDestroy() { Parent?._children.Remove(this); Parent = null; Changed(); }
}
