using System.Numerics;
using Engine;

/// <summary>Turns its object toward the main camera after the frame's updates, then flips it half a turn about y.</summary>
public class SimpleBillboard : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var toCamera = camera.Transform.Position - Transform.Position;
        if (toCamera.LengthSquared() < 1e-8f) return;
        Transform.Rotation = MathUtil.LookRotation(toCamera);
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(euler.X, 180f, euler.Z);
    }
}
