using System.Numerics;

/// <summary>One named pose of the camera rig: where the camera stands and what it looks at.</summary>
public sealed class CameraView
{
    public string name = "";
    public Vector3 position;
    public Vector3 lookAt;
    public float fieldOfView = 60f;
}
