/*
 * Covers starting the save manager on files that are damaged, readable or only partly filled. An
 * unreadable file is moved aside under a timestamped name and replaced in memory by a fresh
 * container, while a readable one stays where it is and has missing parts repaired. Each test
 * writes the file into its own SaveWorld first, because StartSaveManager reads it at that moment.
 */
using System.Text;
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class DamagedSaveTests
{
    const string Valid = "<?xml version=\"1.0\"?><SaveContainer><progression><gems>5</gems></progression></SaveContainer>";

    /// <summary>
    /// The expected message tells how far loading got. Forty characters still count as empty, a
    /// wrong root or a document type is refused as not serializable, and a bad value or a cut fails
    /// during reading. The cut at 70 falls inside the closing progression tag, after gems 5, so the
    /// later check for 0 gems shows that half-read values are dropped.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // name, content, message before "Load Save Failed"
        { "40 bytes", new string('x', 40), "Save File is Empty" },
        { "empty", "", "Save File is Empty" },
        { "not XML", "this is not xml at all, just some text that is long enough", "File Is Not Serializable" },
        { "another root", "<?xml version=\"1.0\"?><Settings><isSoundsOn>true</isSoundsOn></Settings>", "File Is Not Serializable" },
        { "document type", "<?xml version=\"1.0\"?><!DOCTYPE SaveContainer [<!ENTITY e \"x\">]><SaveContainer><appVersion>&e;</appVersion></SaveContainer>", "File Is Not Serializable" },
        { "bad body", "<?xml version=\"1.0\"?><SaveContainer><progression><gems>many</gems></progression></SaveContainer>", "Save could not be read" },
        { "cut short", Valid[..70], "Save could not be read" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_gives_a_fresh_container_and_is_kept_aside(string name, string content, string message)
    {
        using var world = new SaveWorld();
        // Written without a byte order mark, so the 40-character case is exactly 40 bytes and the
        // empty case is 0 bytes.
        File.WriteAllText(world.SavePath, content, new UTF8Encoding(false));

        world.StartSaveManager();

        var c = SaveManager.saveContainer;
        Assert.Equal(0, c.progression.gems);
        // A new container starts with true here, so recovery from a damaged file must clear it:
        // the player has launched before.
        Assert.False(c.isFirstLaunch);
        Assert.Equal(SaveWorld.CurrentVersion, c.appVersion);
        Assert.True(Log.Contains(message), name);
        Assert.True(Log.Contains("Load Save Failed"));
        Assert.True(Log.Contains("Unreadable save kept aside as Save.s.bad-"));
        var kept = Assert.Single(world.KeptAside());
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.Matches(@"Save\.s\.bad-\d{14}$", kept);
        // The damaged file is moved, not copied, so nothing remains at the normal path until the
        // next save.
        Assert.False(File.Exists(world.SavePath));
    }

    [Fact]
    public void Fresh_save_written_after_a_damaged_one_keeps_the_damaged_copy()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, "garbage garbage garbage garbage garbage garbage");
        // Uses the same name pattern as the manager's own backup. If both fall in the same second
        // the names collide, and neither copy may overwrite the other.
        File.WriteAllText(world.SavePath + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss"), "an older damaged copy");
        world.StartSaveManager();

        SaveManager.Save(true, false);

        Assert.Equal(2, world.KeptAside().Length);
        Assert.Contains(world.KeptAside(), f => File.ReadAllText(f) == "garbage garbage garbage garbage garbage garbage");
        Assert.Equal(SaveWorld.CurrentVersion, SaveContainer.Load(world.SavePath).appVersion);
    }

    [Fact]
    public void A_readable_file_is_not_moved()
    {
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, Valid);

        world.StartSaveManager();

        Assert.Equal(5, SaveManager.saveContainer.progression.gems);
        Assert.Empty(world.KeptAside());
    }

    [Fact]
    public void Nil_records_and_short_arrays_are_repaired()
    {
        using var world = new SaveWorld();
        // Settings, an expedition and the grid are explicitly nil, and only one of three turret
        // slots is present. Loading must put defaults in place of the nil records and fill the
        // short array with TurretType.None.
        File.WriteAllText(world.SavePath,
            "<?xml version=\"1.0\"?><SaveContainer xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\">" +
            "<settings xsi:nil=\"true\" /><progression><turretsEquiped><TurretType><model>Sniper</model><rarity>Rare</rarity></TurretType></turretsEquiped>" +
            "<expeditionDatas><ExpeditionData xsi:nil=\"true\" /></expeditionDatas><gridData xsi:nil=\"true\" /></progression></SaveContainer>");

        world.StartSaveManager();

        var c = SaveManager.saveContainer;
        Assert.Equal(25, c.settings.tokenDensity);
        Assert.Equal(new[] { new TurretType(Model.Sniper, Rarity.Rare), TurretType.None, TurretType.None }, c.progression.turretsEquiped);
        Assert.All(c.progression.expeditionDatas, Assert.NotNull);
        Assert.Equal(3, c.progression.expeditionDatas.Length);
        Assert.Empty(c.progression.gridData.GridObjectDatas);
    }
}
