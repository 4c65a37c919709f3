/*
 * Checks how turrets are unlocked, acquired and put into slots when the main scene starts, and how
 * the remote unlock setting is validated. Loading the scene reads that setting into two static
 * thresholds, compares them with the best chapter and wave in Progression, and hands out turrets
 * for the extra slots that are open. Progress therefore has to be set before LoadAndStart. Later
 * calls to AddTurret work on the same Progression, which the tests read back together with the
 * logged events.
 */
using Engine;
using Game.Tests.Battle;
using Game.Tests.Flow;
using Orvex;
using Xunit;

namespace Game.Tests.Turrets;

public sealed class TurretManagerTests : IDisposable
{
    static readonly TurretType Classic = new(Model.Classic, Rarity.Common);
    static readonly TurretType Sniper = new(Model.Sniper, Rarity.Common);
    static readonly TurretType Freeze = new(Model.Freeze, Rarity.Rare);

    readonly MainSceneWorld _w = new();

    public TurretManagerTests()
    {
        // These thresholds are static and carry over between tests. Starting from a pair that
        // differs from the configured one also proves that the values seen after loading were
        // really read by the scene.
        TurretManager.SecondTurretWave = new ChapterWavePair(1, 1);
        TurretManager.ThirdTurretWave = new ChapterWavePair(1, 1);
        DesignEvents.Clear();
    }

    public void Dispose()
    {
        _w.Dispose();
    }

    [Fact]
    public void The_scene_reads_the_slot_unlocks_from_their_remote_variable()
    {
        _w.LoadAndStart();
        Assert.Equal(new ChapterWavePair(1, 10), TurretManager.SecondTurretWave);
        Assert.Equal(new ChapterWavePair(2, 15), TurretManager.ThirdTurretWave);
    }

