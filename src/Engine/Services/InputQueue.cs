using System.Numerics;

namespace Engine;

/// <summary>
/// The window's input as it happened, kept in order until the next frame: every press, release
/// and typed character, however short, reaches the game once, and a press and release inside one
/// frame arrive as a click (the widget's down, up and click; the frame's press and release flags).
/// A press goes to the UI first; one the UI does not take goes to the world by raycast. A key
/// the focused text box takes is not seen by the game; characters typed one after another go
/// to the box as one run.
/// </summary>
public sealed class InputQueue
{
    enum Kind : byte { PointerDown, PointerUp, KeyDown, KeyUp, Typed }

    readonly record struct Entry(Kind Kind, Vector2 Position, Key Key, int Codepoint);

    readonly Queue<Entry> _entries = new();
    readonly List<int> _typed = new();
    bool _held;
    Vector2 _position;

    /// <summary>Window pixels to canvas pixels, for the UI's hit test.</summary>
    public Func<Vector2, Vector2> ToCanvas { get; set; } = static p => p;

    /// <summary>Called with an exception a widget handler threw; the rest of the queue still goes out.</summary>
    public Action<Exception>? HandlerFailed { get; set; }

    /// <summary>Entries waiting for the next <see cref="Dispatch"/>.</summary>
    public int Pending => _entries.Count;

    public void PointerDown(Vector2 windowPoint) => _entries.Enqueue(new Entry(Kind.PointerDown, windowPoint, default, 0));
    public void PointerUp(Vector2 windowPoint) => _entries.Enqueue(new Entry(Kind.PointerUp, windowPoint, default, 0));
    public void KeyDown(Key key) => _entries.Enqueue(new Entry(Kind.KeyDown, default, key, 0));
    public void KeyUp(Key key) => _entries.Enqueue(new Entry(Kind.KeyUp, default, key, 0));
    public void Typed(int codepoint) => _entries.Enqueue(new Entry(Kind.Typed, default, default, codepoint));

    /// <summary>
    /// Sends every queued entry to the game in order, then, while the pointer is held, a drag to
    /// where it stands now, as every frame of a hold has. Called once per frame before the engine steps.
    /// </summary>
    public void Dispatch(Vector2 pointerNow)
    {
        bool pressedNow = false;
        while (_entries.TryDequeue(out var e))
        {
            if (e.Kind == Kind.Typed)
            {
                _typed.Add(e.Codepoint);
                continue;
            }
            TypedRun();
            switch (e.Kind)
            {
                case Kind.PointerDown:
                    if (_held) break;
                    _held = true;
                    pressedNow = true;
                    _position = e.Position;
                    Input.SetPointer(e.Position, true);
                    Input.PointerOverUi = Guard(e.Position, static (c, w) => UiPointer.Down(c, w));
                    if (!Input.PointerOverUi) Guard(e.Position, static (_, w) => WorldPointer.Down(w));
                    break;
                case Kind.PointerUp:
                    if (!_held) break;
                    _held = false;
                    // A release away from the last point first drags there, as a slow release would.
                    if (e.Position != _position) Drag(e.Position);
                    _position = e.Position;
                    Guard(e.Position, Input.PointerOverUi ? static (c, w) => UiPointer.Up(c, w) : static (_, w) => { WorldPointer.Up(w); return true; });
                    Input.SetPointer(e.Position, false);
                    break;
                case Kind.KeyDown:
                    if (!GuardKey(e.Key)) Input.SetKey(e.Key, true);
                    break;
                case Kind.KeyUp:
                    Input.SetKey(e.Key, false);
                    break;
            }
        }
        TypedRun();
        // A held pointer drags every frame after its press, moved or not (holds count on it).
        if (_held && !pressedNow) Drag(pointerNow);
        _position = pointerNow;
        Input.SetPointer(pointerNow, _held);
    }

    /// <summary>Forgets a held press without a release (the window lost it, e.g. on focus loss).</summary>
    public void Clear() => _entries.Clear();

    void Drag(Vector2 windowPoint)
        => Guard(windowPoint, Input.PointerOverUi ? static (c, w) => { UiPointer.Drag(c, w); return true; } : static (_, w) => { WorldPointer.Drag(w); return true; });

    /// <summary>Whether the focused text box took the key.</summary>
    bool GuardKey(Key key)
    {
        try { return InputField.Focused?.OnKey(key) == true; }
        catch (Exception ex)
        {
            Failed(ex);
            return false;
        }
    }

    void TypedRun()
    {
        if (_typed.Count == 0) return;
        try { InputField.Focused?.OnTyped(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_typed)); }
        catch (Exception ex) { Failed(ex); }
        finally { _typed.Clear(); }
    }

    bool Guard(Vector2 windowPoint, Func<Vector2, Vector2, bool> call)
    {
        try { return call(ToCanvas(windowPoint), windowPoint); }
        catch (Exception ex)
        {
            Failed(ex);
            return false;
        }
    }

    void Failed(Exception ex)
    {
        Log.Exception(ex);
        if (HandlerFailed == null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex);
        HandlerFailed(ex);
    }
}
