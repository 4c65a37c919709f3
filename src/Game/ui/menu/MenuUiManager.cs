/*
 * Drives the menu between runs. Open is the way in: it makes sure Init has run, refreshes the
 * upgrade badge, goes to the world tab and then decides on the weapon-trial offer.
 * OnClick_OpenMenuTab performs a switch by closing the tab in CurrentlyOpenTab, opening the new
 * one and only then recording it. Opening the world tab also uses up the one-shot display flags,
 * in OpenWorldScreenOffers. The new-world popup hides parts of the shell, and
 * RestoreAfterWorldPopup brings them back whichever way it is closed.
 */
using Qv.Studio.Analytics;
using System.Collections;
using System.Globalization;
using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// The menu shell between runs: the four tabs (0 boosters, 1 turret upgrades, 2 world
/// selection, 3 shop), the world title and play button above the carousel, the new-world popup,
/// the weapon-trial offer, the settings popup, the upgrade badge and the version label.
/// </summary>
public partial class MenuUiManager : Component
{
    /// <summary>
    /// The tab buttons, OpenTab and CloseTab all share these numbers. Any other number would close
    /// the current tab and open none.
    /// </summary>
    public const int TabBoosters = 0, TabUpgrades = 1, TabWorld = 2, TabShop = 3;
    const string WeaponTrialPlacement = "add_energy_qzvm";
    const string TabSwitchPlaque = "game_win";
    /// <summary>
    /// Inclusive: a best world of 10 still gets the popup, 11 does not.
    /// </summary>
    const int LastWorldWithPopup = 10;

    /// <summary>
    /// Guards Init, which both Start and Open call.
    /// </summary>
    public bool initialized;
    public TurretPermanentUpgradeElement[] upgradeElements = Array.Empty<TurretPermanentUpgradeElement>();
    public GameObject? BoosterScreen, InventoryScreen, StartScreen, ShopScreen;
    /// <summary>Badge: some equipped turret can afford an upgrade.</summary>
    public GameObject? Notification;
    public Button? playButton;
    public Image? playImage;
    /// <summary>Play button picture while the focused world is playable, and its colour when no picture of that name exists.</summary>
    public string playGreen = "PlayGreen";
    public string playGrey = "PlayGrey";
    public Color playGreenColor = new(0.30f, 0.78f, 0.35f);
    public Color playGreyColor = new(0.55f, 0.57f, 0.60f);
    public DateTime openedInventoryDateTime, openedShopDateTime;
    // The stamp is a date; how long a tab stayed open is measured on the host's real time.
    float _inventoryOpenedAt, _shopOpenedAt;
    /// <summary>
    /// Starts on the upgrade tab, so the first switch runs that tab's closing branch. This puts the
    /// camera flag and both lights into their non-upgrade state before another tab opens.
    /// </summary>
    public int CurrentlyOpenTab = TabUpgrades;
    public MenuTabButton? MenuTabBoosters, MenuTabUpgrade, MenuTabWorld, MenuTabLocked;
    public GameObject? NewWorldPopup;
    public Text? NewWorldText;
    public GameObject? MenuTabs;
    public Image? ArrowLeft, ArrowRight;
    public List<Image> newPowerupsImages = new();
    public GameObject? settingsButton, settingsPopup;
    public Text? title;
    public BuildSettings buildSettings = new();
    /// <summary>The version label.</summary>
    public Text? ntestingID;
    public GameObject? ratingsPopup;
    /// <summary>One-shot: show the starter-pack offer at the next opening of the world screen.</summary>
    public bool displayPopupOnOpenMenu;
    public VIPPopup? VIPPopup;
    public BoosterRecapPopupOnboarding? BoosterRecapPopupOnboarding;
    /// <summary>One-shot: open the tutorial's booster-shop popup at the next opening of the world screen.</summary>
    public bool displayBoosterShopPopup;
    public BoosterShopPopupOnboarding? BoosterShopPopupOnboarding;
    /// <summary>The channel's weapon-trial popup.</summary>
    public GameObject? WeaponTry;
    /// <summary>An after-switch interstitial is pending.</summary>
    public bool showPlaque;
    /// <summary>
    /// Seconds between a tab switch and its interstitial. Further switches within this time add no
    /// second one.
    /// </summary>
    public float mywait = 1f;
    /// <summary>A tab switch has happened since the shell was last enabled.</summary>
    public bool showFirst;
    /// <summary>
    /// Rebuilt by SelectTryWeaponType. A turret found in several worlds' pools is in here several
    /// times.
    /// </summary>
    public List<TurretSO> weaponList = new();
    /// <summary>The turret the weapon-trial popup offers.</summary>
    public TurretSO? IsTrying;
    public ChapterWavePair lastBestWaveKnown;

