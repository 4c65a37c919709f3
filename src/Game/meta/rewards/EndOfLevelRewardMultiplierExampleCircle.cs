/*
 * Gives one circle wheel fixed values and analytics names for a segment count. The two arrays of a
 * case must stay equal in length, or the wheel logs an error and keeps its former setup.
 */
using Engine;

/// <summary>A sample preset: circle wheels of 4, 6, 8 or 10 segments.</summary>
public sealed class EndOfLevelRewardMultiplierExampleCircle : Component
{
    public UIEndOfLevelRewardMultiplier? wheel;

    public void SetMultipliers(int count)
    {
        // Other counts change nothing. From 6 segments up, the second half repeats the first.
        switch (count)
        {
            case 4: wheel?.SetMultipliers(new[] { 1, 2, 3, 5 }, new[] { "Lowest", "Low", "Medium", "High" }); break;
            case 6: wheel?.SetMultipliers(new[] { 1, 2, 5, 1, 2, 5 }, new[] { "Lowest", "Low", "Medium", "Lowest", "Low", "Medium" }); break;
            case 8: wheel?.SetMultipliers(new[] { 1, 2, 5, 7, 1, 2, 5, 7 }, new[] { "Lowest", "Low", "Medium", "High", "Lowest", "Low", "Medium", "High" }); break;
            case 10:
                wheel?.SetMultipliers(new[] { 1, 2, 3, 5, 7, 1, 2, 3, 5, 7 },
                    new[] { "Lowest", "Low", "Medium", "High", "Highest", "Lowest", "Low", "Medium", "High", "Highest" });
                break;
        }
    }
}
