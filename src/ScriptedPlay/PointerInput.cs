using System.Numerics;
using Engine;

namespace ScriptedPlay;

/// <summary>
/// The pointer as the game receives it, once per frame before the engine steps, through the
/// engine's input queue (a press goes to the UI first, then to the world). The window feeds the
/// mouse through it, a scripted player its finger; a headless run feeds only the finger.
/// </summary>
public class PointerInput
{
    readonly InputQueue _queue = new();
    bool _scriptedHeld;
    Vector2 _windowSize;

    public PointerInput()
    {
        _queue.HandlerFailed = Failed;
        // Made once: the queue maps points with the window's size at the time of the frame.
        _queue.ToCanvas = p => CanvasFit.For(CanvasFit.DefaultReference, _windowSize).ToCanvas(p);
    }

    /// <summary>Replaces the mouse for scripted runs: position in window pixels and button state.</summary>
    public (Vector2 position, bool held)? Scripted { get; set; }

    /// <summary>The queue the frame's events wait in; scripted runs may put presses there directly.</summary>
    public InputQueue Queue => _queue;

    /// <summary>Exceptions thrown by widget handlers; logged, and counted so a scripted run can fail on them.</summary>
    public int HandlerExceptions { get; private set; }

    /// <summary>Headless: this frame's scripted finger (or the finger up where it is) goes to the game.</summary>
    public void FeedScripted(Vector2 windowSize)
    {
        BeginFrame(windowSize);
        _queue.Dispatch(QueueScripted(Scripted ?? (Input.PointerPosition, false)));
    }

    protected void BeginFrame(Vector2 windowSize)
    {
        Input.ScreenSize = windowSize;
        _windowSize = windowSize;
    }

    /// <summary>A scripted pointer stands in for the mouse: its button states become events. Answers where it is.</summary>
    protected Vector2 QueueScripted((Vector2 position, bool held) scripted)
    {
        if (scripted.held != _scriptedHeld)
        {
            if (scripted.held) _queue.PointerDown(scripted.position); else _queue.PointerUp(scripted.position);
            _scriptedHeld = scripted.held;
        }
        return scripted.position;
    }

    /// <summary>Widget handlers run outside the engine's frame; a throwing handler must not take the game down.</summary>
    void Failed(Exception ex)
    {
        if (EngineHost.RethrowExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex);
        HandlerExceptions++;
    }
}
