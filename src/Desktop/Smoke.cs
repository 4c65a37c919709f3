using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The scripted run CI uses: a fixed number of frames at a fixed step, a click on the demo
/// button half-way through, a screenshot of the last frame, and a verdict.
/// </summary>
public sealed class Smoke
{
    public const float FrameSeconds = 1f / 60f;
    /// <summary>Frames the scripted button stays held, so the press and release land on separate frames.</summary>
    const int HoldFrames = 3;

    int _clickFrame;
    Vector2 _clickPoint;

    public Smoke(int frames, string screenshotPath)
    {
        Frames = Math.Max(1, frames);
        ScreenshotPath = Path.GetFullPath(screenshotPath);
        _clickFrame = Frames / 2;
    }

    public int Frames { get; }
    public string ScreenshotPath { get; }
    public bool Clicked { get; private set; }
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Sets the scripted pointer for this frame.</summary>
    public void BeforeFrame(int frame, InputBridge input, Vector2 windowSize)
    {
        if (frame == _clickFrame)
        {
            if (!TryFindButton(windowSize, out _clickPoint))
            {
                Console.Error.WriteLine($"smoke: no '{DemoScene.ButtonName}' to click");
                return;
            }
            input.Scripted = (_clickPoint, true);
            Clicked = true;
        }
        else if (Clicked && frame == _clickFrame + HoldFrames) input.Scripted = (_clickPoint, false);
        else if (input.Scripted == null) input.Scripted = (Vector2.Zero, false);
    }

    static bool TryFindButton(Vector2 windowSize, out Vector2 point)
    {
        point = default;
        var go = GameObject.Find(DemoScene.ButtonName);
        if (go?.GetComponent<RectTransform>() is not { } rect) return false;
        point = CanvasFit.For(CanvasFit.DefaultReference, windowSize).ToWindow(rect.WorldRect.Center);
        return true;
    }

    public bool IsLastFrame(int frame) => frame == Frames - 1;

    /// <summary>Reads the finished frame back before it is presented and writes it to <see cref="ScreenshotPath"/>.</summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(ScreenshotPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            ScreenshotWritten = Raylib.ExportImage(image, ScreenshotPath) && File.Exists(ScreenshotPath);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Prints the one-line summary; the process exit code.</summary>
    public int Finish(int framesRun, int escapedExceptions, int handlerExceptions)
    {
        var counter = GameObject.Find(DemoScene.CounterName)?.GetComponent<Text>()?.Value ?? "-";
        int engineExceptions = EngineHost.ExceptionCount;
        bool ok = framesRun >= Frames && escapedExceptions == 0 && handlerExceptions == 0 && engineExceptions == 0 && ScreenshotWritten;
        Console.WriteLine($"smoke: {(ok ? "ok" : "FAILED")} frames={framesRun}/{Frames} clicked={Clicked} counter=\"{counter}\" " +
            $"exceptions={engineExceptions + escapedExceptions + handlerExceptions} screenshot={(ScreenshotWritten ? ScreenshotPath : "missing")}");
        return ok ? 0 : 1;
    }
}
