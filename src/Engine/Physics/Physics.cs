namespace Engine;

/// <summary>Light physics: queries, bodies and trigger contacts.</summary>
public static class Physics
{
    internal static void Step(float dt) { }
    internal static void Reset() { }
}
