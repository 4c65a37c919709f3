using Engine;

/// <summary>The frame rate the game asks of the device at start.</summary>
public static class DefaultFrameRate
{
    /// <summary>65, not 60, so a display running slightly fast never halves the rate.</summary>
    public const int FrameRate = 65;

    public static void SetDefaultFrameRate() => RenderSettings.TargetFrameRate = FrameRate;
}
