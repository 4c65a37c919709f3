/*
 * Saves a container marked with an old version, holding attempts in both the array and the
 * dictionary, then starts the save manager and checks the merged dictionary and the folded trace.
 */
using Game.Tests.Save;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class AttemptMigrationScaleTests
{
    /// <summary>An old save with a long attempt array: each entry is looked up once, so this runs in a blink, and its trace folds into two lines.</summary>
    [Fact]
    public void Two_hundred_thousand_old_attempts_are_imported_once_each_and_traced_in_two_lines()
    {
        const int entries = 200_000;
        using var world = new SaveWorld();
        var stored = new SaveContainer { appVersion = "0.8" };
        stored.progression.worldAttempt = new int[entries];
        for (int i = 0; i < entries; i++) stored.progression.worldAttempt[i] = i % 7;
        // World 5 is in both places: the array would give it 5 % 7 = 5, but the 99 already in the
        // dictionary must win.
        stored.progression.worldAttemptsDictionary.dic.Add(new WorldAttempt(5, 99));
        stored.Save(world.SavePath);

        world.StartSaveManager();

        var lines = Engine.Log.Entries.Where(e => e.Message.StartsWith("TEST: SetAttempt", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        // All 200,000 entries log a start, but world 5 is already present and logs no end, which
        // leaves 199,999.
        Assert.Equal(new[]
        {
            "TEST: SetAttempt start: 0, 0 (and 199999 more like it, 200000 in all)",
            "TEST: SetAttempt end: 0, 0 (and 199998 more like it, 199999 in all)",
        }, lines);
        var attempts = SaveManager.saveContainer.progression.worldAttemptsDictionary;
        Assert.Equal(entries, attempts.dic.Count);
        Assert.Equal(99, attempts.GetAttempt(5));
        Assert.Equal(199_999 % 7, attempts.GetAttempt(199_999));
        // Counted again because a lookup must not add an entry.
        Assert.Equal(entries, attempts.dic.Count);
    }
}
