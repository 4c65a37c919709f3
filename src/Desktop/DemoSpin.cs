using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Turns and bobs its object, to show the renderer follows moving transforms.</summary>
public sealed class DemoSpin : Component
{
    public float DegreesPerSecond { get; set; } = 90f;
    public float BobHeight { get; set; } = 0.4f;
    public float BobSpeed { get; set; } = 2f;
    Vector3 _origin;

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0, DegreesPerSecond * Clock.DeltaTime, 0));
        Transform.LocalPosition = _origin + new Vector3(0, MathF.Sin(Clock.Time * BobSpeed) * BobHeight, 0);
    }
}
