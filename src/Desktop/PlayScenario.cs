using System.Numerics;
using Orvex;

namespace Desktop;

/// <summary>The run without a scenario: a shot of the menu half-way through, then a press on the play button.</summary>
public sealed class PlayScenario : ISmokeScenario
{
    int _captureFrame;
    readonly PlayPress _play = new();

    public void Begin(int frames)
    {
        _captureFrame = Math.Min(frames - 1, frames / 2);
        _play.Frame = Math.Min(frames - 1, frames * 3 / 4);
    }

    public void PrepareSave(SaveContainer save) { }
    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize) => _play.BeforeFrame(frame, input, windowSize);
    public bool IsCaptureFrame(int frame, int frames) => frame == _captureFrame;
    public bool Passed => true;
    public IReadOnlyList<string> Missed => _play.Missed;
}

/// <summary>A press on the menu's play button at one frame, held for a few frames through the pointer.</summary>
public sealed class PlayPress
{
    const string PlayButtonName = "PlayButton";

    readonly List<string> _missed = new();
    Vector2 _point;
    bool _clicked;

    /// <summary>The frame of the press.</summary>
    public int Frame { get; set; }
    public IReadOnlyList<string> Missed => _missed;

    /// <summary>Scripts the pointer for this frame; true on the frame of the press.</summary>
    public bool BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == Frame)
        {
            if (!Smoke.TryFindButton(PlayButtonName, windowSize, out _point))
            {
                _missed.Add($"no '{PlayButtonName}' to click");
                Console.Error.WriteLine($"smoke: no '{PlayButtonName}' to click");
                return false;
            }
            input.Scripted = (_point, true);
            _clicked = true;
            return true;
        }
        if (_clicked && frame == Frame + ScenarioSteps.HoldFrames) input.Scripted = (_point, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
        return false;
    }
}
