/*
 * Fixes what a container holds before any save is read, along with the rules derived from its
 * fields. Defaults are checked by name through reflection, with Read walking a dotted path from
 * the container to the field. Other tests cover the collections, the number of stored fields, and
 * IsInGame and NoAd. The last one goes through SaveManager to show what a first start adds to the
 * plain constructor.
 */
using Engine;
using System.Reflection;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class FreshContainerTests
{
    /// <summary>
    /// Each path is a chain of public field names for Read. Arrays are compared by element, so new
    /// int[10] means ten zeros, and literals keep the field's own type, as with -1f for a float.
    /// </summary>
    public static TheoryData<string, object?> Defaults => new()
    {
        { "appVersion", null },
        { "isGdprAccepted", true },
        { "listenToGdprEvent", true },
        { "isFirstLaunch", true },
        { "hasRatedApp", false },
        { "newOnboarding", true },
        { "settings.isVibrationsOn", true },
        { "settings.isSoundsOn", true },
        { "settings.isMusciOn", true },
        { "settings.tokenDensity", 25 },
        { "settings.baseSpeed", 1 },
        { "progression.coin", 0 },
        { "progression.currentTurretHealth", -1f },
        { "progression.worldAttempt", new int[10] },
        { "progression.money", 1f },
        { "progression.currentSpawnIndex", 0 },
        { "progression.currentAmmoBoxPrice", 0f },
        { "progression.currentWave", 1 },
        { "progression.currentWaveTimer", 0f },
        { "progression.runCount", 0 },
        { "progression.maxTurretBought", 1 },
        { "progression.damageUpgradeLevel", new int[3] },
        { "progression.slowDebuffUpgradeIndex", 0 },
        { "progression.onboardingStep", 0 },
        { "progression.playtime", 0f },
        { "progression.currentChapterNumber", 1 },
        { "progression.bestChapterWave", new ChapterWavePair(1, 1) },
        { "progression.turretsEquiped", new[] { TurretType.None, TurretType.None, TurretType.None } },
        { "progression.TryWeaponBefroreType", TurretType.None },
        { "progression.TryWeaponType", TurretType.None },
        { "progression.TryWeaponIdx", -1 },
        { "progression.gems", 0 },
        { "progression.tickets", 0 },
        { "progression.lastClaimDate", DateTime.MinValue },
        { "progression.dailyRewardDayNumber", 1 },
        { "progression.lastDailyRewardNumberClaimed", 0 },
        { "progression.lastRecordedTime", DateTime.MinValue },
        { "progression.boostersEquiped", new[] { BoosterType.None, BoosterType.None } },
        { "progression.dailyChestClaimed", new bool[5] },
        { "iAP.removeAdsProductPurchased", false },
        { "iAP.worldPack_10_ProductRewardGiven", false },
        { "iAP.VIPActive", false },
        { "iAP.lastVIPDailyClaimed", DateTime.MinValue },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Fresh_container_field_has_its_default(string path, object? expected)
    {
        Assert.Equal(expected, Read(new SaveContainer(), path));
    }

    [Fact]
    public void Fresh_container_collections_start_empty_and_expeditions_are_fresh()
    {
        var launch = new DateTime(2026, 2, 3, 8, 30, 0);
        // The clock is fixed before construction because firstLaunchDate is taken from it there.
        // It is reset before the asserts, so a failed check cannot leave the fixed time behind for
        // other tests.
        WallClock.Set(() => launch);
        var p = new SaveContainer().progression;
        WallClock.Reset();
        Assert.Empty(p.worldAttemptsDictionary.dic);
        Assert.Empty(p.gridData.GridObjectDatas);
        Assert.Empty(p.slotDatas);
        Assert.Empty(p.turretsOwned);
        Assert.Empty(p.turretsOwnedDic);
        Assert.Empty(p.boostersOwned);
        Assert.Equal(3, p.expeditionDatas.Length);
        Assert.All(p.expeditionDatas, e => Assert.False(e.expeditionLaunched));
        Assert.All(p.expeditionDatas, e => Assert.Equal(DateTime.MinValue, e.startTime));
        // One object shared by the three places would count as 1, and launching one expedition
        // would then change them all.
        Assert.Equal(3, p.expeditionDatas.Distinct().Count());
        Assert.Equal(launch, p.firstLaunchDate);
    }

    [Fact]
    public void Progression_has_86_fields_and_stores_84()
    {
        var fields = typeof(SaveContainer.Progression).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Only public instance fields are counted, so properties and statics do not matter. A new
        // stored field raises both numbers, while one marked XmlIgnore raises only the first.
        Assert.Equal(86, fields.Length);
        Assert.Equal(84, fields.Count(f => !f.IsDefined(typeof(System.Xml.Serialization.XmlIgnoreAttribute), false)));
    }

    [Theory]
    [InlineData(1, 0f, false)]
    [InlineData(2, 0f, true)]
    [InlineData(1, 0.1f, true)]
    public void IsInGame_means_a_run_in_progress(int wave, float timer, bool expected)
    {
        // Wave 1 with the timer at 0 is the resting state. Either a later wave or any elapsed
        // time, such as 0.1 in wave 1, means a run is under way.
        var p = new SaveContainer.Progression { currentWave = wave, currentWaveTimer = timer };
        Assert.Equal(expected, p.IsInGame);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void NoAd_follows_any_ad_removing_grant(bool removeAds, bool starterPack, bool vip, bool expected)
    {
        // Each row sets at most one flag, which proves that every one of the three is enough by
        // itself.
        var iap = new SaveContainer.IAP { removeAdsProductPurchased = removeAds, starterPackProductPurchased = starterPack, VIPActive = vip };
        Assert.Equal(expected, iap.NoAd);
    }

    [Fact]
    public void First_start_without_a_file_gives_a_fresh_container_at_the_current_version()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();

        var c = SaveManager.saveContainer;
        Assert.True(c.isFirstLaunch);
        Assert.True(c.newOnboarding);
        // The constructor leaves appVersion null, so this value comes from starting the manager.
        Assert.Equal(SaveWorld.CurrentVersion, c.appVersion);
        Assert.Equal(1f, c.progression.money);
        // Starting alone writes nothing to disk; the file appears only with a save.
        Assert.False(File.Exists(world.SavePath));
    }

    static object? Read(object target, string path)
    {
        object? value = target;
        // For "progression.gems" the first pass yields the progression object and the second its
        // boxed gems value. GetField returns null for a misspelled name or a property, and the
        // next call then throws, so a renamed field fails its row.
        foreach (var name in path.Split('.'))
            value = value!.GetType().GetField(name)!.GetValue(value);
        return value;
    }
}