    /// <summary>
    /// Both properties read the save at each access, so a step that changes midway through a method
    /// is seen by the next test.
    /// </summary>
    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;
    static int OnboardingStep => Progression.onboardingStep;

    protected override void Start() => Init();

    /// <summary>
    /// With showFirst cleared, the next tab switch counts as the first one and schedules no
    /// interstitial.
    /// </summary>
    protected override void OnEnable()
    {
        showPlaque = false;
        showFirst = false;
    }

    protected override void OnDisable()
    {
        // A pending interstitial dies with the shell.
        StopAllRoutines();
        // The stopped routine no longer reaches its own reset of this flag, so it has to be
        // cleared here.
        showPlaque = false;
        showFirst = false;
    }

    public void Init()
    {
        // Start and Open can come in either order; the first to arrive does the work and the later
        // one returns here.
        if (initialized) return;
        // Only sets the lock. UnlockBoosterTab is what lifts it when the tutorial gets that far.
        if (NewOnboardingManager.BoosterTabLocked(OnboardingStep)) MenuTabBoosters?.SetLockedStatus(true);
        // The argument takes in inactive children too, since the rows may sit under a screen that
        // is hidden at this moment.
        upgradeElements = GetComponentsInChildren<TurretPermanentUpgradeElement>(true).ToArray();
        foreach (var row in upgradeElements) row.Init();
        if (ntestingID != null) ntestingID.Value = VersionLabel();
        GameReferences.Instance?.InventoryManager?.Init();
        // Set last, so if a step above throws, the next call tries the whole setup again.
        initialized = true;
    }

    /// <summary>Application version, build version and the remote-configuration variant.</summary>
    public string VersionLabel()
    {
        var label = AppInfo.Version + " (" + buildSettings.buildVersion + ")";
        // Both tokens must be present for the long form. With version V, build B, tokens T0 and T2
        // and variant X the label is "V (B) - T0-T2 - X"; if either token is null it is "V (B) -
        // X".
        if (Ostrum.Config.ExternalToken0 != null && Ostrum.Config.ExternalToken2 != null)
            return label + string.Format(CultureInfo.InvariantCulture, " - {0}-{1} - {2}", Ostrum.Config.ExternalToken0, Ostrum.Config.ExternalToken2, Ostrum.Config.VariantId);
        return label + string.Format(CultureInfo.InvariantCulture, " - {0}", Ostrum.Config.VariantId);
    }

