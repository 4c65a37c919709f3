/// <summary>How the camera rig moves between views: a blend of some real seconds, or a cut when 0.</summary>
public sealed class CameraBlendSettings
{
    public float blendSeconds = 1f;
}
