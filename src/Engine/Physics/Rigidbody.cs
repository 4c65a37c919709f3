using System.Numerics;

namespace Engine;

/// <summary>A body the physics step moves by its velocity. No collision response: bodies pass through each other.</summary>
public sealed class Rigidbody : Component
{
    Vector3 _force, _torque;
    float _mass = 1f;

    public Vector3 Velocity { get; set; }
    /// <summary>Spin in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get => _mass; set => _mass = MathF.Max(1e-4f, value); }
    public bool UseGravity { get; set; }
    /// <summary>Kinematic bodies are moved only by code.</summary>
    public bool IsKinematic { get; set; }
    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Spins the body; an impulse or velocity change acts at once, a force over the next step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Impulse: AngularVelocity += torque / _mass; break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    internal void Integrate(float dt)
    {
        if (IsKinematic) { _force = _torque = Vector3.Zero; return; }
        AngularVelocity += _torque / _mass * dt;
        _torque = Vector3.Zero;
        var w = AngularVelocity;
        float angle = w.Length() * dt;
        if (angle > 0) Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle));
        var v = Velocity + _force / _mass * dt;
        if (UseGravity) v += Physics.Gravity * dt;
        if (Drag > 0) v *= 1f / (1f + Drag * dt);
        _force = Vector3.Zero;
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;
    }

    protected internal override void OnEnable() => Physics.Register(this);
    protected internal override void OnDisable() => Physics.Unregister(this);
}
