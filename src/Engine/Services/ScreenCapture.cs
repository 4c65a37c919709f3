namespace Engine;

/// <summary>Screenshots asked for by the game; the window writes the next finished frame to the file.</summary>
public static class ScreenCapture
{
    static ScreenCapture() => ProcessState.Join(typeof(ScreenCapture), () => _pending = null);

    static string? _pending;

    public static void CaptureScreenshot(string path) => _pending = path;

    /// <summary>The file asked for since the last call, or none.</summary>
    public static string? TakePending()
    {
        var path = _pending;
        _pending = null;
        return path;
    }
}
