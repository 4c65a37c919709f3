using System.Numerics;

namespace Engine;

/// <summary>
/// Base of the shapes the light physics knows. A collider takes part in queries and contacts
/// while it is enabled on an active object; its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    Vector3 _center;
    // The world box of the last physics step, kept while neither the shape nor the pose changed.
    Aabb _stepBounds;
    Transform? _stepBoundsOf;
    int _stepBoundsVersion, _shapeVersion, _stepBoundsShape;

    // The physics step's bookkeeping: place among this step's colliders, and marks of the step.
    internal int StepIndex, StepMark, SweepMark;

    public bool IsTrigger { get; set; }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

    /// <summary>Called by a setter of the shape's size.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    /// <summary><see cref="Bounds"/>, computed again only after the shape or the pose (of the object or an ancestor) changed.</summary>
    internal Aabb StepBounds()
    {
        var t = Transform;
        if (_stepBoundsOf == t && _stepBoundsVersion == t.Version && _stepBoundsShape == _shapeVersion) return _stepBounds;
        _stepBounds = Bounds;
        // Read after computing: the reads above are what the version now stands for.
        _stepBoundsOf = t;
        _stepBoundsVersion = t.Version;
        _stepBoundsShape = _shapeVersion;
        return _stepBounds;
    }

    public int Layer => GameObject.Layer;
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Aabb Bounds { get; }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Where a ray from outside first enters the shape; a ray starting inside does not hit it.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected internal override void OnEnable() => Physics.Register(this);
    protected internal override void OnDisable() => Physics.Unregister(this);
}
