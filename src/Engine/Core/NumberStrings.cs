using System.Globalization;

namespace Engine;

/// <summary>
/// The decimal text of small whole numbers, built once each: labels that show a health or an
/// amount change many times a second and must not make a new string each time.
/// </summary>
public static class NumberStrings
{
    public const int CachedBelow = 100_000;
    static readonly string?[] Cache = new string?[CachedBelow];

    /// <summary>The invariant decimal text of <paramref name="value"/>; cached from 0 up to <see cref="CachedBelow"/>.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= CachedBelow) return value.ToString(CultureInfo.InvariantCulture);
        return Cache[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
