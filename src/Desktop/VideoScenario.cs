using Engine;
using Qn;

namespace Desktop;

/// <summary>
/// Smoke scenario "video": a rewarded video asked for through the framework's facade plays on
/// the desktop native side's overlay, the screenshot is taken mid-countdown, and the run
/// succeeds only when the answer reached the caller.
/// </summary>
public sealed class VideoScenario
{
    public const string Name = "video";
    const string Placement = Zr.AD.AdNames.mission_qzvm;
    const int RequestFrame = 5;

    readonly int _frames;
    string _answer = "none";
    bool _completed;

    public VideoScenario(int frames) => _frames = frames;

    /// <summary>The ad lasts about half the run, so both the overlay and its answer fit in it.</summary>
    float AdSeconds => Math.Max(0.5f, _frames * 0.5f * Smoke.FrameSeconds);

    /// <summary>A frame a little after the request, while the countdown is running.</summary>
    public int CaptureFrame => RequestFrame + (int)(_frames * 0.2f) + 2;

    public bool Succeeded => _completed && _answer == "played";

    public void BeforeFrame(int frame)
    {
        if (frame != RequestFrame) return;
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
