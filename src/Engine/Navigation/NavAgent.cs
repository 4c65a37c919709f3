using System.Numerics;

namespace Engine;

/// <summary>
/// Walks its object toward a destination on the ground plane (XZ) at <see cref="Speed"/> in
/// scaled time, turning to face its motion, and stops at <see cref="StoppingDistance"/>.
/// The object's height is left alone.
/// </summary>
public sealed class NavAgent : Component
{
    public float Speed { get; set; } = 3.5f;
    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;
    public float StoppingDistance { get; set; }
    /// <summary>While set the agent keeps its destination but does not move.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }
    public Vector3 Destination { get; private set; }
    /// <summary>Velocity of the last frame's move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Ground distance to the destination; 0 without one.</summary>
    public float RemainingDistance => HasPath ? Flat(Destination - Transform.Position).Length() : 0f;

    /// <summary>True once within the stopping distance of the destination.</summary>
    public bool HasReached => HasPath && RemainingDistance <= StoppingDistance + 1e-4f;

    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        HasPath = true;
    }

    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to a point at once; the destination stays.</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        Velocity = Vector3.Zero;
        if (!HasPath || IsStopped) return;
        float dt = Clock.DeltaTime;
        if (dt <= 0) return;
        var toTarget = Flat(Destination - Transform.Position);
        float distance = toTarget.Length();
        float travel = MathF.Min(Speed * dt, distance - StoppingDistance);
        if (travel <= 0) return;
        var direction = toTarget / distance;
        Transform.Position += direction * travel;
        Velocity = direction * (travel / dt);
        Turn(direction, dt);
    }

    void Turn(Vector3 direction, float dt)
    {
        var target = MathUtil.LookRotation(direction);
        var current = Transform.Rotation;
        float angle = AngleBetween(current, target);
        if (angle < 1e-3f) { Transform.Rotation = target; return; }
        float t = MathUtil.Clamp01(AngularSpeed * dt / angle);
        Transform.Rotation = Quaternion.Slerp(current, target, t);
    }

    static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
