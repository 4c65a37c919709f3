/*
 * Runs the upgrade choice between waves: it filters the power-ups, draws up to three at random,
 * pauses the game and shows them as cards. A picked card raises PowerUpChosenThisRun, then calls
 * back to redraw the window or to continue. Closing goes either straight to the next wave or first
 * through a proposal that offers the unpicked cards together. WindowActive guards the closing
 * paths, and every close must end in CloseAndStartNextWave, which lifts the pause and tells the
 * enemy generator to go on.
 */
using System.Numerics;
using Engine;
using Gizmora;
using Orvex;

/// <summary>The choice window: opening after every second wave, its buttons, picks and closing.</summary>
public partial class PowerUpManager
{
    public const string ChooseTitle = "Choose an Upgrade";
    public const string GetAllTitle = "Get all the Abilities!";
    /// <summary>The channel's video for every card at once.</summary>
    public const string AllPowerUpsVideo = "fast_qzvm";
    /// <summary>The channel's video for one card.</summary>
    public const string CardVideo = "gift_qzvm";
    /// <summary>
    /// Limits both the cards drawn and the picks. UpgradeElement.ClickChoice compares with a
    /// literal 3, so the two must change together.
    /// </summary>
    const int MaxCards = 3;

    public GameObject? powerUpMenu, powerUpWindow;
    public GameObject? RVButtonRoot, LoseItButtonRoot;
    public Text? powerUpText;
    public List<UpgradeElement> powerUpElements = new();
    public RVTicketButton? ticketButton;
    public HorizontalLayout? powerUpLayout;
    public Tweener? loseItButtonDelayedCall;
    public RectTransform? Anchor_0, Anchor_1, Anchor_2;
    public GameObject? RvBtn, rvImg, backBtn, checkGo, checkGo_Sel;
    public string RV_Placement_Name = "Get_All_PowerUps_RV";
    public List<UpgradeElementSO> m_powerUpsToShow = new();
    public bool NewPowerUpRV = true;
    /// <summary>
    /// Counts windows closed with cards left over since the last proposal; ProposeRemaining raises
    /// and resets it.
    /// </summary>
    public int PowerupChoicesSinceLastRVProposal;
    public bool videoReady;
    public bool normalItemUi;
    public bool checkSel = true;
    public int curCount;

    /// <summary>
    /// Working list for one draw: refilled before DrawCards, which removes what it takes.
    /// </summary>
    readonly List<UpgradeElementSO> _candidates = new();

    /// <summary>
    /// Starting at the full frequency lets the first window with unpicked cards make the proposal
    /// without waiting.
    /// </summary>
    void StartWindow() => PowerupChoicesSinceLastRVProposal = DVR.RV_NEW_GET_ALL_ABILITIES_FREQUENCY;

    /// <summary>Free picks allowed in one window.</summary>
    public static int FreePicks => SaveManager.saveContainer.iAP.powerUpChoiceRunBonusPurchased ? 2 : 1;

    /// <summary>True when no window is offered after this wave: the count is even or below 2.</summary>
    public static bool FinishingOddWave(int finishedWaveCount) => finishedWaveCount < 2 || finishedWaveCount % 2 == 0;

    /// <summary>
    /// The world lock uses the best world reached, not the current one: a power-up with
    /// ChapterToUnlock 3 is out at best world 2 and in from 3 on.
    /// </summary>
    bool IsCandidate(UpgradeElementSO powerUp, int bestWorld)
        => !PowerUpMaxed(powerUp.upgradeType) && powerUp.ChapterToUnlock <= bestWorld;

    /// <summary>
    /// Opens the window when the advanced wave counter is odd and at least 3 and something can be
    /// offered; false when the generator should start the next wave at once.
    /// </summary>
    public bool OpenPowerUpWindow(int finishedWaveCount)
    {
        // Counts 1, 2 and 4 stop here; 3, 5 and 7 go on.
        if (FinishingOddWave(finishedWaveCount)) return false;
        NewPowerUpRV = DVR.RV_NEW_GET_ALL_ABILITIES;
        normalItemUi = Zr.GameCtrl.inst.ShowSkillType_1();
        checkSel = true;
        Log.Error("OpenPowerUpWindow" + normalItemUi);

        int bestWorld = SaveManager.saveContainer.progression.bestChapterWave.chapter;
        _candidates.Clear();
        foreach (var powerUp in powerUps) if (IsCandidate(powerUp, bestWorld)) _candidates.Add(powerUp);
        // Leaving before the pause and WindowActive matters: the caller starts the next wave
        // itself, and nothing would undo them.
        if (_candidates.Count == 0) return false;

        WindowActive = true;
        GameReferences.Instance?.speedManager?.Pause();
        foreach (var card in powerUpElements) card.GameObject.SetActive(false);
        powerUpMenu?.SetActive(true);
        DanYaoBuChong.Existing?.SetAllBtnVis();
        PlayAreaInterraction.Instance?.SetInteraction(false);

        DrawCards(Math.Min(_candidates.Count, MaxCards));
        // Must be reset before the cards are set, because SetElement draws each card's free or
        // video button from this count.
        PowerUpChosenThisRun = 0;
        for (int j = 0; j < availablePowerUpCount && j < powerUpElements.Count; j++)
        {
            var card = powerUpElements[j];
            // Check mode goes in before SetElement, which already draws with it.
            card.SetCheckStatus(!normalItemUi, checkSel);
            card.SetElement(m_powerUpsToShow[j]);
            card.GameObject.SetActive(true);
            if (card.canvasGroup != null) { card.canvasGroup.Interactable = true; card.canvasGroup.Alpha = 1f; }
        }

        ticketButton?.Initialize(RV_Placement_Name, UpgradeAllPowerUps);
        DefaultAnalytics.SuggestedRewardedAd(RV_Placement_Name, AdPlacementType.Default);
        RVButtonRoot?.SetActive(!NewPowerUpRV);
        curCount = availablePowerUpCount;
        RefreshEnableUi();
        return true;
    }

