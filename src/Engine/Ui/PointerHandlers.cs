using System.Numerics;

namespace Engine;

/// <summary>A pointer event in canvas pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 ScreenPosition);

/// <summary>Implemented by widgets that react to the pointer.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerClick(PointerEvent e) { }
    void OnDrag(PointerEvent e) { }
}
