using System.Numerics;

namespace ScriptedPlay;

/// <summary>
/// A scripted finger: taps and drags queued in window pixels, played one frame at a time through
/// the same pointer input the mouse feeds, so a scripted player clicks exactly where a person would.
/// </summary>
public sealed class ScriptedPointer
{
    /// <summary>Frames a tap holds the button, so the press and the release land on separate frames.</summary>
    public const int TapFrames = 3;
    /// <summary>Frames a drag takes from press to release.</summary>
    public const int DragFrames = 12;

    readonly Queue<(Vector2 position, bool held)> _frames = new();
    Vector2 _last;

    /// <summary>True when no gesture is queued or under way.</summary>
    public bool Idle => _frames.Count == 0;

    public void Tap(Vector2 point)
    {
        for (int i = 0; i < TapFrames; i++) _frames.Enqueue((point, true));
        _frames.Enqueue((point, false));
    }

    /// <summary>Press at one point, move in even steps to the other, hold a frame there, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        _frames.Enqueue((from, true));
        _frames.Enqueue((from, true));
        for (int i = 1; i <= frames; i++) _frames.Enqueue((Vector2.Lerp(from, to, i / (float)frames), true));
        _frames.Enqueue((to, true));
        _frames.Enqueue((to, false));
    }

    /// <summary>Frames with the button up, to let the game answer before the next gesture.</summary>
    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) _frames.Enqueue((_last, false));
    }

    /// <summary>Drops what is still queued and lifts the finger.</summary>
    public void Cancel() => _frames.Clear();

    /// <summary>Sets this frame's pointer on the bridge: the next queued step, or the finger up where it last was.</summary>
    public void Feed(PointerInput input)
    {
        if (_frames.Count > 0)
        {
            var step = _frames.Dequeue();
            _last = step.position;
            input.Scripted = step;
            return;
        }
        input.Scripted = (_last, false);
    }
}
