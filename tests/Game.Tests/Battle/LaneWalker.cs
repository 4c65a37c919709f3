using System.Numerics;
using Engine;

namespace Game.Tests.Battle;

/// <summary>Walks a test enemy straight down the lane; at the defend line it attacks as enemies do there.</summary>
public sealed class LaneWalker : Component
{
    public float speed = 1.5f;
    public int attacks;

    protected override void Update()
    {
        Transform.Position += new Vector3(0, 0, -speed * Clock.DeltaTime);
        if (Transform.Position.Z > 0) return;
        attacks++;
        GetComponent<Enemy>()!.Attack();
        Enabled = false;
    }
}