    /// <summary>The menu state's entry reaction: always on the world tab, with the weapon-trial offer when it is due.</summary>
    public void Open()
    {
        // Open may run before Start, and the rows and the inventory must be set up before a tab
        // opens.
        Init();
        CheckNotificationStatus();
        // Goes through the full switch even when the world tab is already current. The start
        // screen is then closed and reopened, and its pending one-shot offers are looked at again.
        OnClick_OpenMenuTab(TabWorld);
        Log.Error("失败次数: " + Zr.GameCtrl.FailCount + ";  试用武器候选数: " + weaponList.Count);
        Log.Error("引导步骤: " + OnboardingStep + ";  能否弹框: " + Zr.GameCtrl.CanPopUp + ";  试用弹框已显示: " + (WeaponTry?.ActiveInHierarchy ?? false));
        // Must come before the offer test, which needs the refilled list. The count logged above
        // is still the one from before this refill.
        SelectTryWeaponType();
        // The conditions stop at the first that fails, so the ad system is asked for a video only
        // after at least two failures and with a candidate in the list.
        bool offer = Zr.GameCtrl.FailCount >= 2
                     && weaponList.Count > 0
                     && Zr.AD.IsVideoReady(WeaponTrialPlacement, null, true)
                     && NewOnboardingManager.WeaponTrialOffered(OnboardingStep)
                     && Zr.GameCtrl.CanPopUp;
        // The count is spent only when the offer is really made. If two failures are reached but
        // no video is ready, the count stays and the offer can come at a later Open.
        if (offer) Zr.GameCtrl.FailCount = 0;
        // Also hides a popup left over from an earlier opening when no offer is due now.
        WeaponTry?.SetActive(offer);
    }

    /// <summary>
    /// Handles taps as well as the switch made by Open. Choosing the tab that is already open
    /// closes and reopens it, with the analytics events that go with both.
    /// </summary>
    public void OnClick_OpenMenuTab(int tabIndex)
    {
        MenuTabBoosters?.TabButtonInteracted(tabIndex == TabBoosters);
        MenuTabUpgrade?.TabButtonInteracted(tabIndex == TabUpgrades);
        MenuTabWorld?.TabButtonInteracted(tabIndex == TabWorld);
        MenuTabLocked?.TabButtonInteracted(tabIndex == TabShop);
        // The settings button is hidden on the upgrade tab and shown on the others.
        settingsButton?.SetActive(tabIndex != TabUpgrades);

        // Closing has to come before opening. When the upgrade tab is reopened, closing turns the
        // in-game light on and opening turns it off again; the other way round the tab would end
        // up open with its closed-state lights and camera.
        CloseTab(CurrentlyOpenTab);
        OpenTab(tabIndex);
        // Recorded after both calls, because CloseTab needs the old value. Code that runs inside
        // OpenTab therefore still sees the previous tab here.
        CurrentlyOpenTab = tabIndex;

        // The first switch after the shell is enabled (the one Open makes) shows nothing.
        if (!showPlaque && showFirst)
        {
            // Stays true until the routine ends, which keeps it to one interstitial at a time.
            // With a wait of 1 second, switches at 0 and 0.4 seconds lead to a single one, at 1
            // second.
            showPlaque = true;
            StartRoutine(PlaqueAfterSwitch());
        }
        // Set after the test above, so that the first switch fails it and the second can pass.
        showFirst = true;

        // Comes after OpenTab, so the booster screen is already active when the tutorial step
        // starts.
        if (tabIndex == TabBoosters && OnboardingStep == NewOnboardingManager.WaitForOpenBoosterTab) StartBoosterEquipStep();
        if (tabIndex == TabShop && BoosterShopPopupOnboarding != null && BoosterShopPopupOnboarding.IsOpen) BoosterShopPopupOnboarding.Close();
    }

    /// <summary>
    /// OnDisable can stop this during the wait, in which case no interstitial is opened.
    /// </summary>
    IEnumerator PlaqueAfterSwitch()
    {
        SfxSystem.PlaySound("click_btn", 0);
        yield return Wait.Seconds(mywait);
        Zr.AD.OpenPlaque(TabSwitchPlaque);
        // From here on the next tab switch may schedule another interstitial.
        showPlaque = false;
    }

