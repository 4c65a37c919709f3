/*
 * Compares NumberStrings.Of with the framework's invariant formatting on both sides of its cache
 * limit.
 */
using System.Globalization;
using Engine;
using Xunit;

namespace Engine.Tests.Text;

public sealed class NumberStringsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(2025)]
    [InlineData(NumberStrings.CachedBelow - 1)]
    [InlineData(NumberStrings.CachedBelow)]
    [InlineData(-15)]
    [InlineData(int.MinValue)]
    public void Gives_the_invariant_decimal_text_in_and_outside_the_cache(int value)
        => Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberStrings.Of(value));

    /// <summary>
    /// Same compares references, so equal text built twice would fail.
    /// </summary>
    [Fact]
    public void A_cached_number_is_built_once()
        => Assert.Same(NumberStrings.Of(1234), NumberStrings.Of(1234));
}
