/*
 * Feeds generated save files to the manager and checks that every start ends with a usable
 * container. Input is either random bytes or a valid save text that has been cut, thinned,
 * extended or given an odd value. CheckLoad does the work for each case: it loads, checks the
 * container and the backup, then saves and reloads to compare the text. A plain test runs the same
 * check on the unmutated text, so the valid path is covered in each run.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SaveFileProperties
{
    static readonly string ValidText = BuildValidText();

    /// <summary>
    /// Fills at least one entry in several lists and nested records, so the mutations have varied
    /// elements to hit.
    /// </summary>
    static string BuildValidText()
    {
        var c = new SaveContainer { appVersion = "0.10" };
        var p = c.progression;
        p.gems = 12;
        p.turretsOwned.Add((new TurretType(Model.Fire, Rarity.Epic), new TurretSaveData { damageLevel = 4, currentHealth = 12.5f }));
        p.boostersOwned.Add((BoosterType.FreezeAll, new BoosterSaveData { type = BoosterType.FreezeAll, quantity = 1 }));
        p.gridData.GridObjectDatas.Add(new GridManager.GridObjectData(3, 1, Gizmora.Type.BaseButton, 5, 2));
        p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 1 });
        p.worldAttemptsDictionary.IncreaseAttempt(1);
        p.expeditionDatas[0].startTime = new DateTime(2024, 1, 2, 3, 4, 5);
        return c.ToXml();
    }

    /// <summary>
    /// Group 1 is the text between two tags, possibly empty, so a value can be replaced without
    /// touching its tags.
    /// </summary>
    static readonly Regex ElementValue = new(">([^<]*)<", RegexOptions.Compiled);
    /// <summary>
    /// Mixes values that break parsing at different levels: 99999999999 exceeds an int, 1e40
    /// exceeds a float, &amp;bogus; is an undefined entity and U+0000 is not allowed in XML.
    /// </summary>
    static readonly string[] OddValues = { "", "-1", "abc", "99999999999", "NaN", "1e40", "Legendary", "<x>", "&amp;", "&bogus;", "]]>", "\u0000", "true", "0001-01-01T00:00:00" };

    /// <summary>
    /// Pieces are joined in random order and number, possibly none. The two non-ASCII characters
    /// take more than one byte in UTF-8.
    /// </summary>
    static Gen<string> Fragment =>
        Gen.ArrayOf(Gen.Elements("<", ">", "/", "&", "\"", "=", " ", "a", "Z", "0", "9", "-", ".", "xsi:nil=\"true\"", "<int>", "</int>", "é", "\u4E16"))
            .Select(parts => string.Concat(parts));

    static Gen<string> Mutated()
    {
        var s = ValidText;
        // Both ends are included: 0 cuts the text to nothing and s.Length keeps it whole. The
        // removal branch clamps its start to the last index and its count to what is left, so
        // s.Length removes just the final character.
        var at = Gen.Choose(0, s.Length);
        var values = ElementValue.Matches(s);
        return Gen.OneOf(
            Gen.Constant(s),
            at.Select(i => s[..i]),
            Gen.Zip(at, Gen.Choose(1, 80)).Select(t => s.Remove(Math.Min(t.Item1, s.Length - 1), Math.Min(t.Item2, s.Length - Math.Min(t.Item1, s.Length - 1)))),
            Gen.Zip(at, Fragment).Select(t => s.Insert(t.Item1, t.Item2)),
            Gen.Zip(Gen.Choose(0, values.Count - 1), Gen.Elements(OddValues)).Select(t =>
            {
                // Splicing by the group's index keeps the tags, so ">12<" with "abc" becomes
                // ">abc<".
                var g = values[t.Item1].Groups[1];
                return s[..g.Index] + t.Item2 + s[(g.Index + g.Length)..];
            }));
    }

    static Gen<byte[]> SaveBytes => Gen.OneOf(
        Gen.ArrayOf(Gen.Choose(0, 255).Select(b => (byte)b)),
        Mutated().Select(text => Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A case passes when CheckLoad returns without throwing, so its asserts are the property.
    /// </summary>
    [Property(MaxTest = 200)]
    public Property Any_save_file_gives_a_usable_container() => Prop.ForAll(Arb.From(SaveBytes), CheckLoad);

    static void CheckLoad(byte[] bytes)
    {
        using var world = new SaveWorld();
        File.WriteAllBytes(world.SavePath, bytes);

        world.StartSaveManager();

        Assert.Equal(0, EngineHost.ExceptionCount);
        var c = SaveManager.saveContainer;
        AssertUsable(c);
        // A load may succeed or fail, but the outcome must be consistent: a failure keeps the
        // exact bytes aside and leaves no loaded values, while a success leaves no backup.
        bool failed = Log.Contains("Load Save Failed");
        var kept = world.KeptAside();
        if (failed)
        {
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(kept)));
            Assert.Equal(0, c.progression.gems);
            Assert.Empty(c.progression.turretsOwnedDic);
        }
        else
        {
            Assert.Empty(kept);
        }

        // Whatever was loaded can be written and read back as it was.
        SaveManager.Save(true, false);
        Assert.False(Log.Contains("Save failed"));
        var written = File.ReadAllText(world.SavePath);
        // Cleared so that a failure logged by the first load is not mistaken for one from the
        // reload below.
        Log.Clear();
        Assert.Equal(written, SaveContainer.Load(world.SavePath).ToXmlAfterCopy());
        Assert.False(Log.Contains("Load Save Failed"));
    }

    static void AssertUsable(SaveContainer c)
    {
        Assert.NotNull(c.settings);
        Assert.NotNull(c.iAP);
        var p = c.progression;
        Assert.NotNull(p);
        Assert.Equal(SaveWorld.CurrentVersion, c.appVersion);
        Assert.NotNull(p.worldAttempt);
        // These lengths are minimums, since a file may hold longer arrays; shorter ones must have
        // been extended.
        Assert.True(p.damageUpgradeLevel.Length >= 3 && p.fireRateUpgradeLevel.Length >= 3 && p.healthUpgradeLevel.Length >= 3);
        Assert.True(p.turretsEquiped.Length >= 3);
        Assert.True(p.boostersEquiped.Length >= 2);
        Assert.True(p.dailyChestClaimed.Length >= 5);
        Assert.True(p.expeditionDatas.Length >= 3);
        Assert.All(p.expeditionDatas, Assert.NotNull);
        Assert.All(p.slotDatas, Assert.NotNull);
        Assert.NotNull(p.worldAttemptsDictionary.dic);
        Assert.NotNull(p.gridData.GridObjectDatas);
        // The indexer throws on a missing key, so each listed turret must also be in the
        // dictionary.
        Assert.All(p.turretsOwned, pair => Assert.Same(p.turretsOwnedDic[pair.Item1], p.turretsOwnedDic[pair.Item1]));
        Assert.All(p.turretsOwned, pair => Assert.NotNull(pair.Item2));
        Assert.All(p.boostersOwned, pair => Assert.True(p.boostersOwnedDic.ContainsKey(pair.Item1)));
        Assert.All(p.boostersOwned, pair => Assert.NotNull(pair.Item2));
    }

    [Fact]
    public void The_unmutated_text_loads_and_migrates()
    {
        // CheckLoad disposes its own world before returning, so the second world starts only after
        // the first is gone.
        CheckLoad(Encoding.UTF8.GetBytes(ValidText));
        using var world = new SaveWorld();
        File.WriteAllText(world.SavePath, ValidText);
        world.StartSaveManager();
        Assert.Equal(12, SaveManager.saveContainer.progression.gems);
        // The entry was written with X 3, so reading 2 shows that migration moved it.
        Assert.Equal(2, SaveManager.saveContainer.progression.gridData.GridObjectDatas[0].X);
    }
}

static class SaveContainerTestExtensions
{
    /// <summary>The text a write of this container would hold.</summary>
    public static string ToXmlAfterCopy(this SaveContainer c)
    {
        var p = c.progression;
        // The dictionaries are the source here, and both lists are rebuilt from them before
        // writing. This replaces the lists on the container passed in.
        p.turretsOwned = p.turretsOwnedDic.Select(kv => (kv.Key, kv.Value)).ToList();
        p.boostersOwned = p.boostersOwnedDic.Select(kv => (kv.Key, kv.Value)).ToList();
        return c.ToXml();
    }
}