    void OpenTab(int tab)
    {
        var references = GameReferences.Instance;
        switch (tab)
        {
            case TabBoosters:
                BoosterScreen?.SetActive(true);
                break;
            case TabUpgrades:
                InventoryScreen?.SetActive(true);
                StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("MenuOpened:TurretUpgradeMenu");
                openedInventoryDateTime = WallClock.Now;
                // CloseTab subtracts this to get the seconds the tab was open. Unscaled time keeps
                // the result independent of the game's speed setting.
                _inventoryOpenedAt = Clock.UnscaledTime;
                // The camera flag and the two light changes here are undone one by one in
                // CloseTab; a change to one side needs its counterpart on the other.
                references?.CameraController?.SetBool("Upgrade Menu", true);
                references?.InGameDirectionalLight?.SetActive(false);
                SetTurretPreviewLight(true);
                references?.InventoryManager?.OpenInventoryScreen();
                if (OnboardingStep == NewOnboardingManager.AskToOpenUpgradeTab) references?.newOnboarding?.NextStep(false, false);
                break;
            case TabWorld:
                StartScreen?.SetActive(true);
                // Runs with the start screen already active, so the popups open over a visible
                // world tab.
                OpenWorldScreenOffers();
                break;
            case TabShop:
                ShopScreen?.SetActive(true);
                StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("MenuOpened:Shop");
                openedShopDateTime = WallClock.Now;
                _shopOpenedAt = Clock.UnscaledTime;
                break;
        }
    }

    /// <summary>
    /// The order matters: the starter pack is tried first because the tutorial step after it needs
    /// to know whether the pack is on screen.
    /// </summary>
    void OpenWorldScreenOffers()
    {
        bool starterPackShown = false;
        if (displayPopupOnOpenMenu)
        {
            // Cleared before the setting is checked, so a request made while that placement is
            // switched off is used up without showing anything.
            displayPopupOnOpenMenu = false;
            if (DVR.POPUP_IAP_PLACEMENT_AFTER_1ST_FAIL) starterPackShown = PurchaseManager.Instance?.ShowStarterPackPopup("FirstDeath") ?? false;
        }
        // The tutorial moves on from this step only when the attempts over the worlds add up to
        // two or more.
        if (OnboardingStep == NewOnboardingManager.SecondPartOnboardingComplete && Progression.worldAttemptsDictionary.GetTotalAttempt() >= 2)
        {
            // Set before NextStep, so that whatever the step opens finds the wait already
            // recorded.
            if (starterPackShown && BoosterRecapPopupOnboarding != null) BoosterRecapPopupOnboarding.WaitingForClosingStarterPack = true;
            GameReferences.Instance?.newOnboarding?.NextStep(false, false);
        }
        if (displayBoosterShopPopup)
        {
            // Cleared before Open, so coming back to the world tab does not open the popup a
            // second time.
            displayBoosterShopPopup = false;
            BoosterShopPopupOnboarding?.Open();
        }
    }

    /// <summary>
    /// Safe to call for a tab whose screen is already hidden: the visual state is set again, but
    /// the upgrade and shop tabs then send no closing event.
    /// </summary>
    void CloseTab(int tab)
    {
        var references = GameReferences.Instance;
        switch (tab)
        {
            case TabBoosters:
                BoosterScreen?.SetActive(false);
                break;
            case TabUpgrades:
                // The check matters at the first switch, when the upgrade tab counts as current
                // without having been opened. Its start time would still be 0 and the reported
                // duration meaningless.
                if (InventoryScreen != null && InventoryScreen.ActiveSelf)
                    StudioAnalytics.Instance?.TrackDesignEvent("MenuClosed:TurretUpgradeMenu", Clock.UnscaledTime - _inventoryOpenedAt);
                InventoryScreen?.SetActive(false);
                references?.CameraController?.SetBool("Upgrade Menu", false);
                references?.InGameDirectionalLight?.SetActive(true);
                SetTurretPreviewLight(false);
                break;
            case TabWorld:
                StartScreen?.SetActive(false);
                break;
            case TabShop:
                if (ShopScreen != null && ShopScreen.ActiveSelf)
                    StudioAnalytics.Instance?.TrackDesignEvent("MenuClosed:Shop", Clock.UnscaledTime - _shopOpenedAt);
                ShopScreen?.SetActive(false);
                break;
        }
    }

