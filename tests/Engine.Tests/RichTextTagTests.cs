/*
 * Checks how rich-text markup becomes runs and plain text: one well-formed string goes through
 * both Parse and StripTags, and a few odd ones through StripTags alone.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class RichTextTagTests
{
    [Fact]
    public void Percent_sizes_uppercase_and_gaps_parse_into_their_runs()
    {
        var runs = RichText.Parse("<size=80%><uppercase>Fire rate</uppercase></size> <space=0.4em>1.25/s <color=\"yellow\">+0.05");
        Assert.Equal(new[] { "FIRE RATE", " ", "", "1.25/s ", "+0.05" }, runs.Select(r => r.Text));
        Assert.Equal((null, 0.8f), (runs[0].Size, runs[0].Scale));
        Assert.Null(runs[1].Scale);
        Assert.True(runs[2].IsSpace);
        Assert.Equal(0.4f, runs[2].SpaceEm);
        Assert.Equal(Color.Yellow, runs[4].Color);
        // Joining the run texts would give one blank before 1.25. The stripped text has two,
        // because the space tag, an empty run in Parse, comes out as a blank here.
        Assert.Equal("FIRE RATE  1.25/s +0.05", RichText.StripTags("<size=80%><uppercase>Fire rate</uppercase></size> <space=0.4em>1.25/s <color=\"yellow\">+0.05"));
    }

    [Theory]
    [InlineData("<size=%>a", "<size=%>a")]
    [InlineData("<space=em>a", "<space=em>a")]
    [InlineData("<space=-1em>a", "<space=-1em>a")]
    [InlineData("</uppercase>a<uppercase>b", "aB")]
    public void Malformed_tags_stay_in_the_text_and_a_stray_close_is_harmless(string text, string shown)
        => Assert.Equal(shown, RichText.StripTags(text));
}
