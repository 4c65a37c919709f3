/*
 * Covers the menu around the carousel: tabs, version label, interstitials, the weapon trial, the
 * new world popup, the tutorial steps and the start of a run. Each test sets progress, loads the
 * scene through MenuWorld.Start, calls the menu's handlers directly and reads back the screens,
 * the save data and the recorded events. Start empties the turret catalogue, so turrets are added
 * with Own after it. Values the scene reads while opening are set before Start, while values a
 * handler reads can be set later. Interstitials and events are counted from running logs, so
 * expected counts are totals since the start of the test.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Menu;

public sealed class MenuShellTests : IDisposable
{
    readonly MenuWorld _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// The variant part appears only when both tokens are set: t0 alone gives the same label as no
    /// tokens, and t0 with t2 adds \"t0-t2\" before the variant id.
    /// </summary>
    [Theory]
    [InlineData(null, null, "{0} (b7) - {1}")]
    [InlineData("t0", null, "{0} (b7) - {1}")]
    [InlineData("t0", "t2", "{0} (b7) - t0-t2 - {1}")]
    public void The_version_label_names_the_build_and_the_variant(string? token0, string? token2, string format)
    {
        _m.Start();
        Ostrum.Config.ExternalToken0 = token0;
        Ostrum.Config.ExternalToken2 = token2;
        _m.Menu.buildSettings.buildVersion = "b7";
        Assert.Equal(string.Format(format, AppInfo.Version, Ostrum.Config.VariantId), _m.Menu.VersionLabel());
    }

    [Fact]
    public void The_weapon_trial_placed_on_its_popup_is_the_singleton_and_stays_with_its_scene()
    {
        _m.Start();
        var placed = _m.Menu.WeaponTry!.GetComponent<WeaponTryManager>();
        Assert.NotNull(placed);
        Assert.Same(placed, WeaponTryManager.inst);
        // Showing the popup must neither replace the instance nor move it to the persistent scene.
        // It has to go away with its own scene, and the search, which includes inactive objects,
        // must find no second one.
        _m.Menu.WeaponTry.SetActive(true);
        Assert.Same(placed, WeaponTryManager.inst);
        Assert.True(placed!.GameObject.ActiveSelf);
        Assert.NotSame(SceneManager.PersistentScene, _m.Menu.WeaponTry.Transform.Root.GameObject.Scene);
        Assert.Single(GameObject.FindObjectsOfType<WeaponTryManager>(true));
        // The time scale is static and would carry over into later tests.
        Clock.TimeScale = 1;
    }

    [Fact]
    public void Opening_shows_the_world_tab_with_its_title_version_and_play_button()
    {
        _m.Start();
        Assert.True(_m.Menu.StartScreen!.ActiveSelf);
        Assert.False(_m.Menu.InventoryScreen!.ActiveSelf);
        Assert.Equal(MenuUiManager.TabWorld, _m.Menu.CurrentlyOpenTab);
        Assert.Equal("1. 炙热沙漠", _m.Menu.title!.Value);
        Assert.StartsWith(AppInfo.Version + " (", _m.Menu.ntestingID!.Value);
        Assert.True(_m.Menu.playButton!.Interactable);
        // The open tab shows its caption, the upgrade tab hides it.
        Assert.True(_m.Menu.MenuTabWorld!.text!.ActiveSelf);
        Assert.False(_m.Menu.MenuTabUpgrade!.text!.ActiveSelf);
    }

    [Fact]
    public void Only_a_switch_after_opening_shows_the_interstitial_one_second_later_and_quick_switches_show_one()
    {
        _m.Start();
        // Two seconds without a request show that opening the world tab itself doesn't count as a
        // switch.
        _m.Host.RunFor(2f);
        Assert.Equal(0, MenuWorld.Plaques("game_win"));

        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        // The request is due one second after the switch: still absent at 0.9, present at 1.1.
        _m.Host.RunFor(0.9f);
        Assert.Equal(0, MenuWorld.Plaques("game_win"));
        _m.Host.RunFor(0.2f);
        Assert.Equal(1, MenuWorld.Plaques("game_win"));

        // Three calls in a row bring the total from 1 to 2, so they share a single request instead
        // of queueing three.
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        _m.Host.RunFor(1.5f);
        Assert.Equal(2, MenuWorld.Plaques("game_win"));
        Assert.Equal(1, MenuWorld.Designs("MenuOpened:TurretUpgradeMenu"));
        Assert.Single(AnalyticsSink.Designs("MenuClosed:TurretUpgradeMenu"));
    }

    [Fact]
    public void Leaving_the_menu_during_the_second_drops_the_pending_interstitial()
    {
        _m.Start();
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        // The wait belongs to the menu object, so switching that off inside the second must end
        // it; two seconds later nothing has been requested.
        _m.Menu.GameObject.SetActive(false);
        _m.Host.RunFor(2f);
        Assert.Equal(0, MenuWorld.Plaques("game_win"));
    }

    /// <summary>
    /// The first two rows pass, and each of the others breaks one gate: too few losses (1, where 2
    /// is enough), no candidate, no video, a tutorial step below 12, or popups not allowed.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, 12, true, true)]
    [InlineData(5, true, true, 16, true, true)]
    [InlineData(1, true, true, 16, true, false)]
    [InlineData(2, false, true, 16, true, false)]
    [InlineData(2, true, false, 16, true, false)]
    [InlineData(2, true, true, 11, true, false)]
    [InlineData(2, true, true, 16, false, false)]
    public void The_weapon_trial_opens_only_when_every_gate_holds(int losses, bool candidate, bool videoReady, int step, bool canPopUp, bool shown)
    {
        _m.W.Progression.onboardingStep = step;
        _m.Start();
        // World 1 drops a Rare Classic; owning it leaves no candidate.
        var so = _m.Own(Model.Classic, Rarity.Rare);
        // Removing the turret from the owned ones keeps its definition in the catalogue, which
        // makes it available for a trial.
        if (candidate) _m.W.Progression.turretsOwnedDic.Remove(so.type);
        Zr.GameCtrl.FailCount = losses;
        _m.VideosReady(videoReady);
        Zr.GameCtrl.CanPopUp = canPopUp;

        // The scene has already opened the menu once in Start, before these gates were set, so it
        // is opened again by hand.
        _m.Menu.Open();

        Assert.Equal(shown, _m.Menu.WeaponTry!.ActiveSelf);
        // Showing the trial uses up the losses; when it stays shut the count is kept for a later
        // opening. The candidate is chosen in either case.
        Assert.Equal(shown ? 0 : losses, Zr.GameCtrl.FailCount);
        if (candidate) Assert.Equal(so, _m.Menu.IsTrying);
    }

    /// <summary>
    /// The headline depends on whether the world brings power-ups: one gives the new skill text,
    /// none gives the new map text. A best of 11 is past the tenth world, so the popup doesn't
    /// open.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "新技能", true)]
    [InlineData(3, 0, "解锁新地图!", true)]
    [InlineData(11, 1, "", false)]
    public void The_new_world_popup_names_the_power_ups_the_world_unlocks(int best, int powerUps, string headline, bool opens)
    {
        _m.Start();
        _m.W.Progression.bestChapterWave = new ChapterWavePair(best, 1);
        var manager = PowerUpManager.Instance!;
        // The real power-ups are replaced by a known number tied to this world, so the headline
        // and icon count depend on the row alone.
        manager.powerUps.Clear();
        for (int i = 0; i < powerUps; i++) manager.powerUps.Add(new UpgradeElementSO { upgradeIcon = "Icon" + i, ChapterToUnlock = best });

        _m.Menu.OpenWorldUnlockPopup();

        Assert.Equal(opens, _m.Menu.NewWorldPopup!.ActiveSelf);
        if (!opens) return;
        Assert.Equal(headline, _m.Menu.NewWorldText!.Value);
        Assert.False(_m.Menu.MenuTabs!.ActiveSelf);
        Assert.False(_m.Menu.playButton!.GameObject.ActiveSelf);
        var images = _m.Menu.newPowerupsImages;
        // Slots are switched through their parent objects: with one power-up the first is shown
        // and the rest are hidden.
        for (int i = 0; i < images.Count; i++) Assert.Equal(i < powerUps, images[i].Transform.Parent!.GameObject.ActiveSelf);

        _m.Menu.OnClick_CloseWorldUnlockPopup();
        Assert.False(_m.Menu.NewWorldPopup.ActiveSelf);
        Assert.True(_m.Menu.MenuTabs.ActiveSelf);
        // Closing the popup leads on to the starter pack after unlocking world 2, but not after
        // world 3.
        Assert.Equal(best == 2, PurchaseManager.Instance!.starterPackPopup!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Uses the scene's own power-ups, not made ones. The expected counts guard the configured
    /// data, and comparing the icons in order catches a missing slot as well as a wrong one.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 3)]
    public void The_new_world_popup_shows_every_power_up_the_world_unlocks(int best, int powerUps)
    {
        _m.Start();
        _m.W.Progression.bestChapterWave = new ChapterWavePair(best, 1);
        var unlocked = PowerUpManager.Instance!.NewPowerUps(best).Select(p => p.upgradeIcon).ToArray();

        _m.Menu.OpenWorldUnlockPopup();

        Assert.Equal(powerUps, unlocked.Length);
        var shown = _m.Menu.newPowerupsImages.Where(i => i.Transform.Parent!.GameObject.ActiveSelf).Select(i => i.Sprite).ToArray();
        Assert.Equal(unlocked, shown);
    }

    [Fact]
    public void Play_resets_the_run_reports_each_equipped_turret_and_moves_step_10_on()
    {
        _m.W.Progression.onboardingStep = 10;
        _m.Start();
        _m.Own(Model.Sniper, Rarity.Common, 0);
        _m.Own(Model.Fire, Rarity.Epic, 2);
        // The empty slot between two turrets must be skipped, not reported and not treated as the
        // end of the list.
        _m.W.Progression.turretsEquiped[1] = TurretType.None;
        _m.W.Progression.reviveAllRVUsedThisRun = true;
        _m.W.Progression.currentWave = 4;
        int runStarts = 0;
        _m.R.DailyMissionEventsManager!.OnRunStarted.OnRawInvoked += () => runStarts++;
        // The two missions differ only in their flag: true returns progress to 0 when a run
        // starts, false keeps the 7.
        var resetting = new EventCounterCountedObjectiveMission("kills", true) { progress = 7 };
        var keeping = new EventCounterCountedObjectiveMission("gems", false) { progress = 7 };
        DailyMissionManager.Instance!.Missions = new IMission[] { resetting, keeping };

        _m.Menu.OnClick_PlayNewRun();

        Assert.Equal(11, _m.W.Progression.onboardingStep);
        Assert.Equal(1, MenuWorld.Designs("Turret:Used:Sniper_Common:World_1"));
        Assert.Equal(1, MenuWorld.Designs("Turret:Used:Fire_Epic:World_1"));
        // Counting by prefix shows that nothing was reported beyond the two turrets above.
        Assert.Equal(2, AnalyticsSink.Events.Count(e => e.Name.StartsWith("Turret:Used:")));
        Assert.False(_m.W.Progression.reviveAllRVUsedThisRun);
        Assert.Equal(1, _m.W.Progression.currentWave);
        Assert.Equal(1, runStarts);
        Assert.Equal((0, 7), (resetting.progress, keeping.progress));
    }

    /// <summary>
    /// Step 12 is the last locked one and step 13 the first open one. The flag, the button and the
    /// lock picture have to agree.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void The_booster_tab_is_locked_until_step_13(int step, bool locked)
    {
        _m.W.Progression.onboardingStep = step;
        _m.Start();
        var tab = _m.Menu.MenuTabBoosters!;
        Assert.Equal(locked, tab.locked);
        Assert.Equal(!locked, tab.button!.Interactable);
        Assert.Equal(locked, tab.lockedImage!.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_tab_at_step_8_advances_the_tutorial_and_the_badge_follows_the_wallets()
    {
        _m.W.Progression.onboardingStep = 8;
        _m.Start();
        _m.Own(Model.Classic, Rarity.Common, 0);
        var prices = UpgradeManager.Instance!.PricesConfig;
        // The turret is at level 0, and the price at index 1 is set to 10. The badge stays off
        // until the damage tokens reach that price.
        prices.damagePrice.Price[1] = 10;
        _m.Menu.CheckNotificationStatus();
        Assert.False(_m.Menu.Notification!.ActiveSelf);
        _m.W.Progression.tokenDamage = 10;
        // The wallet was changed directly, so the badge is refreshed by hand.
        _m.Menu.CheckNotificationStatus();
        Assert.True(_m.Menu.Notification.ActiveSelf);

        // Opening this tab is what step 8 waits for, so the tutorial moves to 9.
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        Assert.Equal(9, _m.W.Progression.onboardingStep);
        Assert.False(_m.Menu.settingsButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(MenuUiManager.TabBoosters, "BoosterScreen", "增益道具")]
    [InlineData(MenuUiManager.TabShop, "ShopScreen", "商店")]
    public void A_tab_opens_its_panel_with_its_title_and_closes_the_world_screen(int tab, string screen, string title)
    {
        _m.Start();
        _m.Menu.OnClick_OpenMenuTab(tab);
        // The reference is kept, so the same panel can be checked again once it has closed.
        var panel = GameObject.Find(screen)!;
        Assert.True(panel.ActiveSelf);
        Assert.Contains(panel.GetComponentsInChildren<Text>(), t => t.Value == title);
        Assert.False(_m.Menu.StartScreen!.ActiveSelf);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabWorld);
        Assert.False(panel.ActiveSelf);
        Assert.True(_m.Menu.StartScreen.ActiveSelf);
    }
}
