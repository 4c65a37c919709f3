using Engine;

/// <summary>The damage tag an ammunition item carries along the conveyor into a turret.</summary>
public sealed class Bullet : Component
{
    public float damage = 5f;
}
