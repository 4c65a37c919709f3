using System.Numerics;

namespace Engine;

/// <summary>
/// A perspective camera; the renderer draws through the main one onto the screen, and through any
/// enabled camera with a <see cref="TargetTexture"/> into that texture.
/// </summary>
public sealed class Camera : Component
{
    static Camera() => ProcessState.Join(typeof(Camera), () => _main = null);

    static Camera? _main;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500f;
    public Color Background { get; set; } = new(0.45f, 0.7f, 0.95f);
    public bool IsMain { get; set; } = true;
    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;
    /// <summary>
    /// An overlay camera draws its layers again from the main camera's view, on a clear background,
    /// into its target texture; a raw image on a canvas puts that picture where it belongs among the widgets.
    /// </summary>
    public bool Overlay { get; set; }
    /// <summary>When set, the camera draws its layers into this texture rather than onto the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>True while the camera is enabled and draws into a texture.</summary>
    public bool DrawsToTexture => TargetTexture != null && IsActiveAndEnabled;

    /// <summary>
    /// The width to height the view is framed for: a screen narrower than this keeps the same
    /// width of the world in view (the vertical field widens), as the portrait canvas keeps its width.
    /// </summary>
    public float FitAspect { get; set; } = 1080f / 1920f;

    /// <summary>The vertical field of view, in degrees, the camera shows on a screen of that size.</summary>
    public float FieldOfViewFor(Vector2 screenSize)
    {
        float fov = Math.Clamp(FieldOfView, 1f, 179f);
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        if (!(FitAspect > 0) || !(aspect > 0) || aspect >= FitAspect) return fov;
        float tan = MathF.Tan(fov * MathUtil.Deg2Rad / 2f) * FitAspect / aspect;
        return Math.Min(179f, 2f * MathF.Atan(tan) / MathUtil.Deg2Rad);
    }

    /// <summary>The enabled cameras that draw into a texture, in the order found.</summary>
    public static void TextureCameras(List<Camera> into)
    {
        GameObject.FindObjectsOfType(into);
        into.RemoveAll(NotDrawingToTexture);
    }

    /// <summary>The enabled camera marked main, the first found.</summary>
    public static Camera? Main
    {
        get
        {
            if (_main != null && _main.IsActiveAndEnabled && _main.IsMain) return _main;
            _main = GameObject.FindObjectsOfType<Camera>().FirstOrDefault(c => c.IsMain && c.Enabled);
            return _main;
        }
    }

    /// <summary>The ray through a window pixel (origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        float tan = MathF.Tan(FieldOfViewFor(screenSize) * MathUtil.Deg2Rad / 2f);
        float nx = (screen.X / Math.Max(1f, screenSize.X)) * 2f - 1f;
        float ny = 1f - (screen.Y / Math.Max(1f, screenSize.Y)) * 2f;
        // The view looks down +Z with +Y up; in this right-handed world +X is on the screen's left.
        var local = new Vector3(-nx * tan * aspect, ny * tan, 1f);
        var dir = Vector3.Normalize(Transform.TransformDirection(local));
        return new Ray(Transform.Position, dir);
    }

    /// <summary>The window pixel of a world point, and whether it lies in front of the camera.</summary>
    public (Vector2 screen, bool inFront) WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z <= 1e-4f) return (Vector2.Zero, false);
        float aspect = screenSize.X / Math.Max(1f, screenSize.Y);
        float tan = MathF.Tan(FieldOfViewFor(screenSize) * MathUtil.Deg2Rad / 2f);
        float nx = -local.X / (local.Z * tan * aspect);
        float ny = local.Y / (local.Z * tan);
        return (new Vector2((nx + 1f) / 2f * screenSize.X, (1f - ny) / 2f * screenSize.Y), true);
    }

    static readonly Predicate<Camera> NotDrawingToTexture = c => !c.DrawsToTexture;

    protected internal override void OnDestroy() { if (_main == this) _main = null; }
}
