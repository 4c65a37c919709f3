/// <summary>Easing functions for the publisher routines: each maps progress 0..1 to eased progress.</summary>
public static class Easing
{
    /// <summary>Quartic ease-out: fast at first, settling at the end.</summary>
    public static float QuarticOut(float t)
    {
        float u = 1f - t;
        return 1f - u * u * u * u;
    }
}
