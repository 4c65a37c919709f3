using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Turns the mouse and keyboard into the engine's input calls, once per frame before the
/// engine steps. The left button is the primary pointer: a press goes to the UI first, then to
/// the world by raycast; game code also reads the pointer through <see cref="Input"/>.
/// </summary>
public sealed class InputBridge
{
    static readonly (KeyboardKey raylib, Key key)[] KeyMap =
    {
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.M, Key.M), (KeyboardKey.C, Key.C), (KeyboardKey.E, Key.E), (KeyboardKey.I, Key.I),
        (KeyboardKey.P, Key.P), (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W),
    };

    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    bool _held;

    /// <summary>Replaces the mouse for scripted runs: position in window pixels and button state.</summary>
    public (Vector2 position, bool held)? Scripted { get; set; }

    /// <summary>Exceptions thrown by widget handlers; logged, and counted so the smoke run can fail on them.</summary>
    public int HandlerExceptions { get; private set; }

    public void Feed(Vector2 windowSize)
    {
        Input.ScreenSize = windowSize;
        var (position, held) = Scripted ?? (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        bool pressed = held && !_held, released = !held && _held;
        _held = held;

        var fit = CanvasFit.For(CanvasFit.DefaultReference, windowSize);
        var canvasPoint = fit.ToCanvas(position);
        // A press goes to the UI first; one the UI does not take goes to the world by raycast.
        if (pressed)
        {
            Input.PointerOverUi = Guard(() => UiPointer.Down(canvasPoint, position));
            if (!Input.PointerOverUi) Guard(() => WorldPointer.Down(position));
        }
        else if (held) Guard(() => { if (Input.PointerOverUi) UiPointer.Drag(canvasPoint, position); else WorldPointer.Drag(position); return true; });
        else if (released) Guard(() => { if (Input.PointerOverUi) UiPointer.Up(canvasPoint, position); else WorldPointer.Up(position); return true; });

        Input.SetPointer(position, held);
        foreach (var key in AllKeys)
        {
            bool down = false;
            foreach (var (raylib, mapped) in KeyMap) if (mapped == key && Raylib.IsKeyDown(raylib)) down = true;
            Input.SetKey(key, down);
        }
    }

    /// <summary>Widget handlers run outside the engine's frame; a throwing handler must not take the window down.</summary>
    bool Guard(Func<bool> call)
    {
        try { return call(); }
        catch (Exception ex)
        {
            Log.Exception(ex);
            if (EngineHost.RethrowExceptions) throw;
            HandlerExceptions++;
            return false;
        }
    }
}
