/*
 * Looks up a preset by segment count and hands it to the wheels; the values rise to the middle and
 * fall back the same way.
 */
using Engine;

/// <summary>A sample preset: ping-pong gauges of 3, 5, 7 or 9 segments, applied to every wheel of the array.</summary>
public sealed class EndOfLevelRewardMultiplierExamplePingPong : Component
{
    public UIEndOfLevelRewardMultiplier[] wheels = Array.Empty<UIEndOfLevelRewardMultiplier>();

    public void SetMultipliers(int count)
    {
        (int[] values, string[] names)? preset = count switch
        {
            3 => (new[] { 1, 5, 1 }, new[] { "Lowest", "Low", "Lowest" }),
            5 => (new[] { 1, 5, 7, 5, 1 }, new[] { "Lowest", "Low", "Medium", "Low", "Lowest" }),
            7 => (new[] { 1, 2, 5, 7, 5, 2, 1 }, new[] { "Lowest", "Low", "Medium", "High", "Medium", "Low", "Lowest" }),
            9 => (new[] { 1, 2, 3, 5, 7, 5, 3, 2, 1 }, new[] { "Lowest", "Low", "Medium", "High", "Highest", "High", "Medium", "Low", "Lowest" }),
            _ => null,
        };
        // An unsupported count yields null and leaves the wheels as they were.
        if (preset is not { } p) return;
        // The wheels share the same two arrays, so changing an element through one would change it
        // for the others.
        foreach (var wheel in wheels) wheel.SetMultipliers(p.values, p.names);
    }
}
