/*
 * Turns a scenario name into a new scenario object for a smoke run. The table pairs each name with
 * a small factory, and the lookup, the name list and the creation all read it, so they cannot
 * disagree about which names exist. Smoke's constructor calls Create, then uses the result's
 * FramesNeeded to lengthen the run if needed. Factories run only inside Create, so listing or
 * testing names builds no scenario. Classes that serve several names are handed the name to choose
 * their steps, while the tutorial entries are told apart by flags and take the screenshot path
 * instead.
 */
namespace Desktop;

/// <summary>
/// Every smoke scenario by the name <c>--scenario</c> takes: the dispatch, the usage text and CI
/// read this one table, so a new scenario is one line here and its class.
/// </summary>
public static class SmokeScenarios
{
    /// <summary>Name, and how to make the scenario from its name and the run's screenshot path.</summary>
    public static readonly (string Name, Func<string, string, ISmokeScenario> Create)[] All =
    {
        (VideoScenario.Name, (_, _) => new VideoScenario()),
        (EconomyScenario.Name, (_, _) => new EconomyScenario()),
        (MenuScenario.Menu, (n, _) => new MenuScenario(n)),
        (MenuScenario.Result, (n, _) => new MenuScenario(n)),
        (EnemyScenario.Name, (_, _) => new EnemyScenario()),
        (DailyScenario.Missions, (n, _) => new DailyScenario(n)),
        (DailyScenario.Vip, (n, _) => new DailyScenario(n)),
        (DailyScenario.DailyReward, (n, _) => new DailyScenario(n)),
        (DailyScenario.Expeditions, (n, _) => new DailyScenario(n)),
        (BattleScenario.Name, (_, _) => new BattleScenario()),
        (BoardScenario.Name, (_, _) => new BoardScenario()),
        (MetaTabsScenario.Boosters, (n, _) => new MetaTabsScenario(n)),
        (MetaTabsScenario.Recap, (n, _) => new MetaTabsScenario(n)),
        (MetaTabsScenario.Upgrades, (n, _) => new MetaTabsScenario(n)),
        (MetaTabsScenario.InRun, (n, _) => new MetaTabsScenario(n)),
        (ChannelScenario.Drift, (n, _) => new ChannelScenario(n)),
        (ChannelScenario.Refill, (n, _) => new ChannelScenario(n)),
        (ChannelScenario.Trial, (n, _) => new ChannelScenario(n)),
        (ChannelScenario.Plaque, (n, _) => new ChannelScenario(n)),
        (ChannelScenario.Native, (n, _) => new ChannelScenario(n)),
        (ChannelScenario.Exit, (n, _) => new ChannelScenario(n)),
        (RunExtrasScenario.PowerUps, (n, _) => new RunExtrasScenario(n)),
        (RunExtrasScenario.PowerUpsAgain, (n, _) => new RunExtrasScenario(n)),
        (RunExtrasScenario.Chest, (n, _) => new RunExtrasScenario(n)),
        (ShopScenario.Shop, (n, _) => new ShopScenario(n)),
        (ShopScenario.StarterPack, (n, _) => new ShopScenario(n)),
        (LoadoutHudScenario.Turrets, (n, _) => new LoadoutHudScenario(n)),
        (LoadoutHudScenario.Hud, (n, _) => new LoadoutHudScenario(n)),
        (LoadoutHudScenario.Pause, (n, _) => new LoadoutHudScenario(n)),
        (LoadoutHudScenario.Revive, (n, _) => new LoadoutHudScenario(n)),
        (AdsSettingsScenario.Settings, (n, _) => new AdsSettingsScenario(n)),
        (AdsSettingsScenario.Gauge, (n, _) => new AdsSettingsScenario(n)),
        (AdsSettingsScenario.Offers, (n, _) => new AdsSettingsScenario(n)),
        (AdsSettingsScenario.TimedBoost, (n, _) => new AdsSettingsScenario(n)),
        (TutorialScenario.Name, (_, shot) => new TutorialScenario(shot, menu: false)),
        (TutorialScenario.MenuName, (_, shot) => new TutorialScenario(shot, menu: true)),
        (TutorialScenario.BoosterName, (_, shot) => new TutorialScenario(shot, menu: true, booster: true)),
        (BusiestScenario.Name, (_, _) => new BusiestScenario()),
        (PlacedWidgetsScenario.RefillButton, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.Rotate, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.SlotWarning, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.Drops, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.SoundPanel, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.Rating, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.PauseSlot, (n, _) => new PlacedWidgetsScenario(n)),
        (PlacedWidgetsScenario.Privacy, (n, _) => new PlacedWidgetsScenario(n)),
        (ReadingScenario.ShopPrices, (n, _) => new ReadingScenario(n)),
        (ReadingScenario.DailyToday, (n, _) => new ReadingScenario(n)),
        (ReadingScenario.SoundOff, (n, _) => new ReadingScenario(n)),
        (ReadingScenario.TurretsScroll, (n, _) => new ReadingScenario(n)),
        (WidgetStatesScenario.NewWorld, (n, _) => new WidgetStatesScenario(n)),
        (WidgetStatesScenario.DropsLocked, (n, _) => new WidgetStatesScenario(n)),
        (WidgetStatesScenario.UnpaidKill, (n, _) => new WidgetStatesScenario(n)),
        (WidgetStatesScenario.Finger, (n, _) => new WidgetStatesScenario(n)),
        (TestPanelScenario.Name, (_, _) => new TestPanelScenario()),
        (PerformanceScenario.Name, (_, _) => new PerformanceScenario()),
        (VideoButtonsScenario.CheckBoxClaim, (n, _) => new VideoButtonsScenario(n)),
        (VideoButtonsScenario.TicketOffer, (n, _) => new VideoButtonsScenario(n)),
        (VideoButtonsScenario.VideoFace, (n, _) => new VideoButtonsScenario(n)),
        (VideoButtonsScenario.VideoIcon, (n, _) => new VideoButtonsScenario(n)),
        (VideoButtonsScenario.FreeBoxCooldown, (n, _) => new VideoButtonsScenario(n)),
        (VideoButtonsScenario.FallenTurret, (n, _) => new VideoButtonsScenario(n)),
        (SuitcaseHeapScenario.Name, (_, _) => new SuitcaseHeapScenario()),
        (VipGiftScenario.Name, (_, _) => new VipGiftScenario()),
    };