    /// <summary>Draws <paramref name="count"/> of the candidates without repetition into the window's list.</summary>
    void DrawCards(int count)
    {
        // The count must not exceed the candidates left, since each draw removes one; callers cap
        // it with Math.Min.
        availablePowerUpCount = count;
        m_powerUpsToShow.Clear();
        for (int i = 0; i < count; i++)
        {
            int index = Rng.Range(0, _candidates.Count);
            m_powerUpsToShow.Add(_candidates[index]);
            _candidates.RemoveAt(index);
        }
    }

    /// <summary>The check box and the back and all-for-a-video buttons, after the picks so far.</summary>
    public void RefreshEnableUi()
    {
        bool ready = Zr.AD.IsVideoReady(AllPowerUpsVideo, null, true);
        videoReady = ready;
        bool checkMode = !normalItemUi;
        checkGo?.SetActive(ready && checkMode);
        checkGo_Sel?.SetActive(checkSel);

        int picks = PowerUpChosenThisRun;
        // After the third pick the back and video buttons keep their last state, as the window is
        // about to continue.
        if (picks >= MaxCards) return;
        bool freeLeft = picks < FreePicks;
        bool back, allForVideo;
        // Back stays hidden while a free pick is left. In check mode with the box ticked and the
        // free pick used, a ready video shows only the video button; with no video ready, back
        // appears instead, so the player can still leave.
        if (!checkMode) { back = !freeLeft; allForVideo = freeLeft && ready; }
        else if (freeLeft) { back = false; allForVideo = checkSel && ready; }
        else if (checkSel) { back = !ready; allForVideo = ready; }
        else { back = true; allForVideo = false; }
        backBtn?.SetActive(back);
        RvBtn?.SetActive(allForVideo);
    }

    /// <summary>Every card of the window redraws with its picked state, then the window buttons.</summary>
    public void RefreshAllUpgrade()
    {
        for (int j = 0; j < curCount && j < powerUpElements.Count; j++)
        {
            var card = powerUpElements[j];
            if (card.upgrade != null) card.SetUI(card.upgradedThisWave);
        }
        RefreshEnableUi();
    }

    /// <summary>The check box: ticking it offers every card for one video instead of the free pick.</summary>
    public void ClickCheck()
    {
        checkSel = !checkSel;
        for (int j = 0; j < curCount && j < powerUpElements.Count; j++)
        {
            var card = powerUpElements[j];
            // The new tick must reach the card before SetUI, which chooses its buttons from it.
            card.SetCheckStatus(!normalItemUi, checkSel);
            if (card.upgrade != null) card.SetUI(card.upgradedThisWave);
        }
        RefreshEnableUi();
    }

    /// <summary>The channel button: every card for one video.</summary>
    public void RVForPowerUps()
    {
        Zr.AD.OpenVideo(AllPowerUpsVideo, (Action)UpgradeAllPowerUps, null, null, null);
        SfxSystem.PlaySound("game_up", -1);
    }

    /// <summary>Every card still on offer is taken, then the window closes.</summary>
    public void UpgradeAllPowerUps()
    {
        // Upgrade(true) skips ClickChoice, so the window cannot continue halfway through the loop.
        // Cards already picked return early and are not raised twice.
        foreach (var card in powerUpElements)
            if (card.GameObject.ActiveSelf) card.Upgrade(true);
        Continue();
    }

    public void BackBtnClick() => Continue();

    /// <summary>Closes the window and starts the next wave (or shows the proposal first).</summary>
    public void Continue()
    {
        // A callback that arrives after closing ends here and cannot finish a second wave.
        if (!WindowActive) return;
        if (NewPowerUpRV) { ProposeRemaining(); return; }
        DanYaoBuChong.Existing?.SetNormal();
        CloseAndStartNextWave();
    }

