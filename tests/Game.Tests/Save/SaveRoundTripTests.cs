/*
 * Checks the XML form of the save: what survives a write and a load, how the elements are named
 * and ordered, and how incomplete or odd files are read. Populated supplies a container with
 * non-default values in many fields, and the tests write it to the world's save path and then
 * compare either the loaded objects or the text itself. Turrets and boosters live in dictionaries
 * at run time but are written as lists of pairs, so several checks cover the step between the two
 * forms.
 */
using System.Xml.Linq;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SaveRoundTripTests
{
    static SaveContainer Populated()
    {
        var c = new SaveContainer { appVersion = "1.0.0", hasRatedApp = true };
        c.settings.tokenDensity = 10;
        c.settings.isMusciOn = false;
        var p = c.progression;
        p.money = 123.456f;
        p.playtime = 0.1f;
        p.onboardingStep = 16;
        p.currentChapterNumber = 3;
        p.bestChapterWave = new ChapterWavePair(3, 12);
        // Only the dictionary is filled here, not the turretsOwned list. The entries reach the
        // file only if saving copies the dictionary into the list first.
        p.turretsOwnedDic[new TurretType(Model.Sniper, Rarity.Rare)] =
            new TurretSaveData { damageLevel = 3, fireRateLevel = 4, healthLevel = 5, currentHealth = -1, revivedThisRun = true };
        p.turretsOwnedDic[new TurretType(Model.Classic, Rarity.Common)] = new TurretSaveData { currentHealth = 87.25f };
        p.turretsEquiped[0] = new TurretType(Model.Classic, Rarity.Common);
        p.TryWeaponType = new TurretType(Model.VIP, Rarity.Legendary);
        p.TryWeaponIdx = 2;
        p.boostersOwnedDic[BoosterType.NukeAll] = new BoosterSaveData { type = BoosterType.NukeAll, quantity = 2, remainingCooldown = 1.5f };
        p.boostersEquiped[1] = BoosterType.NukeAll;
        p.expeditionDatas[1] = new ExpeditionData { expeditionLaunched = true, startTime = new DateTime(2024, 5, 6, 7, 8, 9) };
        p.gridData.GridObjectDatas.Add(new GridManager.GridObjectData(4, 2, Gizmora.Type.BaseButton, 5, 3));
        p.slotDatas.Add(new Slot.SlotData { Type = Gizmora.Type.BaseButton, Tier = 2, rotation = 1 });
        // A slot left at its defaults is stored as well, to show that an empty slot comes back as
        // None with tier -1.
        p.slotDatas.Add(new Slot.SlotData());
        // World 2 is counted twice around world 0, so the expected entries are (2, 2) and (0, 1):
        // in order of first use, not sorted by world.
        p.worldAttemptsDictionary.IncreaseAttempt(2);
        p.worldAttemptsDictionary.IncreaseAttempt(0);
        p.worldAttemptsDictionary.IncreaseAttempt(2);
        // A local time is used on purpose, as the load check expects the same clock reading
        // whatever the time zone of the machine.
        p.lastClaimDate = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Local);
        p.firstLaunchDate = new DateTime(2023, 1, 1);
        p.dailyChestClaimed[4] = true;
        c.iAP.worldPack_7_ProductRewardGiven = true;
        c.iAP.lastVIPDailyClaimed = new DateTime(2025, 2, 3);
        return c;
    }

    [Fact]
    public void A_populated_container_survives_a_write_and_a_load()
    {
        using var world = new SaveWorld();
        Populated().Save(world.SavePath);

        var c = SaveContainer.Load(world.SavePath);
        var p = c.progression;

        Assert.True(c.hasRatedApp);
        Assert.Equal((10, false), (c.settings.tokenDensity, c.settings.isMusciOn));
        // Compared without a tolerance: floats must come back bit for bit, since any loss would
        // build up over repeated saves.
        Assert.Equal(123.456f, p.money);
        Assert.Equal(0.1f, p.playtime);
        Assert.Equal(new ChapterWavePair(3, 12), p.bestChapterWave);
        Assert.Equal(2, p.turretsOwnedDic.Count);
        var sniper = p.turretsOwnedDic[new TurretType(Model.Sniper, Rarity.Rare)];
        Assert.Equal((3, 4, 5, -1f, true), (sniper.damageLevel, sniper.fireRateLevel, sniper.healthLevel, sniper.currentHealth, sniper.revivedThisRun));
        Assert.Equal(87.25f, p.turretsOwnedDic[new TurretType(Model.Classic, Rarity.Common)].currentHealth);
        // The list and the dictionary must hold the same TurretSaveData object after a load, not
        // two equal copies, so that a change made through one is seen through the other.
        Assert.Same(p.turretsOwned[0].Item2, p.turretsOwnedDic[p.turretsOwned[0].Item1]);
        // Only slot 0 was filled, so the other two must come back as the None value and the array
        // must keep its three places.
        Assert.Equal(new[] { new TurretType(Model.Classic, Rarity.Common), TurretType.None, TurretType.None }, p.turretsEquiped);
        Assert.Equal((new TurretType(Model.VIP, Rarity.Legendary), 2), (p.TryWeaponType, p.TryWeaponIdx));
        var nuke = p.boostersOwnedDic[BoosterType.NukeAll];
        Assert.Equal((BoosterType.NukeAll, 2, 1.5f), (nuke.type, nuke.quantity, nuke.remainingCooldown));
        Assert.Equal(new[] { BoosterType.None, BoosterType.NukeAll }, p.boostersEquiped);
        Assert.True(p.expeditionDatas[1].expeditionLaunched);
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9), p.expeditionDatas[1].startTime);
        Assert.Equal(new GridManager.GridObjectData(4, 2, Gizmora.Type.BaseButton, 5, 3), Assert.Single(p.gridData.GridObjectDatas));
        Assert.Equal((Gizmora.Type.BaseButton, 2, 1), (p.slotDatas[0].Type, p.slotDatas[0].Tier, p.slotDatas[0].rotation));
        Assert.Equal((Gizmora.Type.None, -1, 0), (p.slotDatas[1].Type, p.slotDatas[1].Tier, p.slotDatas[1].rotation));
        // Compared in order, so the list must keep the sequence in which the worlds were first
        // counted.
        Assert.Equal(new[] { new WorldAttempt(2, 2), new WorldAttempt(0, 1) }, p.worldAttemptsDictionary.dic);
        // DateTime equality compares ticks and ignores the kind, so this proves the clock reading
        // but not that the value is still marked as local.
        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5), p.lastClaimDate);
        Assert.Equal(new DateTime(2023, 1, 1), p.firstLaunchDate);
        Assert.True(p.dailyChestClaimed[4]);
        Assert.True(c.iAP.worldPack_7_ProductRewardGiven);
        Assert.Equal(new DateTime(2025, 2, 3), c.iAP.lastVIPDailyClaimed);
    }

    [Fact]
    public void Written_again_after_a_load_the_text_is_the_same()
    {
        using var world = new SaveWorld();
        Populated().Save(world.SavePath);
        var first = File.ReadAllText(world.SavePath);

        // Loading and saving with no change between must give identical text. This catches losses
        // that field checks miss, such as a reordered list, a changed number format or a value
        // that drifts with each pass.
        SaveContainer.Load(world.SavePath).Save(world.SavePath);

        Assert.Equal(first, File.ReadAllText(world.SavePath));
    }

    [Fact]
    public void Elements_follow_the_field_order_and_the_maps_are_not_written()
    {
        using var world = new SaveWorld();
        Populated().Save(world.SavePath);
        var root = XDocument.Load(world.SavePath).Root!;
        Assert.Equal("SaveContainer", root.Name.LocalName);
        // The names and their order are the file format. Renaming or moving a field in
        // SaveContainer changes this list and breaks the test.
        Assert.Equal(new[] { "appVersion", "isGdprAccepted", "listenToGdprEvent", "isFirstLaunch", "hasRatedApp", "newOnboarding", "settings", "progression", "iAP" },
            root.Elements().Select(e => e.Name.LocalName));

        var progression = root.Element("progression")!;
        // The expected names come from reflection over the public fields, leaving out those marked
        // XmlIgnore, so a newly added field is covered without editing the test. It also means
        // that every written field must produce an element, even when it holds its default.
        var expected = typeof(SaveContainer.Progression).GetFields()
            .Where(f => !f.IsDefined(typeof(System.Xml.Serialization.XmlIgnoreAttribute), false)).Select(f => f.Name);
        Assert.Equal(expected, progression.Elements().Select(e => e.Name.LocalName));
        // The dictionaries must stay out of the XML, because XmlSerializer cannot write types that
        // implement IDictionary.
        Assert.Null(progression.Element("turretsOwnedDic"));
        Assert.Null(progression.Element("boostersOwnedDic"));

        // XmlSerializer builds this name from the tuple and its type arguments. Renaming
        // TurretType or TurretSaveData would therefore change the element, and existing saves
        // would no longer match it.
        var pair = progression.Element("turretsOwned")!.Element("ValueTupleOfTurretTypeTurretSaveData")!;
        Assert.Equal("Sniper", pair.Element("Item1")!.Element("model")!.Value);
        Assert.Equal("3", pair.Element("Item2")!.Element("damageLevel")!.Value);
        Assert.NotNull(progression.Element("boostersOwned")!.Element("ValueTupleOfBoosterTypeBoosterSaveData"));
        // An unset date is written as the minimum value with no offset or Z, as its kind is
        // unspecified.
        Assert.Equal("0001-01-01T00:00:00", progression.Element("lastRecordedTime")!.Value);
        // These counts pin the default array lengths of ten worlds, five daily chests and three
        // expeditions.
        Assert.Equal(10, progression.Element("worldAttempt")!.Elements("int").Count());
        Assert.Equal(5, progression.Element("dailyChestClaimed")!.Elements("boolean").Count());
        Assert.Equal(3, progression.Element("expeditionDatas")!.Elements("ExpeditionData").Count());
        // The decimal point must not depend on the culture of the machine, or a save could not be
        // read under another one.
        Assert.Equal("123.456", progression.Element("money")!.Value);
        Assert.Equal(new[] { "world", "attempt" },
            progression.Element("worldAttemptsDictionary")!.Element("dic")!.Element("WorldAttempt")!.Elements().Select(e => e.Name.LocalName));
    }

    [Fact]
    public void Absent_version_writes_no_element_and_missing_elements_keep_defaults()
    {
        // XmlSerializer leaves out a null string, so a container without a version writes no
        // element at all and loads with null again.
        Assert.DoesNotContain("appVersion", new SaveContainer().ToXml());

        using var world = new SaveWorld();
        // A hand-written file with a single known value and one unknown element: the unknown one
        // must be skipped without failing the load.
        File.WriteAllText(world.SavePath, "<?xml version=\"1.0\"?><SaveContainer><progression><gems>3</gems><unknownThing>1</unknownThing></progression></SaveContainer>");
        var c = SaveContainer.Load(world.SavePath);

        Assert.Equal(3, c.progression.gems);
        // Elements that the file lacks keep the values set by the field initialisers, such as 1
        // for money and -1 for TryWeaponIdx, and not the zero of their type.
        Assert.Equal(1f, c.progression.money);
        Assert.Equal(-1, c.progression.TryWeaponIdx);
        Assert.Equal(25, c.settings.tokenDensity);
        Assert.Equal(3, c.progression.expeditionDatas.Length);
    }

    [Fact]
    public void A_stored_array_keeps_its_stored_length()
    {
        using var world = new SaveWorld();
        // Twelve numbers are stored where a new container has ten.
        File.WriteAllText(world.SavePath,
            "<?xml version=\"1.0\"?><SaveContainer><progression><worldAttempt>" + string.Concat(Enumerable.Repeat("<int>1</int>", 12)) +
            "</worldAttempt></progression></SaveContainer>");

        // The stored array replaces the default one, neither cut nor merged, so code that reads
        // worldAttempt has to go by its length and not assume ten.
        Assert.Equal(12, SaveContainer.Load(world.SavePath).progression.worldAttempt.Length);
    }

    [Fact]
    public void A_repeated_turret_keeps_its_first_entry()
    {
        using var world = new SaveWorld();
        var c = new SaveContainer();
        var sniper = new TurretType(Model.Sniper, Rarity.Common);
        // The duplicates go straight into the list, because the dictionary could not hold the same
        // key twice.
        c.progression.turretsOwned.Add((sniper, new TurretSaveData { damageLevel = 1 }));
        c.progression.turretsOwned.Add((sniper, new TurretSaveData { damageLevel = 2 }));
        // The text comes from ToXml and is written by hand so that the file carries the list
        // exactly as filled above.
        File.WriteAllText(world.SavePath, c.ToXml());

        var loaded = SaveContainer.Load(world.SavePath).progression;

        // The first entry, with level 1, wins; the second is dropped with a log line instead of
        // making the load fail.
        Assert.Equal(1, loaded.turretsOwnedDic[sniper].damageLevel);
        Assert.True(Engine.Log.Contains("twice"));
    }
}
