using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Turns the mouse and keyboard into the engine's input, once per frame before the engine steps.
/// Presses, releases and typed characters are queued as the window delivers them (see
/// <see cref="GlfwEvents"/>), so a click shorter than a frame still arrives as a click; where the
/// hooks cannot be installed the button and key states are polled instead, and the key and
/// character queues raylib keeps catch quick key presses. The left button is the primary pointer.
/// </summary>
public sealed class InputBridge : PointerInput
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

    readonly bool[] _keysHeld = new bool[KeyMap.Length];
    bool _hooked, _polledHeld;

    /// <summary>Hooks the open window's event callbacks; without them the window is polled.</summary>
    public void Attach()
    {
        _hooked = GlfwEvents.TryInstall(Queue, KeyOf, out var reason);
        if (!_hooked) Log.Warning("Input is polled once a frame (" + reason + "): a click shorter than a frame may be lost");
    }

    public void Detach()
    {
        if (_hooked) GlfwEvents.Uninstall();
        _hooked = false;
    }

    public void Feed(Vector2 windowSize)
    {
        BeginFrame(windowSize);
        Vector2 position;
        if (Scripted is { } scripted) position = QueueScripted(scripted);
        else
        {
            position = Raylib.GetMousePosition();
            if (!_hooked) PollPointer(position);
        }
        if (!_hooked) PollKeys();
        Queue.Dispatch(position);
    }

    void PollPointer(Vector2 position)
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (held == _polledHeld) return;
        if (held) Queue.PointerDown(position); else Queue.PointerUp(position);
        _polledHeld = held;
    }

    /// <summary>Without hooks: raylib's queue of pressed keys keeps a press released within the frame.</summary>
    void PollKeys()
    {
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            int i = IndexOf(k);
            if (i < 0 || _keysHeld[i]) continue;
            _keysHeld[i] = true;
            Queue.KeyDown(KeyMap[i].key);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) Queue.Typed(c);
        for (int i = 0; i < KeyMap.Length; i++)
        {
            if (!_keysHeld[i] || Raylib.IsKeyDown(KeyMap[i].raylib)) continue;
            _keysHeld[i] = false;
            Queue.KeyUp(KeyMap[i].key);
        }
    }

    static int IndexOf(int raylibKey)
    {
        for (int i = 0; i < KeyMap.Length; i++) if ((int)KeyMap[i].raylib == raylibKey) return i;
        return -1;
    }

    /// <summary>The engine key for a window key code (raylib's codes are the windowing layer's).</summary>
    static Key? KeyOf(int code) => IndexOf(code) is >= 0 and var i ? KeyMap[i].key : null;
}
