using System.Numerics;

namespace Engine;

/// <summary>
/// Presses that the UI did not take go to the world: a ray from the main camera through the
/// pointer finds the nearest collider, and the first <see cref="IPointerHandler"/> on its object or
/// a parent receives the press, the drags, the release and (released over the same object) the click.
/// </summary>
public static class WorldPointer
{
    static WorldPointer() => ProcessState.Join(typeof(WorldPointer), ResetStatics);

    static IPointerHandler? _pressed;
    static Component? _pressedComponent;

    /// <summary>The object under a window pixel, through the main camera; null when nothing is hit.</summary>
    public static RaycastHit? HitTest(Vector2 screenPoint, int layerMask = Physics.AllLayers)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(screenPoint, Input.ScreenSize);
        return Physics.Raycast(ray, out var hit, camera.Far, layerMask, hitTriggers: true) ? hit : null;
    }

    /// <summary>Press at a window pixel; true when an object with a handler was hit.</summary>
    public static bool Down(Vector2 screenPoint)
    {
        (_pressed, _pressedComponent) = PointerHandlers.Above(HitTest(screenPoint)?.Transform);
        _pressed?.OnPointerDown(new PointerEvent(screenPoint, screenPoint));
        return _pressed != null;
    }

    public static void Drag(Vector2 screenPoint)
    {
        if (_pressed != null && Component.Alive(_pressedComponent)) _pressed.OnDrag(new PointerEvent(screenPoint, screenPoint));
    }

    public static void Up(Vector2 screenPoint)
    {
        var pressed = _pressed; var pressedComponent = _pressedComponent;
        _pressed = null; _pressedComponent = null;
        if (pressed == null || !Component.Alive(pressedComponent)) return;
        var e = new PointerEvent(screenPoint, screenPoint);
        pressed.OnPointerUp(e);
        var (over, _) = PointerHandlers.Above(HitTest(screenPoint)?.Transform);
        if (ReferenceEquals(over, pressed)) pressed.OnPointerClick(e);
    }

    static void ResetStatics() { _pressed = null; _pressedComponent = null; }
}
