/*
 * Checks the attempt counter per world, a list of entries that is searched by world number and
 * grows as worlds are first asked for or counted.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class WorldAttemptDictionaryTests
{
    [Fact]
    public void A_world_never_played_answers_zero_and_gains_an_entry()
    {
        var d = new WorldAttemptDictionary();

        // Even this read adds an entry with zero attempts, so asking about a world changes what
        // will be saved.
        Assert.Equal(0, d.GetAttempt(4));
        Assert.Equal(new WorldAttempt(4, 0), Assert.Single(d.dic));
        d.IncreaseAttempt(4);
        Assert.Equal(1, d.GetAttempt(4));
        d.IncreaseAttempt(1);
        Assert.Equal(new[] { new WorldAttempt(4, 1), new WorldAttempt(1, 1) }, d.dic);
    }

    [Fact]
    public void SetAttempt_only_adds_missing_worlds_and_the_total_sums_all()
    {
        using var world = new SaveWorld();
        var d = new WorldAttemptDictionary();
        d.IncreaseAttempt(0);

        d.SetAttempt(0, 9);
        d.SetAttempt(3, 4);

        Assert.Equal(new[] { new WorldAttempt(0, 1), new WorldAttempt(3, 4) }, d.dic);
        // 1 for world 0 plus 4 for world 3; the refused 9 does not count.
        Assert.Equal(5, d.GetTotalAttempt());
        Assert.True(Log.Contains("TEST: SetAttempt start: 0, 9"));
        // The start line is logged before the check for an existing entry, and the end line only
        // after an entry was added.
        Assert.False(Log.Contains("TEST: SetAttempt end: 0, 9"));
        Assert.True(Log.Contains("TEST: SetAttempt end: 3, 4"));
        Assert.True(Log.Contains("TEST: GetTotalAttempt: 5"));
    }
}
