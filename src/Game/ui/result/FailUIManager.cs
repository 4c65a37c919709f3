/*
 * Runs the end of a run from outcome to payout. ActivateFailUI records the outcome, asks which
 * button layout to use, fills the labels from the saved run gains and opens the window, while
 * ShowDanBei brings in the claim controls later. A claim enters through ShowRVForCoin and reaches
 * PayOut either directly, with factor 1, or through the video callback, with multiplier. PayOut
 * credits the gains, resets them, saves and leaves for the menu. The outcome, the layout flags and
 * sel are shared by these steps, so they must be set before RefreshUi or a claim reads them.
 */
using System.Collections;
using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// The end-of-run result screen, for wins and losses alike: shows the run's tokens, pays them
/// once or multiplied after the channel video, saves and returns to the menu.
/// </summary>
public sealed class FailUIManager : SceneSingleton<FailUIManager>
{
    /// <summary>
    /// The readiness check, the report and the opening of the video all use this one id, so the
    /// button is offered for the same video that it plays.
    /// </summary>
    const string DoubleVideo = "double_qzvm";

    public AmmoRewardMultiplier? EoLMult;
    /// <summary>
    /// Factor of the video payout. Awake replaces it with the remote value when the gauge is off;
    /// with the gauge on, EarnCoinWithRV takes the gauge's pick at the claim.
    /// </summary>
    public int multiplier = 2;
    public GameObject? failWindow;
    public GameObject? shareWindow;
    public Text? bannerText;
    public Text? tokenDamageText, tokenDamage_WithRVText, tokenDamage_WithoutRVText;
    public Text? tokenFireRateText, tokenFireRate_WithRVText, tokenFireRate_WithoutRVText;
    public Text? tokenHealthText, tokenHealth_WithRVText, tokenHealth_WithoutRVText;
    public GameObject? DefaultRVButton, MultiplierRVButton;
    public GameObject? FailBanner, WinBanner;
    public GameObject? FailBG, WinBG;
    /// <summary>The turret the chest gave; none when it gave tokens.</summary>
    public TurretSO? turretToDrop;
    public Image? turretImage;
    public Text? turretName;
    public GameObject? TurretPreview;
    public Image? rarityBadge;
    public RectTransform? TokenRewardsLayout, WINRewardsPosition, FAIlRewardsPosition;
    public string PlacementName = "Token_Multiplier_RV";
    public RectTransform? EarningsBG, BgFail, BgSucc;
    /// <summary>Holder of the channel's native-ad slot, shown only on a loss.</summary>
    public GameObject? FailLoadMsg;
    public RectTransform? RvFailPos, RVSuccPos;
    public GameObject? RvBtn;
    public GameObject? danbeiBtn;
    public GameObject? checkGroup;
    public RectTransform? EarningsBGTrans, BgFailTrans, BgSuccTrans;
    public bool curLevelWin;
    public bool showTypeSucc_1, showTypeFail_1;
    /// <summary>The check box selects the multiplied payout.</summary>
    public bool sel = true;
    public GameObject? selImg;
    public GameObject? lingquGo;
    public GameObject? rvIcon;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public bool NewTokenMultiplierRV => DVR.NEW_TOKEN_MULTIPLIER_RV;

    /// <summary>The layout answer of the outcome: true for the single-button layout.</summary>
    bool SingleButtonLayout => curLevelWin ? showTypeSucc_1 : showTypeFail_1;

    protected override void Awake()
    {
        // An instance that fails to register as the singleton leaves its buttons and multiplier
        // untouched.
        if (!InitializeSingleton()) return;
        if (NewTokenMultiplierRV)
        {
            DefaultRVButton?.SetActive(false);
            MultiplierRVButton?.SetActive(true);
        }
        else
        {
            DefaultRVButton?.SetActive(true);
            MultiplierRVButton?.SetActive(false);
            multiplier = DVR.EOL_MULTIPLIER_RV_VALUE;
        }
    }

    protected override void Start() => failWindow?.SetActive(false);