    /// <summary>Refills the trial candidates: unowned Rare and Epic turrets of every world's drop pool, once per listing.</summary>
    public void SelectTryWeaponType()
    {
        // Cleared before the early return below, so missing managers leave an empty list and Open
        // makes no offer.
        weaponList.Clear();
        var references = GameReferences.Instance;
        var chapters = references?.ChapterManager;
        var catalogue = references?.turretManager?.TurretsDictionary;
        // Without balancing data there are zero worlds, so the loop is skipped and the list stays
        // empty.
        int worlds = BalancingLoader.Instance?.chapters.Count ?? 0;
        if (chapters == null || catalogue == null) return;
        var owned = Progression.turretsOwnedDic;
        for (int i = 0; i < worlds; i++)
        {
            // Worlds are numbered from 1 here while the loop counts from 0; i = 0 asks for the
            // pool of world 1.
            foreach (var entry in chapters.TurretsDropPool(i + 1))
            {
                // Pool entries without a catalogue turret are skipped, as there would be nothing
                // to offer.
                if (!catalogue.TryGetValue(entry.turretType, out var so)) continue;
                bool isOwned = owned.ContainsKey(so.type);
                Log.Info("世界: " + i + ";  武器类型: " + so.title + ";  武器标识: " + RarityLabel(so.type.rarity)
                         + ";  武器icon:  " + so.icon + ";  是否拥有:  " + isOwned);
                // The "or" belongs to the "is" pattern, so the ownership test covers both
                // rarities: an owned Epic is left out just like an owned Rare.
                if (!isOwned && so.type.rarity is Rarity.Rare or Rarity.Epic) weaponList.Add(so);
            }
        }
        // One draw over the entries, so a turret listed in two pools has twice the chance of one
        // listed once. With an empty list IsTrying keeps its earlier value, and callers must look
        // at the list's count first.
        if (weaponList.Count > 0) IsTrying = weaponList[Rng.Range(0, weaponList.Count)];
    }

    /// <summary>
    /// Feeds the candidate log line only; a rarity not listed gives an empty text.
    /// </summary>
    static string RarityLabel(Rarity rarity) => rarity switch
    {
        Rarity.Common => "普通",
        Rarity.Rare => "稀有",
        Rarity.Epic => "史诗",
        _ => "",
    };

    /// <summary>
    /// Can only hide: true does nothing, and opening the popup is left to Open. The log line
    /// appears only when a visible popup was really closed.
    /// </summary>
    public void SetWeaponTryVis(bool vis)
    {
        if (vis || WeaponTry == null || !WeaponTry.ActiveInHierarchy) return;
        WeaponTry.SetActive(false);
        Log.Error("关闭多余弹框-武器试用");
    }

    /// <summary>The badge shows while some slot's turret can afford a level.</summary>
    public void CheckNotificationStatus()
    {
        var upgrades = UpgradeManager.Instance;
        bool any = false;
        // Checks slots 0 to 2 and stops at the first that can pay. Without an upgrade manager the
        // loop does not run and the badge is hidden.
        for (int i = 0; i < 3 && upgrades != null && !any; i++) any = upgrades.CanAffordAnyUpgrade(i);
        Notification?.SetActive(any);
    }

    /// <summary>Title text: the world number, ". " and the world's title.</summary>
    public void SetTitle(string newTitle, int chapterNumber)
    {
        if (title == null) return;
        title.Value = chapterNumber + ". " + newTitle;
    }

    public void SetPlayButtonActive(bool active)
    {
        // The button and its picture are handled separately, so the button is still switched when
        // no picture is assigned.
        if (playButton != null) playButton.Interactable = active;
        if (playImage == null) return;
        playImage.Sprite = active ? playGreen : playGrey;
        playImage.Color = active ? playGreenColor : playGreyColor;
    }

