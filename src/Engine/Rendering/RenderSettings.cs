namespace Engine;

/// <summary>How the window renders: the target frame rate and the render scale of the 3D pass.</summary>
public static class RenderSettings
{
    static RenderSettings() => ProcessState.Join(typeof(RenderSettings), Reset);

    public const int DefaultFrameRate = 60;
    static float _renderScale = 1f;

    /// <summary>Frames per second the window aims at.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Resolution of the 3D pass relative to the window, 0.1 to 2; the UI is always drawn at full resolution.</summary>
    public static float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 2f) : 1f;
    }

    internal static void Reset()
    {
        TargetFrameRate = DefaultFrameRate;
        _renderScale = 1f;
    }
}
