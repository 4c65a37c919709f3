using Game.Tests.Save;
using Orvex;
using Xunit;

namespace Game.Tests.Robustness;

public class AttemptMigrationScaleTests
{
    /// <summary>An old save with a long attempt array: each entry is looked up once, so this runs in a blink.</summary>
    [Fact]
    public void Two_hundred_thousand_old_attempts_are_imported_once_each()
    {
        const int entries = 200_000;
        using var world = new SaveWorld();
        var stored = new SaveContainer { appVersion = "0.8" };
        stored.progression.worldAttempt = new int[entries];
        for (int i = 0; i < entries; i++) stored.progression.worldAttempt[i] = i % 7;
        stored.progression.worldAttemptsDictionary.dic.Add(new WorldAttempt(5, 99));
        stored.Save(world.SavePath);

        world.StartSaveManager();

        var attempts = SaveManager.saveContainer.progression.worldAttemptsDictionary;
        Assert.Equal(entries, attempts.dic.Count);
        Assert.Equal(99, attempts.GetAttempt(5));
        Assert.Equal(199_999 % 7, attempts.GetAttempt(199_999));
        Assert.Equal(entries, attempts.dic.Count);
    }
}
