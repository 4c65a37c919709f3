using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class KeyValueStoreEntryTests
{
    static string StorePath(TestWorld w) => Path.Combine(w.DataDir, KeyValueStore.FileName);
    const string Good = "\"missions\": { \"int\": \"7\" }, \"daily\": { \"string\": \"[1,2]\" }, \"switch\": { \"float\": \"0.5\" }";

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
        File.WriteAllText(StorePath(w), "{ " + Good + ", " + bad + ", \"worse\": 3 }");

        Assert.Equal((7, "[1,2]", 0.5f), (KeyValueStore.GetInt("missions"), KeyValueStore.GetString("daily"), KeyValueStore.GetFloat("switch")));
        Assert.False(KeyValueStore.HasKey("bad"));
        var line = Assert.Single(Log.Entries, e => e.Message.Contains("unreadable entr"));
        Assert.Contains("(bad, worse)", line.Message);
        Assert.Empty(Directory.GetFiles(w.DataDir, KeyValueStore.FileName + ".bad-*"));

        // The next write keeps the good entries.
        KeyValueStore.SetInt("fresh", 1);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal((7, 1), (KeyValueStore.GetInt("missions"), KeyValueStore.GetInt("fresh")));
    }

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
        Assert.Equal(text, File.ReadAllText(aside));
    }
}
