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

    public static void End()
    {
        if (!On || ++_frames % Window != 0) return;
        Console.WriteLine($"frame ms: step={Sums[1] / Window:0.00} world={Sums[2] / Window:0.00} labels={Sums[3] / Window:0.00} ui={Sums[4] / Window:0.00} present={Sums[5] / Window:0.00}");
        Array.Clear(Sums);
    }
}