    /// <summary>
    /// Called once the outcome is known, with true for a win. The run gains must still be in the
    /// progression, because the labels, the gauge and the later payout all read them from there.
    /// </summary>
    public void ActivateFailUI(bool waveWon)
    {
        ToyManager.Instance?.SaveDataNow(true);
        if (!waveWon) GameReferences.Instance?.turretManager?.RemoveTurretByWeaponEnd(true);
        curLevelWin = waveWon;
        lingquGo?.SetActive(false);
        SfxSystem.PlaySound(waveWon ? "game_complete" : "game_fail", 0);
        if (waveWon)
        {
            // The layout is asked for before FailCount changes, on a win as on a loss, so the
            // answer cannot depend on the count as this run leaves it.
            showTypeSucc_1 = Zr.GameCtrl.inst.ShowSuccType_1();
            Zr.GameCtrl.FailCount = 0;
        }
        else
        {
            showTypeFail_1 = Zr.GameCtrl.inst.ShowFailType_1();
            Zr.GameCtrl.FailCount += 1;
        }
        // The routine runs beside the rest of this method, which fills and opens the window
        // without waiting for the claim controls.
        StartRoutine(ShowDanBei(waveWon));

        PlaceAt(EarningsBG, waveWon ? BgSucc : BgFail);
        if (EarningsBGTrans != null && (waveWon ? BgSuccTrans : BgFailTrans) is { } size) EarningsBGTrans.SizeDelta = size.SizeDelta;
        PlaceAt(DefaultRVButton?.GetComponent<RectTransform>(), waveWon ? RVSuccPos : RvFailPos);

        bool ready = Zr.AD.IsVideoReady(DoubleVideo, null, true);
        // The offer is reported as shown only when its button is.
        RvBtn?.SetActive(ready);
        if (ready) Zr.MyGameTj.VideoShow(DoubleVideo);

        FailBanner?.SetActive(!waveWon);
        FailBG?.SetActive(!waveWon);
        WinBanner?.SetActive(waveWon);
        WinBG?.SetActive(waveWon);
        // Provisional: the turret branch below hides the preview again when the chest gave no
        // turret.
        if (waveWon) TurretPreview?.SetActive(true);
        PlaceAt(TokenRewardsLayout, waveWon ? WINRewardsPosition : FAIlRewardsPosition);
        if (bannerText != null) bannerText.Value = waveWon ? "地图完成" : "失败";

        DefaultAnalytics.SuggestedRewardedAd(PlacementName, AdPlacementType.Default);

        var p = Progression;
        // With a gain of 12 and a multiplier of 2, the video label reads "+24", the plain one
        // "+12" and the one without video "12".
        SetLabel(tokenDamage_WithRVText, "+" + p.tokenDamage_CurrentRun * multiplier);
        SetLabel(tokenDamageText, "+" + p.tokenDamage_CurrentRun);
        SetLabel(tokenFireRate_WithRVText, "+" + p.tokenFireRate_CurrentRun * multiplier);
        SetLabel(tokenFireRateText, "+" + p.tokenFireRate_CurrentRun);
        SetLabel(tokenHealth_WithRVText, "+" + p.tokenHealth_CurrentRun * multiplier);
        SetLabel(tokenHealthText, "+" + p.tokenHealth_CurrentRun);
        SetLabel(tokenDamage_WithoutRVText, p.tokenDamage_CurrentRun.ToString());
        SetLabel(tokenFireRate_WithoutRVText, p.tokenFireRate_CurrentRun.ToString());
        SetLabel(tokenHealth_WithoutRVText, p.tokenHealth_CurrentRun.ToString());

        if (NewTokenMultiplierRV && EoLMult != null)
        {
            // The base amounts go in before the gauge starts, so its rewards are worked out from
            // this run.
            EoLMult.SetBaseAmounts(p.tokenDamage_CurrentRun, p.tokenFireRate_CurrentRun, p.tokenHealth_CurrentRun);
            StartRoutine(EoLMult.ShowAndWaitForClaim());
        }

        if (waveWon && turretToDrop != null)
        {
            if (turretImage != null) turretImage.Sprite = turretToDrop.icon;
            var turrets = GameReferences.Instance?.turretManager;
            if (rarityBadge != null && turrets != null) rarityBadge.Sprite = turrets.GetRarityBadge(turretToDrop.type.rarity);
            SetLabel(turretName, turretToDrop.title);
        }
        else
        {
            // Reached on a loss and also on a win without a turret. The token row then takes the
            // loss position, overriding the win position set above.
            TurretPreview?.SetActive(false);
            PlaceAt(TokenRewardsLayout, FAIlRewardsPosition);
            turretToDrop = null;
        }

        failWindow?.SetActive(true);
        // Each showing starts with the box ticked; RefreshUi reads sel, so this has to come first.
        sel = true;
        RefreshUi();
        ShowResultWindow();
    }

    static void SetLabel(Text? label, string value)
    {
        if (label != null) label.Value = value;
    }

    /// <summary>
    /// Copies the position only, not the size, and leaves the target where it is when either rect
    /// is missing.
    /// </summary>
    static void PlaceAt(RectTransform? target, RectTransform? anchor)
    {
        if (target == null || anchor == null) return;
        target.AnchoredPosition = anchor.AnchoredPosition;
    }

    /// <summary>The interstitial of the outcome one second after opening, then the claim buttons of the layout.</summary>
    IEnumerator ShowDanBei(bool waveWon)
    {
        // Both claim controls stay hidden during the wait, so the layout of an earlier showing
        // cannot appear for this outcome.
        danbeiBtn?.SetActive(false);
        checkGroup?.SetActive(false);
        yield return Wait.Seconds(1f);
        if (!waveWon) FailLoadMsg?.SetActive(true);
        Zr.AD.OpenPlaque(waveWon ? "level_win" : "level_fail");
        yield return null;
        bool single = waveWon ? showTypeSucc_1 : showTypeFail_1;
        // Exactly one of the two layouts is switched on.
        danbeiBtn?.SetActive(single);
        checkGroup?.SetActive(!single);
        selImg?.SetActive(true);
    }

