/*
 * Starts the device-performance detector at frame 10 and judges its result in the first
 * BeforeFrame that finds the completion flag set. The window's draw counter is read just before
 * the start, so the check compares the increase during the run with the detector's own total. If
 * completion is never reported, the checks do not run and the scenario does not pass.
 */
using System.Numerics;
using Engine;
using Orvex;
using Zr;

namespace Desktop;

/// <summary>
/// The "performance" smoke scenario: the device-performance detector runs on the window, its
/// probe drawn by the window's mesh drawer, and the run fails unless every measured draw reached
/// the window and the measurement took time.
/// </summary>
public sealed class PerformanceScenario : ISmokeScenario
{
    public const string Name = "performance";
    const int StartAfter = 10;
    public int FramesNeeded => StartAfter + 60;

    readonly ScenarioSteps _steps = new();
    /// <summary>
    /// Holds -1 while there is no baseline; a missing window mesh drawer also gives -1, which fails
    /// the installed check.
    /// </summary>
    long _drawsBefore = -1;
    bool _detected, _checked;

    public bool Passed => _checked && _steps.Passed;

    public void PrepareSave(SaveContainer save) { }

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        _steps.BeginFrame(frame, input);
        if (frame == StartAfter)
        {
            _drawsBefore = (Graphics.MeshDrawer as WindowMeshDrawer)?.Draws ?? -1;
            _steps.Expect(_drawsBefore >= 0, "the window's mesh drawer is installed");
            DevicePerformanceDetecter.StartDetect(() => _detected = true);
        }
        // _checked makes the judgement happen once, though _detected stays true for the remaining
        // frames.
        if (_detected && !_checked)
        {
            _checked = true;
            var d = DevicePerformanceDetecter.inst;
            long draws = ((Graphics.MeshDrawer as WindowMeshDrawer)?.Draws ?? 0) - _drawsBefore;
            _steps.Expect(d.FrameCount == 11 && d.State == 2, "the detector measured eleven frames");
            _steps.Expect(draws == d.TotalDrawTimes && draws > 0, $"every measured draw reached the window ({draws} of {d.TotalDrawTimes})");
            _steps.Expect(d.TotalDrawMilliseconds > 0, "the draws took measurable time");
            _steps.Expect(Log.Contains("Performance\u00a0test\u00a0begin----------------"), "the begin line");
            Console.WriteLine($"performance: {d.TotalDrawTimes} draws in {d.TotalDrawMilliseconds} ms, score {d.TestScore:0.0}, low quality {DevicePerformanceDetecter.IsLowQuality}");
        }
        return false;
    }

    /// <summary>
    /// Frames count from zero, so of 70 frames the shot is taken at 69, the last.
    /// </summary>
    public bool IsCaptureFrame(int frame, int frames) => frame == frames - 1;
}
