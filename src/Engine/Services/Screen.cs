namespace Engine;

/// <summary>The size of the screen (the window's drawing area) in pixels; the window keeps it current.</summary>
public static class Screen
{
    static Screen() => ProcessState.Join(typeof(Screen), Reset);

    public const int DefaultWidth = 1080, DefaultHeight = 1920;

    public static int Width { get; set; } = DefaultWidth;
    public static int Height { get; set; } = DefaultHeight;

    /// <summary>Back to the reference size, so one test's window size never leaks into the next.</summary>
    public static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