    /// <summary>
    /// In the check-box layout the labels follow the box: a gain of 12 with multiplier 3 reads
    /// "+36" ticked and "+12" unticked. The single-button layout keeps the labels from
    /// ActivateFailUI.
    /// </summary>
    public void RefreshUi()
    {
        bool single = SingleButtonLayout;
        if (!single)
        {
            int factor = sel ? multiplier : 1;
            var p = Progression;
            SetLabel(tokenDamage_WithRVText, "+" + p.tokenDamage_CurrentRun * factor);
            SetLabel(tokenFireRate_WithRVText, "+" + p.tokenFireRate_CurrentRun * factor);
            SetLabel(tokenHealth_WithRVText, "+" + p.tokenHealth_CurrentRun * factor);
        }
        // The last part is the same condition under which ShowRVForCoin opens the video, so the
        // icon appears only on a claim that plays one.
        rvIcon?.SetActive(Zr.GameTest.IsVideoIconShow() && (single || sel));
    }

    /// <summary>
    /// The tick and lingquGo are opposites: one shows while the multiplied payout is chosen, the
    /// other while the single one is.
    /// </summary>
    public void CheckSel()
    {
        sel = !sel;
        selImg?.SetActive(sel);
        lingquGo?.SetActive(!sel);
        RefreshUi();
    }

    /// <summary>The claim button: the video in the single-button layout or with the box ticked, else the single payout.</summary>
    public void ShowRVForCoin()
    {
        if (SingleButtonLayout || sel)
        {
            Log.Error("领取双倍");
            // Nothing is paid here; the payout waits until EarnCoinWithRV is called back.
            Zr.AD.OpenVideo(DoubleVideo, EarnCoinWithRV, null, null, null);
            return;
        }
        Log.Error(curLevelWin ? "胜利===领取单倍" : "失败===领取单倍");
        EarnCoin();
    }

    /// <summary>At step 7 each run gain is raised to the level-1 price of its stat, and the tutorial moves on.</summary>
    public void CheckOnboardingEarnings()
    {
        var onboarding = GameReferences.Instance?.newOnboarding;
        var p = Progression;
        if (p.onboardingStep != NewOnboardingManager.WaitForPlayerDeath) return;
        var upgrades = UpgradeManager.Instance;
        if (upgrades != null)
        {
            // Gains are only ever raised: with a price of 10, a gain of 3 becomes 10 and a gain of
            // 14 stays. PayOut applies its factor afterwards, so a factor of 2 pays 20 for the
            // raised gain.
            p.tokenDamage_CurrentRun = Math.Max(p.tokenDamage_CurrentRun, upgrades.DamageUpgradePrice(1));
            p.tokenFireRate_CurrentRun = Math.Max(p.tokenFireRate_CurrentRun, upgrades.FireRateUpgradePrice(1));
            p.tokenHealth_CurrentRun = Math.Max(p.tokenHealth_CurrentRun, upgrades.HealthUpgradePrice(1));
        }
        onboarding?.NextStep(false, false);
    }

    public void EarnCoin() => PayOut(1, "gameplay");

    public void EarnCoinWithRV()
    {
        // Read at the claim, because the gauge's value changes while its arrow moves.
        if (NewTokenMultiplierRV && EoLMult != null) multiplier = EoLMult.Multiplier;
        PayOut(multiplier, "reward");
    }

    /// <summary>
    /// The order matters: the tutorial raise comes before the gains are read, the reset after all
    /// three payments, and the save after both so that it holds the result. Without a token manager
    /// nothing is credited, but the save and the menu still follow.
    /// </summary>
    void PayOut(int factor, string itemType)
    {
        CheckOnboardingEarnings();
        var p = Progression;
        var tokens = TokenManager.Instance;
        if (tokens != null)
        {
            tokens.OnTokenChanged(factor * p.tokenDamage_CurrentRun, ResourceFlowType.Source, itemType, "CompletedRun", Token.Damage);
            tokens.OnTokenChanged(factor * p.tokenFireRate_CurrentRun, ResourceFlowType.Source, itemType, "CompletedRun", Token.FireRate);
            tokens.OnTokenChanged(factor * p.tokenHealth_CurrentRun, ResourceFlowType.Source, itemType, "CompletedRun", Token.Health);
            tokens.ResetRunGains();
        }
        ToyManager.Instance?.SaveDataNow(true);
        StateTransitionManager.Instance.SetState(StateTransitionManager.States.Menu);
    }

    /// <summary>The result window is shown; the board ignores its free-box and spawn clicks meanwhile.</summary>
    public bool IsFailWindowShoing() => failWindow != null && failWindow.ActiveInHierarchy;

    public void ShowResultWindow()
    {
        shareWindow?.SetActive(false);
        failWindow?.SetActive(true);
    }

    /// <summary>
    /// Swaps the two windows, so IsFailWindowShoing answers false until the share window is closed.
    /// </summary>
    public void ShowShareRecordedVideo()
    {
        failWindow?.SetActive(false);
        shareWindow?.SetActive(true);
    }

    public void OnClick_ShareRecordClose() => ShowResultWindow();

    public void OnClick_ShareRecordVideo() { }
}
