using System.Numerics;

namespace Engine;

/// <summary>A pointer event in canvas pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 ScreenPosition);
