/*
 * Checks when SaveManager.Save writes to disk and what is left there when a write goes wrong.
 * Unforced saves are held to one in ten seconds of real time, while forced ones go through at
 * once. The tests count or replace the static WriteFile delegate, through which the manager
 * writes, and then read the save path to see which version survived.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SaveWriteTests
{
    /// <summary>
    /// Counts the writes made during act by wrapping the current WriteFile, which still does the
    /// real write. The wrapper stays in place afterwards, so repeated calls nest, but each has its
    /// own counter and returns only the writes of its own act.
    /// </summary>
    static int Writes(SaveWorld world, Action act)
    {
        int writes = 0;
        var write = SaveManager.WriteFile;
        SaveManager.WriteFile = (c, p) => { writes++; write(c, p); };
        act();
        return writes;
    }

    [Fact]
    public void No_unforced_write_in_the_first_ten_seconds()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();

        // 9.9 s lies just inside the first window and 9.9 + 0.2 = 10.1 s just past it.
        world.Host.RunForReal(9.9f);
        Assert.Equal(0, Writes(world, () => SaveManager.Save(false, false)));
        Assert.False(File.Exists(world.SavePath));

        world.Host.RunForReal(0.2f);
        Assert.Equal(1, Writes(world, () => SaveManager.Save(false, false)));
        Assert.True(File.Exists(world.SavePath));
    }

    [Fact]
    public void Unforced_writes_are_spaced_ten_seconds_and_a_forced_write_restarts_the_window()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        world.Host.RunForReal(11f);

        Assert.Equal(1, Writes(world, () => SaveManager.Save(false, false)));
        world.Host.RunForReal(5f);
        Assert.Equal(0, Writes(world, () => SaveManager.Save(false, false)));
        // This forced write comes at 16 s and restarts the window. At 25 s an unforced save is
        // refused, although 14 s have passed since the write at 11 s, and at 26.1 s it goes
        // through.
        Assert.Equal(1, Writes(world, () => SaveManager.Save(true, false)));
        world.Host.RunForReal(9f);
        Assert.Equal(0, Writes(world, () => SaveManager.Save(false, false)));
        world.Host.RunForReal(1.1f);
        Assert.Equal(1, Writes(world, () => SaveManager.Save(false, false)));
    }

    [Fact]
    public void A_save_with_time_stamps_the_last_recorded_time()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();

        SaveManager.Save(true, true);

        var stamped = SaveContainer.Load(world.SavePath).progression.lastRecordedTime;
        // The range allows for the time that the test itself takes, as the stamp comes from the
        // running clock.
        Assert.InRange(stamped, DateTime.Now.AddMinutes(-1), DateTime.Now.AddSeconds(1));
    }

    [Fact]
    public void A_stale_temporary_file_from_an_interrupted_write_is_ignored_and_replaced()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        SaveManager.saveContainer.progression.gems = 7;
        SaveManager.Save(true, false);
        // Cut-off XML beside the real save, as a game killed in the middle of a write would leave
        // it.
        File.WriteAllText(world.SavePath + ".tmp", "<?xml version=\"1.0\"?><SaveCont");

        // A new host stands in for a restarted game before the manager is started again.
        new EngineHost();
        world.StartSaveManager();
        Assert.Equal(7, SaveManager.saveContainer.progression.gems);

        SaveManager.saveContainer.progression.gems = 8;
        SaveManager.Save(true, false);
        Assert.Equal(8, SaveContainer.Load(world.SavePath).progression.gems);
        // The next write must get past the leftover file and leave no temporary file behind.
        Assert.False(File.Exists(world.SavePath + ".tmp"));
    }

    [Fact]
    public void A_write_that_fails_before_replacing_leaves_the_previous_save_readable()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        SaveManager.saveContainer.progression.gems = 7;
        SaveManager.Save(true, false);

        // The new text reaches the temporary file, then the replace step fails.
        SaveManager.WriteFile = (c, path) =>
        {
            File.WriteAllText(path + ".tmp", c.ToXml()[..200]);
            throw new IOException("disk unplugged");
        };
        SaveManager.saveContainer.progression.gems = 9;
        SaveManager.Save(true, false);

        Assert.True(Log.Contains("Save failed: disk unplugged", LogLevel.Error));
        // A failed write is logged and not thrown, and the live container keeps its newer value,
        // so a later save can still store the 9.
        Assert.Equal(9, SaveManager.saveContainer.progression.gems);
        Assert.Equal(7, SaveContainer.Load(world.SavePath).progression.gems);
        // No file was set aside as bad, since the save path itself was never touched.
        Assert.Empty(world.KeptAside());
    }

    [Fact]
    public void A_container_that_cannot_be_written_leaves_the_previous_save()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        SaveManager.Save(true, false);
        var before = File.ReadAllText(world.SavePath);

        // 99 names no member of Model, and XmlSerializer throws on such an enum value, so the
        // failure comes from building the text and not from the disk.
        SaveManager.saveContainer.progression.turretsOwnedDic[new TurretType((Model)99, Rarity.Common)] = new TurretSaveData();
        SaveManager.Save(true, false);

        Assert.True(Log.Contains("Save failed", LogLevel.Error));
        Assert.Equal(before, File.ReadAllText(world.SavePath));
    }
}
