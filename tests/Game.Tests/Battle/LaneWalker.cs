using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Walks a test enemy straight down the lane; at the defend line it attacks its target and leaves.</summary>
public sealed class LaneWalker : Component
{
    public float speed = 1.5f;
    public int attacks;

    protected override void Update()
    {
        Transform.Position += new Vector3(0, 0, -speed * Clock.DeltaTime);
        if (Transform.Position.Z > 0) return;
        var enemy = GetComponent<Enemy>()!;
        attacks++;
        GameReferences.Instance?.turretHealth?.OnEnemyAttacked(enemy, DamageType.standard);
        EnemyPool.Instance?.RemoveEnemy(enemy);
        GameObject.SetActive(false);
    }
}
