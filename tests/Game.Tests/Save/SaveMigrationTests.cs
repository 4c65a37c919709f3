/*
 * Checks which changes a stored save undergoes when the save manager loads it, chosen by the
 * version text in the file. Stored builds a container on which each migration leaves a visible
 * mark, and LoadStored writes it to disk and starts the manager, which loads at creation. The
 * tests then read the live container, and the last one also reads the file.
 */
using Engine;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SaveMigrationTests
{
    /// <summary>
    /// The file has to be written before the manager starts, because the manager reads it only as
    /// it is created.
    /// </summary>
    static SaveContainer LoadStored(SaveWorld world, SaveContainer stored)
    {
        stored.Save(world.SavePath);
        world.StartSaveManager();
        return SaveManager.saveContainer;
    }

    /// <summary>
    /// Every value differs from what a migration would set, so both a migration that runs and one
    /// that does not can be told apart.
    /// </summary>
    static SaveContainer Stored(string? version)
    {
        var c = new SaveContainer { appVersion = version };
        var p = c.progression;
        p.coin = 10;
        p.tokenDamage = 7; p.tokenFireRate = 8; p.tokenHealth = 9;
        p.onboardingStep = 4; p.currentWave = 6; p.currentWaveTimer = 12.5f;
        p.worldAttempt[0] = 2;
        // The two grid objects share the first argument, 3, and differ in the fourth, 5 against 4.
        // Only the one with 5 may move, so the second guards against a shift that is too broad.
        p.gridData.GridObjectDatas.Add(new GridManager.GridObjectData(3, 1, Gizmora.Type.BaseButton, 5, 0));
        p.gridData.GridObjectDatas.Add(new GridManager.GridObjectData(3, 2, Gizmora.Type.BaseButton, 4, 0));
        return c;
    }

    /// <summary>
    /// The rows with "0.5.0" and "0.10.0" expect no migration although "0.5" and "0.10" have one:
    /// the version is matched as written, not by its numeric value. A null version selects nothing
    /// either.
    /// </summary>
    public static TheoryData<string?, bool, bool, bool, bool> Table => new()
    {
        // version, coins to tokens, onboarding reset, attempts imported, tier-5 shift
        { "0.4.1", true, true, false, false },
        { "0.5", true, true, false, false },
        { "0.5.1", true, true, false, false },
        { "0.6", false, true, false, false },
        { "0.7", false, false, false, false },
        { "0.8", false, false, true, false },
        { "0.9", false, false, false, false },
        { "0.9.1", false, false, false, true },
        { "0.10", false, false, false, true },
        { "0.11", false, false, false, true },
        { "0.5.0", false, false, false, false },
        { "0.10.0", false, false, false, false },
        { SaveWorld.CurrentVersion, false, false, false, false },
        { null, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Stored_version_selects_its_migrations(string? version, bool tokens, bool onboarding, bool attempts, bool tierShift)
    {
        using var world = new SaveWorld();
        var p = LoadStored(world, Stored(version)).progression;

        // Ten coins split three ways give 10 / 3 = 3 for each token, and that replaces the stored
        // 7, 8 and 9 instead of adding to them.
        Assert.Equal(tokens ? (3, 3, 3) : (7, 8, 9), (p.tokenDamage, p.tokenFireRate, p.tokenHealth));
        Assert.Equal(onboarding ? (11, 1, 0f) : (4, 6, 12.5f), (p.onboardingStep, p.currentWave, p.currentWaveTimer));
        // The stored array has ten entries with only the first set, so the import yields worlds 0
        // to 9 with attempts 2, 0, 0 and so on.
        if (attempts)
            Assert.Equal(Enumerable.Range(0, 10).Select(w => new WorldAttempt(w, w == 0 ? 2 : 0)), p.worldAttemptsDictionary.dic);
        else
            Assert.Empty(p.worldAttemptsDictionary.dic);
        Assert.Equal(tierShift ? 2 : 3, p.gridData.GridObjectDatas[0].X);
        Assert.Equal(3, p.gridData.GridObjectDatas[1].X);
        // Even a save that needs no migration, or has no version, ends up with the current version
        // in memory.
        Assert.Equal(SaveWorld.CurrentVersion, SaveManager.saveContainer.appVersion);
        Assert.False(SaveManager.saveContainer.isFirstLaunch);
    }

    [Fact]
    public void Coin_split_truncates()
    {
        using var world = new SaveWorld();
        var stored = Stored("0.5");
        stored.progression.coin = 11;
        // 11 / 3 is 3.67, so rounding would give 4 here while truncation gives 3.
        Assert.Equal(3, LoadStored(world, stored).progression.tokenHealth);
    }

    [Fact]
    public void Attempt_import_keeps_an_entry_already_present()
    {
        using var world = new SaveWorld();
        var stored = Stored("0.8");
        stored.progression.worldAttemptsDictionary.dic.Add(new WorldAttempt(0, 5));
        var dic = LoadStored(world, stored).progression.worldAttemptsDictionary.dic;

        Assert.Equal(new WorldAttempt(0, 5), dic[0]);
        Assert.Equal(10, dic.Count);
        // The log line shows that the import did try world 0 with 2, so the 5 survived because the
        // entry was already there.
        Assert.True(Log.Contains("TEST: SetAttempt start: 0, 2"));
    }

    [Fact]
    public void Attempt_import_walks_the_stored_array_length()
    {
        using var world = new SaveWorld();
        var stored = Stored("0.8");
        stored.progression.worldAttempt = new[] { 2, 1, 4 };
        var dic = LoadStored(world, stored).progression.worldAttemptsDictionary.dic;

        // Three stored numbers give three entries; the import does not fill up to ten worlds.
        Assert.Equal(new[] { new WorldAttempt(0, 2), new WorldAttempt(1, 1), new WorldAttempt(2, 4) }, dic);
    }

    [Fact]
    public void Migration_changes_memory_only_until_the_next_write()
    {
        using var world = new SaveWorld();
        LoadStored(world, Stored("0.6"));
        // Loading leaves the old version in the file, so a game that stops before its next save
        // migrates again from the same data.
        Assert.Contains("<appVersion>0.6</appVersion>", File.ReadAllText(world.SavePath));

        SaveManager.Save(true, false);
        Assert.Contains("<appVersion>" + SaveWorld.CurrentVersion + "</appVersion>", File.ReadAllText(world.SavePath));
    }
}
