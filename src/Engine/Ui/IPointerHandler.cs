using System.Numerics;

namespace Engine;

/// <summary>Implemented by widgets that react to the pointer.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerClick(PointerEvent e) { }
    void OnDrag(PointerEvent e) { }
}
