namespace Engine;

/// <summary>The size of the screen (the window's drawing area) in pixels; the window keeps it current.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1080;
    public static int Height { get; set; } = 1920;
}
