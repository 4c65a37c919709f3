/*
 * Tests string values that the store gets from a callback only when they are needed. The first
 * test counts how often the callback runs; the second checks that a pending callback is dropped by
 * whatever changes the key after it.
 */
using Xunit;

namespace Engine.Tests;

public class StoreLaterValueTests
{
    [Fact]
    public void A_value_set_for_later_is_built_once_when_read_or_saved_and_carries_its_latest_state()
    {
        using var w = new TestWorld();
        int built = 0, seconds = 0;
        Func<string> record = () => { built++; return "played " + seconds; };
        for (seconds = 1; seconds <= 100; seconds++) KeyValueStore.SetStringLater("record", record);
        // The loop leaves seconds at 101, and the callback reads the variable when it runs, not
        // when it is registered.
        seconds = 100;
        Assert.Equal(0, built);
        Assert.True(KeyValueStore.HasKey("record"));
        Assert.Equal("played 100", KeyValueStore.GetString("record"));
        Assert.Equal("played 100", KeyValueStore.GetString("record"));
        Assert.Equal(1, built);

        seconds = 120;
        KeyValueStore.SetStringLater("record", record);
        // Save has to build the pending value itself, since nothing has read it since it was set.
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal("played 120", KeyValueStore.GetString("record"));
        Assert.Equal(2, built);
    }

    [Theory]
    [InlineData("set")]
    [InlineData("delete")]
    [InlineData("delete all")]
    [InlineData("reload")]
    public void A_later_value_never_overwrites_what_came_after_it(string after)
    {
        using var w = new TestWorld();
        KeyValueStore.SetString("record", "on disk");
        KeyValueStore.Save();
        KeyValueStore.SetStringLater("record", () => "stale");
        switch (after)
        {
            case "set": KeyValueStore.SetString("record", "newer"); break;
            case "delete": KeyValueStore.DeleteKey("record"); break;
            case "delete all": KeyValueStore.DeleteAll(); break;
            case "reload": KeyValueStore.Reload(); break;
        }
        // A pending value that survived the step above would be written here and show up as
        // "stale" after the reload.
        KeyValueStore.Save();
        KeyValueStore.Reload();
        string expected = after switch { "set" => "newer", "reload" => "on disk", _ => "" };
        Assert.Equal(expected, KeyValueStore.GetString("record"));
    }
}