    public void OnClick_LoseIt()
    {
        if (!WindowActive) return;
        CloseAndStartNextWave();
        // Without the kill, a pending three-second call would pop the button up after the window
        // has closed. The lines below put back the title and layout that the proposal changed.
        loseItButtonDelayedCall?.Kill();
        loseItButtonDelayedCall = null;
        RVButtonRoot?.SetActive(false);
        LoseItButtonRoot?.SetActive(false);
        if (powerUpText != null) powerUpText.Value = ChooseTitle;
        if (powerUpLayout != null) powerUpLayout.Enabled = true;
    }

    void CloseAndStartNextWave()
    {
        powerUpMenu?.SetActive(false);
        // Cleared before FinishWave, so code run from there sees the window as closed.
        WindowActive = false;
        GameReferences.Instance?.speedManager?.UnPause();
        GameReferences.Instance?.enemyGenerator?.FinishWave();
    }

    /// <summary>The proposal: the cards not picked are offered together for a ticket or a video.</summary>
    void ProposeRemaining()
    {
        int remaining = availablePowerUpCount - PowerUpChosenThisRun;
        if (remaining <= 0) { OnClick_LoseIt(); return; }
        // With a frequency of 2, a proposal is followed by two windows that only count (0 to 1, 1
        // to 2), and the next one proposes again.
        if (PowerupChoicesSinceLastRVProposal < DVR.RV_NEW_GET_ALL_ABILITIES_FREQUENCY)
        {
            PowerupChoicesSinceLastRVProposal++;
            OnClick_LoseIt();
            return;
        }
        PowerupChoicesSinceLastRVProposal = 0;
        // The layout is switched off so that it does not fight the tweens that move the cards to
        // their anchors.
        if (powerUpLayout != null) powerUpLayout.Enabled = false;
        var unpicked = new List<UpgradeElement>();
        for (int j = 0; j < curCount && j < powerUpElements.Count; j++)
        {
            var card = powerUpElements[j];
            if (card.upgradedThisWave) { if (card.canvasGroup != null) card.canvasGroup.TweenAlpha(0f, 0.25f).SetUnscaled(); }
            else { if (card.canvasGroup != null) card.canvasGroup.Interactable = false; unpicked.Add(card); }
        }
        // Unscaled because the game is still paused; the second leaves time for the 0.25 s fade of
        // the picked cards.
        Tweens.DelayedCall(1f, () => PresentProposal(unpicked), unscaled: true);
    }

    void PresentProposal(List<UpgradeElement> unpicked)
    {
        // One card left goes to Anchor_0; two go to Anchor_1 and Anchor_2.
        var anchors = unpicked.Count >= 2 ? new[] { Anchor_1, Anchor_2 } : new[] { Anchor_0 };
        for (int i = 0; i < unpicked.Count && i < anchors.Length; i++)
        {
            var rect = unpicked[i].GetComponent<RectTransform>();
            if (rect != null && anchors[i] != null) rect.TweenAnchoredPosition(anchors[i]!.AnchoredPosition, 0.5f).SetUnscaled();
        }
        PopIn(RVButtonRoot);
        if (LoseItButtonRoot != null) LoseItButtonRoot.Transform.LocalScale = Vector3.Zero;
        LoseItButtonRoot?.SetActive(true);
        // Kept in a field so that OnClick_LoseIt can cancel it; until it fires, the button is
        // active at zero scale.
        loseItButtonDelayedCall = Tweens.DelayedCall(3f, () => PopIn(LoseItButtonRoot), unscaled: true);
        if (powerUpText != null) powerUpText.Value = GetAllTitle;
    }

    static void PopIn(GameObject? root)
    {
        if (root == null) return;
        // Scaled to zero before activation, so the object does not flash at its old size.
        root.Transform.LocalScale = Vector3.Zero;
        root.SetActive(true);
        root.Transform.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Debug: fresh cards without the world lock and without a pause.</summary>
    public void DEBUG_RerollPowerUps()
    {
        _candidates.Clear();
        foreach (var powerUp in powerUps) if (!PowerUpMaxed(powerUp.upgradeType)) _candidates.Add(powerUp);
        foreach (var card in powerUpElements) card.GameObject.SetActive(false);
        powerUpMenu?.SetActive(true);
        PlayAreaInterraction.Instance?.SetInteraction(false);
        // DrawCards overwrites availablePowerUpCount, so the open window's value is kept here and
        // put back at the end.
        int keptCount = availablePowerUpCount;
        DrawCards(Math.Min(_candidates.Count, MaxCards));
        for (int j = 0; j < m_powerUpsToShow.Count && j < powerUpElements.Count; j++)
        {
            powerUpElements[j].SetCheckStatus(!normalItemUi, checkSel);
            powerUpElements[j].SetElement(m_powerUpsToShow[j]);
            powerUpElements[j].GameObject.SetActive(true);
        }
        availablePowerUpCount = keptCount;
    }
}
