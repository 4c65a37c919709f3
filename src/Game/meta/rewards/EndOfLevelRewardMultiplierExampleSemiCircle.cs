/*
 * Gives one semicircle wheel fixed values that rise from the first segment to the last, with an
 * analytics name for each.
 */
using Engine;

/// <summary>A sample preset: semicircle wheels of 2 to 5 segments.</summary>
public sealed class EndOfLevelRewardMultiplierExampleSemiCircle : Component
{
    public UIEndOfLevelRewardMultiplier? wheel;

    public void SetMultipliers(int count)
    {
        // Other counts change nothing; each case needs as many names as values.
        switch (count)
        {
            case 2: wheel?.SetMultipliers(new[] { 1, 5 }, new[] { "Lowest", "Low" }); break;
            case 3: wheel?.SetMultipliers(new[] { 1, 5, 7 }, new[] { "Lowest", "Low", "Medium" }); break;
            case 4: wheel?.SetMultipliers(new[] { 1, 3, 5, 7 }, new[] { "Lowest", "Low", "Medium", "High" }); break;
            case 5: wheel?.SetMultipliers(new[] { 1, 2, 3, 5, 7 }, new[] { "Lowest", "Low", "Medium", "High", "Highest" }); break;
        }
    }
}
