/*
 * Spins the object about its Y axis, scaling by frame time so speed does not depend on frame rate,
 * while Start sets a looping rise and fall.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Turns its object every frame and bobs it with a looping tween sequence.</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond { get; set; } = 90f;
    public float BobHeight { get; set; } = 0.4f;
    public float BobSeconds { get; set; } = 0.8f;

    protected override void Start()
    {
        // Read once, so both tweens aim at fixed positions and the loops add no drift.
        var down = Transform.LocalPosition;
        var up = down + new Vector3(0, BobHeight, 0);
        Tweens.Sequence()
            .Append(Transform.TweenLocalPosition(up, BobSeconds).SetEase(Ease.OutSine))
            .Append(Transform.TweenLocalPosition(down, BobSeconds).SetEase(Ease.InSine))
            .SetLoops(-1);
    }

    protected override void Update() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Clock.DeltaTime, 0));
}
