using System.Numerics;
using Engine;

/// <summary>The trigger volume in front of the turrets: an enemy that reaches it attacks.</summary>
public class DefendLine : Component
{
    public const string EnemyTag = "Enemy";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != EnemyTag) return;
        var enemy = other.GetComponentInParent<Enemy>();
        if (enemy == null) return;
        EnemyDisablingFX.Play(other.Transform.Position + Vector3.UnitY);
        enemy.Attack();
    }
}
