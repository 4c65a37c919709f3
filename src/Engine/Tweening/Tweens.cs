namespace Engine;

/// <summary>Value tweens, sequences and delayed calls.</summary>
public static class Tweens
{
    internal static void Tick() { }
    internal static void Reset() { }
}
