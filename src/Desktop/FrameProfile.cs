using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Where a window frame's time goes (logic step, 3D pass, labels, UI, present), averaged and
/// printed every few seconds when the variable FRAME_PROFILE is set; nothing otherwise.
/// </summary>
public static class FrameProfile
{
    const int Window = 120;
    static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FRAME_PROFILE"));
    static readonly Stopwatch Clock = Stopwatch.StartNew();
    static readonly double[] Sums = new double[6];
    /// <summary>The 3D pass split: the walk of the scene, placing shapes, the copy into world space, the draw calls.</summary>
    static readonly double[] WorldSums = new double[4];
    static readonly string[] WorldNames = { "walk", "place", "copy", "draw" };
    static double _last;
    static int _frames;

    /// <summary>Ends phase <paramref name="phase"/> (1-5) here; 0 starts the frame.</summary>
    public static void Mark(int phase)
    {
        if (!On) return;
        double now = Clock.Elapsed.TotalMilliseconds;
        if (phase > 0) Sums[phase] += now - _last;
        _last = now;
    }

    public static bool Enabled => On;

    static long _vertices;

    /// <summary>Counts the vertices the main view drew this frame.</summary>
    public static void Vertices(int count) => _vertices += count;

    /// <summary>Milliseconds since the profile's start, for timing a part of the 3D pass.</summary>
    public static double Now => On ? Clock.Elapsed.TotalMilliseconds : 0;

    /// <summary>Adds the time since <paramref name="since"/> to a part of the 3D pass (0 walk, 1 place, 2 copy, 3 draw).</summary>
    public static void World(int part, double since)
    {
        if (On) WorldSums[part] += Clock.Elapsed.TotalMilliseconds - since;
    }

    public static void End()
    {
        if (!On || ++_frames % Window != 0) return;
        Console.WriteLine($"frame ms: step={Sums[1] / Window:0.00} world={Sums[2] / Window:0.00} labels={Sums[3] / Window:0.00} ui={Sums[4] / Window:0.00} present={Sums[5] / Window:0.00}" +
            $" ({WorldNames[0]}={WorldSums[0] / Window:0.00} {WorldNames[1]}={WorldSums[1] / Window:0.00} {WorldNames[2]}={WorldSums[2] / Window:0.00} {WorldNames[3]}={WorldSums[3] / Window:0.00}) vertices={_vertices / Window}");
        _vertices = 0;
        Array.Clear(Sums);
        Array.Clear(WorldSums);
    }
}