    /// <summary>The play button: resets the board, turrets, waves and speed for a fresh run. The scene requests the in-game state beside it.</summary>
    public void OnClick_PlayNewRun()
    {
        Zr.GameCtrl.inst.StartGameReset();
        var references = GameReferences.Instance;
        references?.enemyGenerator?.ResetWaveOnInit();
        // Clears the counting missions marked to restart with each run; the others keep their
        // progress.
        var missions = DailyMissionManager.Instance?.Missions;
        if (missions != null)
            foreach (var mission in missions)
                if (mission is EventCounterCountedObjectiveMission { _resetOnStartNewRun: true } counting) counting.Reset();
        SfxSystem.PlaySound("click_btn", 0);
        // Raised after the counters are cleared; the other way round, whatever a mission counted
        // for this event would be wiped at once.
        references?.DailyMissionEventsManager?.TriggerMissionEvent_OnRunStarted();

        var board = ToyManager.Instance;
        if (board != null)
        {
            // The board's old state is cleared before the first box is requested for the new run.
            board.ResetGameInfo();
            board.spawnManager?.StartWaveRefreshFirstBox();
        }
        references?.turretHealth?.ResetHealth(true);
        references?.speedManager?.RestartBaseSpeed();

        foreach (var type in Progression.turretsEquiped)
        {
            // Model.None marks an empty slot, which sends no usage event.
            if (type.model == Model.None) continue;
            StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:Used:" + type.EventName + ":World_" + Progression.currentChapterNumber);
        }
        Progression.reviveAllRVUsedThisRun = false;
        if (OnboardingStep == NewOnboardingManager.AskToStartNewRun) references?.newOnboarding?.NextStep(false, false);
        references?.BetterBoxRVPopup?.OpenPopup();
    }

    /// <summary>The new-world popup over the carousel, with the power-ups the new world unlocks.</summary>
    public void OpenWorldUnlockPopup()
    {
        int best = Progression.bestChapterWave.chapter;
        // Returns before anything is hidden, so the shell stays usable when there is no popup to
        // close.
        if (best > LastWorldWithPopup) return;
        // Whatever is hidden from here on must be brought back in RestoreAfterWorldPopup, or it
        // stays hidden after the popup closes.
        MenuTabs?.SetActive(false);
        // Only the arrow pictures are disabled. SwipeMenu sets the active state of its arrow
        // objects by itself, and the two settings do not overwrite each other.
        if (ArrowLeft != null) ArrowLeft.Enabled = false;
        if (ArrowRight != null) ArrowRight.Enabled = false;
        playButton?.GameObject.SetActive(false);
        NewWorldPopup?.SetActive(true);
        // Without a power-up manager the list is empty, which leads to the new-map text and no
        // icons.
        var unlocked = PowerUpManager.Instance?.NewPowerUps(best) ?? new List<UpgradeElementSO>();
        if (NewWorldText != null) NewWorldText.Value = unlocked.Count > 0 ? "新技能" : "解锁新地图!";
        // Walks the image slots, not the unlocks. With 3 slots and 2 unlocks the first two are
        // filled and the third is hidden; unlocks beyond the number of slots are not shown.
        for (int i = 0; i < newPowerupsImages.Count; i++)
        {
            var image = newPowerupsImages[i];
            bool shown = i < unlocked.Count;
            // The parent is switched, so everything around the icon disappears together with it.
            image.Transform.Parent?.GameObject.SetActive(shown);
            if (shown) image.Sprite = unlocked[i].upgradeIcon;
        }
    }

    public void OnClick_CloseWorldUnlockPopup()
    {
        RestoreAfterWorldPopup();
        // The world-pack offer would open here; that feature is off in this edition.
        var iap = SaveManager.saveContainer.iAP;
        // A best world of 2 means that world 1 has just been passed. The pack is offered only
        // while its reward has not been given and the placement is switched on.
        if (!iap.starterPackProductRewardGiven && Progression.bestChapterWave.chapter == 2 && DVR.POPUP_IAP_PLACEMENT_AFTER_WORLD_1)
            PurchaseManager.Instance?.ShowStarterPackPopup("FinishFirstWorld");
    }

