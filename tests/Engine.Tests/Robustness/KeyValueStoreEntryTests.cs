/*
 * Writes settings files by hand and checks what KeyValueStore makes of them. The file is a JSON
 * object in which each entry is an object with exactly one kind, int, float or string, whose value
 * is itself a JSON string. Entries that break this are dropped and named together in one log line,
 * while the rest stay usable; a file with nothing readable is moved aside under a .bad- name. The
 * file must be in place before the first call that reads a setting, because that call loads it.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class KeyValueStoreEntryTests
{
    static string StorePath(TestWorld w) => Path.Combine(w.DataDir, KeyValueStore.FileName);
    /// <summary>
    /// Three sound entries, one of each kind, without the outer braces so that a test can add a bad
    /// entry after them.
    /// </summary>
    const string Good = "\"missions\": { \"int\": \"7\" }, \"daily\": { \"string\": \"[1,2]\" }, \"switch\": { \"float\": \"0.5\" }";

    /// <summary>
    /// The cases break the entry's shape in turn: a bare number or a nested object as the value,
    /// something other than an object, no kind, two kinds, an unknown kind, and a value that is no
    /// string.
    /// </summary>
    [Theory]
    [InlineData("\"bad\": { \"int\": 5 }")]
    [InlineData("\"bad\": { \"int\": { \"int\": \"5\" } }")]
    [InlineData("\"bad\": [ \"int\", \"5\" ]")]
    [InlineData("\"bad\": \"5\"")]
    [InlineData("\"bad\": null")]
    [InlineData("\"bad\": { }")]
    [InlineData("\"bad\": { \"int\": \"5\", \"float\": \"5\" }")]
    [InlineData("\"bad\": { \"long\": \"5\" }")]
    [InlineData("\"bad\": { \"0\": \"5\" }")]
    [InlineData("\"bad\": { \"string\": true }")]
    public void A_wrong_typed_entry_is_dropped_with_one_line_naming_it_and_the_others_are_kept(string bad)
    {
        using var w = new TestWorld();
        // The second bad entry shows that both names go into the same log line, as (bad, worse),
        // instead of one line each.
        File.WriteAllText(StorePath(w), "{ " + Good + ", " + bad + ", \"worse\": 3 }");

        Assert.Equal((7, "[1,2]", 0.5f), (KeyValueStore.GetInt("missions"), KeyValueStore.GetString("daily"), KeyValueStore.GetFloat("switch")));
        Assert.False(KeyValueStore.HasKey("bad"));
        var line = Assert.Single(Log.Entries, e => e.Message.Contains("unreadable entr"));
        Assert.Contains("(bad, worse)", line.Message);
        // Nothing is moved aside here, since part of the file could be read.
        Assert.Empty(Directory.GetFiles(w.DataDir, KeyValueStore.FileName + ".bad-*"));

        // The next write keeps the good entries.
        KeyValueStore.SetInt("fresh", 1);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal((7, 1), (KeyValueStore.GetInt("missions"), KeyValueStore.GetInt("fresh")));
    }

    // A lone half of a surrogate pair is valid JSON but no string: the entry is named by its escaped text.
    [Theory]
    [InlineData("\"bad\": { \"string\": \"a\\ud800\" }", "bad")]
    [InlineData("\"bad\": { \"string\": \"\\udc00b\" }", "bad")]
    [InlineData("\"bad\": { \"int\": \"5\\ud800\\u0041\" }", "bad")]
    [InlineData("\"bad\": { \"str\\ud800ing\": \"a\" }", "bad")]
    [InlineData("\"bad\": { \"\\udfff\": \"a\" }", "bad")]
    [InlineData("\"x\\ud800\": { \"string\": \"a\" }", "x\\ud800")]
    [InlineData("\"\\udbff\\udbff\": { \"int\": \"1\" }", "\\udbff\\udbff")]
    public void An_entry_holding_half_a_surrogate_pair_is_dropped_by_name_once_and_the_rest_read_and_written(string bad, string named)
    {
        using var w = new TestWorld();
        File.WriteAllText(StorePath(w), "{ " + Good + ", " + bad + " }");

        // Repeated reads must not report the damage again: after 50 rounds there is still a single
        // log line.
        for (int i = 0; i < 50; i++)
            Assert.Equal((7, "[1,2]", 0.5f), (KeyValueStore.GetInt("missions"), KeyValueStore.GetString("daily"), KeyValueStore.GetFloat("switch")));
        var line = Assert.Single(Log.Entries, e => e.Message.Contains("unreadable entr"));
        Assert.Contains("(" + named + ")", line.Message);
        Assert.Empty(Directory.GetFiles(w.DataDir, KeyValueStore.FileName + ".bad-*"));

        KeyValueStore.SetInt("fresh", 1);
        KeyValueStore.Save();
        // The saved file must hold no surrogate escape, so the dropped entry is gone from disk and
        // not merely hidden in memory.
        Assert.DoesNotContain("\\ud", File.ReadAllText(StorePath(w)), StringComparison.OrdinalIgnoreCase);
        KeyValueStore.Reload();
        Assert.Equal((7, 1), (KeyValueStore.GetInt("missions"), KeyValueStore.GetInt("fresh")));
    }

    /// <summary>
    /// The third text is a proper object, but both its entries are bad, so it counts as unreadable
    /// just like an array or a bare string.
    /// </summary>
    [Theory]
    [InlineData("[ { \"missions\": { \"int\": \"7\" } } ]")]
    [InlineData("\"settings\"")]
    [InlineData("{ \"bad\": { \"int\": 5 }, \"worse\": [] }")]
    public void A_file_of_which_nothing_can_be_read_is_kept_aside(string text)
    {
        using var w = new TestWorld();
        File.WriteAllText(StorePath(w), text);
        Assert.False(KeyValueStore.HasKey("missions"));
        var aside = Assert.Single(Directory.GetFiles(w.DataDir, KeyValueStore.FileName + ".bad-*"));
        // The copy set aside has to hold the text unchanged, so nothing is lost by starting
        // afresh.
        Assert.Equal(text, File.ReadAllText(aside));
    }

    /// <summary>
    /// A float ends near 3.4e38, so 1e39 does not fit, and an int ends at 2147483647, below
    /// 99999999999. Infinity and NaN are refused as well, and 1.5 is no int.
    /// </summary>
    [Theory]
    [InlineData("\"float\": \"Infinity\"")]
    [InlineData("\"float\": \"NaN\"")]
    [InlineData("\"float\": \"1e39\"")]
    [InlineData("\"float\": \"-1e39\"")]
    [InlineData("\"int\": \"99999999999\"")]
    [InlineData("\"int\": \"1.5\"")]
    public void A_stored_number_its_kind_cannot_hold_is_dropped_by_name(string entry)
    {
        using var w = new TestWorld();
        File.WriteAllText(Path.Combine(w.DataDir, KeyValueStore.FileName), "{ \"volume\": { " + entry + " }, \"kept\": { \"int\": \"3\" } }");
        // Both getters fall back to the default given, so the entry is gone for every kind and not
        // just for its own.
        Assert.Equal(0.25f, KeyValueStore.GetFloat("volume", 0.25f));
        Assert.Equal(7, KeyValueStore.GetInt("volume", 7));
        Assert.False(KeyValueStore.HasKey("volume"));
        Assert.Equal(3, KeyValueStore.GetInt("kept"));
        Assert.Contains("(volume)", Assert.Single(Log.Entries, e => e.Message.Contains("unreadable entr")).Message);
    }
}
