using System.Numerics;
using Engine;

/// <summary>Drifts its object upward on real time while it is shown (floating numbers).</summary>
public sealed class FloatUp : Component
{
    public float unitsPerSecond = 1.2f;

    protected override void Update() => Transform.Position += new Vector3(0, unitsPerSecond * Clock.UnscaledDeltaTime, 0);
}
