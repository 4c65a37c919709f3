using System.Numerics;

namespace Engine;

/// <summary>A body the physics step moves by its velocity. No collision response: bodies pass through each other.</summary>
public sealed class Rigidbody : Component
{
    Vector3 _force;
    float _mass = 1f;

    public Vector3 Velocity { get; set; }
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

    internal void Integrate(float dt)
    {
        if (IsKinematic) { _force = Vector3.Zero; return; }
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