    /// <summary>
    /// An enum can hold a number with no name, such as 7. The lookup has to answer null for it
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, "BadgeCommon")]
    [InlineData(Rarity.Legendary, "BadgeLegendary")]
    [InlineData((Rarity)7, null)]
    public void Each_rarity_has_its_badge_and_a_value_outside_them_none(Rarity rarity, string? badge)
    {
        _w.LoadAndStart();
        Assert.Equal(badge, _w.References.turretManager!.GetRarityBadge(rarity));
    }

    /// <summary>
    /// Each row trips one check. Equal pairs fail because the order must be strict. Outer spaces
    /// are trimmed before the value is quoted, and an empty piece still counts, so "1,10,,2,15" has
    /// five elements and fails on the count before any parsing. Element positions in the messages
    /// start at 0.
    /// </summary>
    [Theory]
    [InlineData("1,10,1,10", "Error while parsing the N-Testing value [1,10,1,10]: the second turret must be unlocked strictly before the third turret.")]
    [InlineData("2,1,1,5", "Error while parsing the N-Testing value [2,1,1,5]: the second turret must be unlocked strictly before the third turret.")]
    [InlineData(" 1,10,2 ", "Error while parsing the N-Testing value [1,10,2]: only 3 elements found.")]
    [InlineData("1,10,,2,15", "Error while parsing the N-Testing value [1,10,,2,15]: only 5 elements found.")]
    [InlineData("1,x,2,15", "Error while parsing element 1 (x) of the N-Testing value [1,x,2,15]: invalid input.")]
    [InlineData("0,10,2,15", "Error while parsing element 0 (0) of the N-Testing value [0,10,2,15]: all values must be positive.")]
    [InlineData("1,99,2,15", "Error while parsing the N-Testing value [1,99,2,15]: the wave to unlock second turret is greater than the number of waves in the chapter 1")]
    [InlineData("1,10,2,99", "Error while parsing the N-Testing value [1,10,2,99]: the wave to unlock third turret is greater than the number of waves in the chapter 2")]
    [InlineData("1,10,42,1", "Chapter number [42] is greater than the number of chapters.")]
    public void A_faulty_unlock_setting_is_logged_and_leaves_the_thresholds(string setting, string message)
    {
        _w.LoadAndStart();
        // Loading has just stored the real thresholds, so they are set to a known pair again. In
        // "1,10,2,99" the first half is valid; if it were stored before the second half was
        // checked, the comparison below would show it.
        TurretManager.SecondTurretWave = new ChapterWavePair(1, 1);
        TurretManager.ThirdTurretWave = new ChapterWavePair(1, 1);
        // Drops what loading logged, so that the single expected message is the only error that
        // can appear.
        Log.Clear();

        Assert.False(TurretManager.ReadSlotUnlockSetting(setting, _w.References.ChapterManager));

        Assert.Equal(new ChapterWavePair(1, 1), TurretManager.SecondTurretWave);
        Assert.Equal(new ChapterWavePair(1, 1), TurretManager.ThirdTurretWave);
        var errors = Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Equal(new[] { message }, errors);
    }

    [Fact]
    public void A_fresh_save_owns_the_classic_turret_in_slot_0_and_gets_the_sniper_once_slot_1_unlocks()
    {
        // Exactly the second slot's threshold, so reaching it is enough to unlock. The third, at
        // chapter 2 wave 15, stays closed.
        _w.Progression.bestChapterWave = new ChapterWavePair(1, 10);
        _w.LoadAndStart();
        var p = _w.Progression;
        Assert.Equal(Classic, p.turretsEquiped[0]);
        Assert.Equal(100f, p.turretsOwnedDic[Classic].currentHealth);
        Assert.Equal(Sniper, p.turretsEquiped[1]);
        Assert.Equal(TurretType.None, p.turretsEquiped[2]);
        Assert.Contains("Turret:Acquired:Sniper_Common:World_1", DesignEvents.Names());
    }

    [Fact]
    public void A_new_turret_fills_the_first_free_unlocked_extra_slot_and_an_owned_one_changes_nothing()
    {
        // The chapter counts before the wave: 3-1 lies past 2-15 although its wave number is
        // smaller, so both extra slots are open.
        _w.Progression.bestChapterWave = new ChapterWavePair(3, 1);
        _w.LoadAndStart();
        var manager = _w.References.turretManager!;
        var p = _w.Progression;
        // The start step gave the sniper and the rifle to the two extra slots.
        Assert.Equal(new[] { Classic, Sniper, new TurretType(Model.Riffle, Rarity.Common) }, p.turretsEquiped);

        // Frees slot 1 while slot 2 stays taken, leaving a single place for the new turret.
        p.turretsEquiped[1] = TurretType.None;
        manager.AddTurret(Freeze, 1, 2, 3);
        Assert.Equal(Freeze, p.turretsEquiped[1]);
        var record = p.turretsOwnedDic[Freeze];
        Assert.Equal((1, 2, 3), (record.damageLevel, record.fireRateLevel, record.healthLevel));
        // Base 100, plus 3 health levels of 5 each, plus 10 for the Rare rarity: a new turret
        // starts at its full 125.
        Assert.Equal(100f + 3 * 5 + 10, record.currentHealth);

        var events = DesignEvents.Names().Count;
        // The turret is already owned, so the higher levels are ignored and no second acquisition
        // is reported.
        manager.AddTurret(Freeze, 9, 9, 9);
        Assert.Equal(1, record.damageLevel);
        Assert.Equal(events, DesignEvents.Names().Count);

        // No slot is free any more. The turret must still become owned, but without pushing out an
        // equipped one.
        manager.AddTurret(new TurretType(Model.Fire, Rarity.Epic), 0, 0, 0);
        Assert.True(p.turretsOwnedDic.ContainsKey(new TurretType(Model.Fire, Rarity.Epic)));
        Assert.DoesNotContain(new TurretType(Model.Fire, Rarity.Epic), p.turretsEquiped);
    }

    [Fact]
    public void Locked_extra_slots_stay_empty_and_are_not_refilled()
    {
        // Five waves short of the first threshold. Freeze is added below, yet both extra slots
        // remain empty.
        _w.Progression.bestChapterWave = new ChapterWavePair(1, 5);
        _w.LoadAndStart();
        _w.References.turretManager!.AddTurret(Freeze, 0, 0, 0);
        Assert.Equal(new[] { Classic, TurretType.None, TurretType.None }, _w.Progression.turretsEquiped);
    }
}
