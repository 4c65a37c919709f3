using System.Numerics;
using Engine;
using Orvex;
using Qn;

namespace Desktop;

/// <summary>
/// Smoke scenario "video": a rewarded video asked for through the framework's facade plays on
/// the desktop native side's overlay, the screenshot is taken mid-countdown, and the run
/// succeeds only when the answer reached the caller.
/// </summary>
public sealed class VideoScenario : ISmokeScenario
{
    public const string Name = "video";
    const string Placement = Zr.AD.AdNames.mission_qzvm;
    const int RequestFrame = 5;

    int _frames;
    string _answer = "none";
    bool _completed;
    readonly PlayPress _play = new();

    public void Begin(int frames)
    {
        _frames = frames;
        _play.Frame = Math.Min(frames - 1, frames * 3 / 4);
    }

    public void PrepareSave(SaveContainer save) { }

    /// <summary>The ad lasts about half the run, so both the overlay and its answer fit in it.</summary>
    float AdSeconds => Math.Max(0.5f, _frames * 0.5f * Smoke.FrameSeconds);

    /// <summary>A frame a little after the request, while the countdown is running.</summary>
    public int CaptureFrame => RequestFrame + (int)(_frames * 0.2f) + 2;

    public bool Passed => _completed && _answer == "played";
    public IReadOnlyList<string> Missed => _play.Missed;

    public bool IsCaptureFrame(int frame, int frames) => frame == Math.Min(frames - 1, CaptureFrame);

    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == RequestFrame) RequestVideo();
        return _play.BeforeFrame(frame, input, windowSize);
    }

    void RequestVideo()
    {
        if (AndroidBridge.Native is DesktopNativeSide native) native.AdSeconds = AdSeconds;
        Zr.AD.OpenVideo(Placement,
            () => _answer = "played",
            () => _answer = "failed",
            () => _answer = "notReady",
            () =>
            {
                _completed = true;
                Log.Info("smoke: video " + Placement + " answered " + _answer);
            });
    }

    public string Summary => $"video={_answer}{(_completed ? "" : " (no answer)")}";
}