    /// <summary>
    /// Compares names exactly, including case, just as Create does, so a name accepted here is one
    /// Create can build. A match at index 0 counts, hence the test for zero or more; FindIndex
    /// gives -1 when nothing matches. Null is no table name and gives false here, although Create
    /// accepts it as the plain run.
    /// </summary>
    public static bool Knows(string name) => Array.FindIndex(All, s => s.Name == name) >= 0;

    /// <summary>The names as the usage text lists them: "a|b|c".</summary>
    public static string NameList => string.Join("|", All.Select(s => s.Name));

    /// <summary>The named scenario, or the plain run (menu shot, then PLAY) without a name.</summary>
    public static ISmokeScenario Create(string? name, string screenshotPath)
    {
        // Only null means that no scenario was asked for. PlayScenario is not in the table, so it
        // has no name to be chosen by and does not appear in NameList.
        if (name == null) return new PlayScenario();
        // Searches by index because the entries are value tuples: a failed Array.Find would return
        // a default entry with a null factory, whereas -1 is a clear miss. The first match wins,
        // so a second entry with the same name would be listed but never created; keep names
        // unique.
        var i = Array.FindIndex(All, s => s.Name == name);
        // Stops an unknown name before it can pass for a plain run. Smoke calls this from its
        // constructor, so the exception leaves no Smoke object and no data folder has been made
        // yet.
        if (i < 0) throw new ArgumentException("no smoke scenario named '" + name + "'", nameof(name));
        // Both arguments are always passed and each factory ignores what it does not need. For
        // example, "shop" reaches the entry that returns new ShopScenario("shop") and drops the
        // path. Each call gives a new object, so no state carries over between scenarios.
        return All[i].Create(name, screenshotPath);
    }
}