    /// <summary>
    /// Closes the popup from code. Unlike the button handler it makes no starter-pack offer, and it
    /// does nothing when the popup is not visible.
    /// </summary>
    public void CloseWorldUnLockPopup()
    {
        if (NewWorldPopup == null || !NewWorldPopup.ActiveInHierarchy) return;
        Log.Error("关闭多余弹框-解锁新世界=002");
        RestoreAfterWorldPopup();
    }

    /// <summary>
    /// The exact reverse of what OpenWorldUnlockPopup hides; keep the two in step.
    /// </summary>
    void RestoreAfterWorldPopup()
    {
        MenuTabs?.SetActive(true);
        if (ArrowLeft != null) ArrowLeft.Enabled = true;
        if (ArrowRight != null) ArrowRight.Enabled = true;
        playButton?.GameObject.SetActive(true);
        NewWorldPopup?.SetActive(false);
    }

    public void OnClick_OpenSettings() => SetSettingsOpen(true);
    public void OnClick_CloseSettings() => SetSettingsOpen(false);

    void SetSettingsOpen(bool open)
    {
        settingsPopup?.SetActive(open);
        // Turret slots ignore taps while the settings are open.
        if (PlayAreaInterraction.Instance is { } gate) gate.TurretSlotInterraction = !open;
        SfxSystem.PlaySound("click_btn", 0);
    }

    /// <summary>Opens a web page through the platform; only an absolute https address goes out.</summary>
    public void OnClick_Hyperlink(string hyperlink)
    {
        if (!IsHttpsAddress(hyperlink))
        {
            Log.Error("Hyperlink refused, not an https address: '" + hyperlink + "'");
            return;
        }
        Zr.Platform.OpenURL(hyperlink);
    }

    /// <summary>
    /// Null, empty and relative texts fail in TryCreate. Uri turns the scheme into lower case, so
    /// one written in capitals still matches.
    /// </summary>
    public static bool IsHttpsAddress(string? address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    public void OnClick_ManageDataSettings()
    {
        // Outside a protected region the button does nothing. The result is discarded, so nothing
        // here reacts to how the dialog ends.
        if (DataPrivacy.Manager.IsGdprProtectedRegion) _ = DataPrivacy.Manager.ShowDataPrivacySettings();
    }

    /// <summary>No code shows the rating popup.</summary>
    public void TryShowAppRatings(string placement) { }

    public void OnClick_CloseRatings()
    {
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("RatingPopup:Skipped");
        ratingsPopup?.SetActive(false);
    }

    public void OnClick_RateGame()
    {
        // Only this path sets the flag; closing the popup through OnClick_CloseRatings leaves it
        // as it was.
        SaveManager.saveContainer.hasRatedApp = true;
        ratingsPopup?.SetActive(false);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("RatingPopup:RatedGame");
    }

    /// <summary>Every row is asked, so each refreshes its button.</summary>
    public bool CanAffordSomething()
    {
        bool any = false;
        // The |= operator calls the row even when any is already true. An || or an early return
        // would leave the rows after the first affordable one with an old button state.
        foreach (var row in upgradeElements) any |= row.CheckIfAffordable();
        return any;
    }

    /// <summary>
    /// The argument is a turret index, not one of the Tab constants. Before Init the row array is
    /// empty and nothing is sent.
    /// </summary>
    public void SuggestedAdEventsOpenedTab(int tabIndex)
    {
        foreach (var row in upgradeElements)
            if (row.turretIndex == tabIndex) row.TrySendSuggestedRewardedAdEvent();
    }

    public void OpenVIPPopup() => VIPPopup?.Open();

    /// <summary>
    /// Lifts the lock that Init puts on during the early tutorial.
    /// </summary>
    public void UnlockBoosterTab() => MenuTabBoosters?.SetLockedStatus(false);

    /// <summary>The tutorial's booster-equip step starts here.</summary>
    partial void StartBoosterEquipStep();
    /// <summary>The turret preview's own light follows the upgrade tab here.</summary>
    partial void SetTurretPreviewLight(bool on);
}
