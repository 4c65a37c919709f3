using System.Numerics;

namespace Engine;

/// <summary>
/// The primary pointer and the keys, as fed by the window (or a test) before each frame.
/// Press and release flags last one frame.
/// </summary>
public static class Input
{
    static Input() => ProcessState.Join(typeof(Input), Reset);

    static readonly HashSet<Key> _held = new(), _down = new(), _up = new();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static bool PointerHeld { get; private set; }
    public static bool PointerPressedThisFrame { get; private set; }
    public static bool PointerReleasedThisFrame { get; private set; }
    /// <summary>True while the current (or last) press was taken by a UI widget; world code ignores such presses.</summary>
    public static bool PointerOverUi { get; set; }
    /// <summary>Size of the window in pixels.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1080, 1920);

    public static void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressedThisFrame = true;
        if (!held && PointerHeld) PointerReleasedThisFrame = true;
        PointerHeld = held;
    }

    public static void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key)) _down.Add(key);
        if (!held && _held.Remove(key)) _up.Add(key);
    }

    public static bool GetKey(Key key) => _held.Contains(key);
    public static bool GetKeyDown(Key key) => _down.Contains(key);
    public static bool GetKeyUp(Key key) => _up.Contains(key);

    internal static void EndFrame()
    {
        PointerPressedThisFrame = PointerReleasedThisFrame = false;
        _down.Clear();
        _up.Clear();
    }

    internal static void Reset()
    {
        EndFrame();
        InputField.Reset();
        _held.Clear();
        PointerHeld = false;
        PointerOverUi = false;
        PointerPosition = Vector2.Zero;
        ScreenSize = new Vector2(1080, 1920);
    }
}
