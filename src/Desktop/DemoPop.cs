using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>A quick scale pop (an engine punch tween) that settles back to normal size.</summary>
public sealed class DemoPop : Component
{
    public float Peak { get; set; } = 1.25f;
    public float Duration { get; set; } = 0.35f;

    public void Pop()
    {
        Tweens.Kill(Transform, complete: true);
        Transform.LocalScale = Vector3.One;
        Transform.PunchScale(new Vector3(Peak - 1f, Peak - 1f, 0), Duration, vibrato: 6).SetUnscaled(true);
    }
}
