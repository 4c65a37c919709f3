/*
 * Checks that SerializableDateTime keeps a date as bare ticks, dropping its kind, and that ticks
 * no DateTime can hold do not throw when read.
 */
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SerializableDateTimeTests
{
    [Fact]
    public void Stores_the_ticks_and_reads_them_back_without_a_kind()
    {
        var local = new DateTime(2024, 3, 4, 5, 6, 7, DateTimeKind.Local);
        var d = new SerializableDateTime(local);

        Assert.Equal(local.Ticks, d.longTimeTicks);
        Assert.Equal(DateTimeKind.Unspecified, d.dateTime.Kind);
        Assert.Equal(local.Ticks, d.dateTime.Ticks);

        d.dateTime = DateTime.MaxValue;
        Assert.Equal(DateTime.MaxValue.Ticks, d.longTimeTicks);
    }

    /// <summary>
    /// One value below zero and one above DateTime.MaxValue.Ticks, either of which the DateTime
    /// constructor would reject with an exception.
    /// </summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    public void Ticks_out_of_range_read_as_the_minimum(long ticks)
    {
        Assert.Equal(DateTime.MinValue, new SerializableDateTime { longTimeTicks = ticks }.dateTime);
    }
}
