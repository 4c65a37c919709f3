using System.Collections;
using Engine;
using Gizmora;

/// <summary>
/// The entry action of every step: instruction panels shown, validated and hidden, buttons lifted
/// above a dim, the board locked for a moment, the board money topped up, the run started and the
/// tutorial events sent. A re-entry (the saved step restored at start) skips what a new step alone does.
/// </summary>
public partial class NewOnboardingManager
{
    /// <summary>After a validation the board ignores input this long, in real time, so the green text is seen.</summary>
    public const float ValidationLockSeconds = 1f;
    const float UpgradeTabReopenSeconds = 0.1f;
    const float SecondBoxMoney = 5f;

    public const string BoxBoughtText = "点击购买子弹模块 1/1";
    public const string BoxOnGridText = "模块移至装载区 1/1";
    public const string BoxOnTrueGridText = "移动模块，与右侧传动带连接激活 1/1";
    public const string EnemyKilledText = "消灭敌人 1/1";
    public const string TappedText = "点击加速 5/5";
    public const string SecondBoxText = "购买新子弹模块 1/1";
    public const string MergedText = "合并两个相同模块 1/1";

    public GameObject? buyFirstBox;
    public GameObject? putBoxOnGrid;
    public GameObject? putBoxOnTrueGrid;
    public GameObject? killFirstEnemy;
    public GameObject? tapToSpeed;
    public GameObject? buySecondBox;
    public GameObject? merge;
    public AskToOpenUpgradeTabStepClass askToOpenUpgradeTabStepClass = new();
    public AskToBuyAnyUgradeClass askToBuyAnyUgradeClass = new();
    public OnboardingStepClass AskToStartNewRunClass = new();
    public GameObject? spawnButtonHighlightBackground;
    public GameObject? handAnimationForMergedBox;
    public string onboardingVersion = "0_12";

    partial void OnStepEntered(int step, bool reentry)
    {
        switch (step)
        {
            case AskToBuyBox:
                buyFirstBox?.SetActive(true);
                spawnButtonHighlightBackground?.SetActive(true);
                Track("OnboardingStarted", 1);
                break;
            case AskToDragBoxToGrid:
                Validate(buyFirstBox, BoxBoughtText);
                LockThen(reentry, () =>
                {
                    putBoxOnGrid?.SetActive(true);
                    if (reentry) return;
                    spawnButtonHighlightBackground?.SetActive(false);
                    buyFirstBox?.SetActive(false);
                }, "BoxBought", 1);
                break;
            case AskToDragBoxToTrueGrid:
                putBoxOnTrueGrid?.SetActive(true);
                if (reentry) break;
                putBoxOnGrid?.SetActive(false);
                Track("DraggedBoxToGrid", step + 1);
                break;
            case AskToKillFirstEnnemy:
                Validate(putBoxOnGrid, BoxOnGridText);
                Validate(putBoxOnTrueGrid, BoxOnTrueGridText);
                // A box dropped straight on the conveyor's tile skipped step 2: its event stands for both.
                bool skipped = !reentry && stepBeforeAdvance == AskToDragBoxToGrid;
                LockThen(reentry, () =>
                {
                    killFirstEnemy?.SetActive(true);
                    if (reentry) return;
                    StateTransitionManager.Instance?.SetState(StateTransitionManager.States.InGame);
                    putBoxOnGrid?.SetActive(false);
                    putBoxOnTrueGrid?.SetActive(false);
                }, skipped ? "DraggedBoxToGrid" : "DraggedBoxToTrueGrid", skipped ? 0 : 1);
                break;
            case AskToTapToSpeed:
                Validate(killFirstEnemy, EnemyKilledText);
                LockThen(reentry, () =>
                {
                    tapToSpeed?.SetActive(true);
                    if (!reentry) killFirstEnemy?.SetActive(false);
                }, "KilledFirstEnnemy", 1);
                break;
            case AskToBuySecondBox:
                Validate(tapToSpeed, TappedText);
                LockThen(reentry, () =>
                {
                    buySecondBox?.SetActive(true);
                    spawnButtonHighlightBackground?.SetActive(true);
                    TopUpBoardMoney();
                    if (!reentry) tapToSpeed?.SetActive(false);
                }, "TappedToSpeed", 1);
                break;
            case AskToMergeBox:
                Validate(buySecondBox, SecondBoxText);
                LockThen(reentry, () =>
                {
                    merge?.SetActive(true);
                    if (reentry) return;
                    spawnButtonHighlightBackground?.SetActive(false);
                    buySecondBox?.SetActive(false);
                }, "BoughtSecondBox", 1, () => handAnimationForMergedBox?.SetActive(true));
                break;
            case WaitForPlayerDeath:
                Validate(merge, MergedText);
                LockThen(reentry, () =>
                {
                    if (!reentry) merge?.SetActive(false);
                }, "MergedBoxes", 1);
                break;
            case AskToOpenUpgradeTab:
                askToOpenUpgradeTabStepClass.StartStep();
                if (!reentry) Track("FirstRunComplete", step + 1);
                break;
            case AskToBuyAnyUgrade:
                EnterUpgradeStep(reentry, step);
                break;
            case AskToStartNewRun:
                if (!reentry)
                {
                    askToBuyAnyUgradeClass.CompleteStep();
                    Track("BoughtUpgrade", step + 1);
                }
                AskToStartNewRunClass.StartStep();
                break;
            case SecondPartOnboardingComplete:
                if (!reentry)
                {
                    AskToStartNewRunClass.CompleteStep();
                    Track("StartedNewRun", step + 1);
                    Track("SecondPartOnboardingComplete", step + 2);
                }
                PurchaseManager.Instance?.SetRemoveAdsButtonsAvailability("CompletedOnboarding");
                break;
            case EndOfSecondRunOfferBooster:
                if (!reentry) OfferFirstBooster();
                break;
            case WaitForOpenBoosterTab:
                if (!reentry) Track("EndOfSecondRunOfferBooster", step + 1);
                break;
            case AskToUseBooster:
                if (reentry) break;
                Track("BoosterEquipped", step + 1);
                References?.BoosterManager?.ShowBoosterSlots();
                break;
            case WaitForEndOfBoosterRun:
                if (!reentry) EndBoosterStep(step);
                break;
            case OnboardingComplete:
                if (reentry) break;
                Track("EndOfBoosterRun", step + 1);
                Track("OnboardingComplete", step + 2);
                if (References?.MenuUIManager is { } menu) menu.displayBoosterShopPopup = true;
                break;
        }
    }

    static GameReferences? References => GameReferences.Instance;

    static void Validate(GameObject? panel, string text) => panel?.GetComponent<OnboardingStep>()?.ValidateStep(text);

    void Track(string name, int order) => Qv.Studio.Analytics.StudioAnalytics.Instance?.TrackOnboarding(name, order, onboardingVersion);

    /// <summary>
    /// Locks board input, then after the validation pause (none on re-entry, real time) unlocks it
    /// and runs the step's actions, the event of a new step and what follows the event.
    /// The event's order is the step when it is sent plus <paramref name="orderAfterStep"/>: a step
    /// passed within the pause (5 to 7 in one purchase) gives the later number, as the dashboards expect.
    /// </summary>
    void LockThen(bool reentry, Action actions, string eventName, int orderAfterStep, Action? afterEvent = null)
    {
        if (PlayAreaInterraction.Instance is { } board) board.Interraction = false;
        StartRoutine(Delayed(reentry ? 0f : ValidationLockSeconds, reentry, actions, eventName, orderAfterStep, afterEvent));
    }

    IEnumerator Delayed(float seconds, bool reentry, Action actions, string eventName, int orderAfterStep, Action? afterEvent)
    {
        yield return Wait.RealSeconds(seconds);
        if (PlayAreaInterraction.Instance is { } board) board.Interraction = true;
        actions();
        if (reentry) yield break;
        Track(eventName, onboardingStep + orderAfterStep);
        afterEvent?.Invoke();
    }

    /// <summary>Step 5 needs money for the second box; more money than that stays.</summary>
    static void TopUpBoardMoney()
    {
        if (ToyManager.Instance is not { } board) return;
        if (board.Money < SecondBoxMoney) board.ForceMoneyAmount(SecondBoxMoney);
        else board.ForceRefreshSpawnButton();
    }

    void EnterUpgradeStep(bool reentry, int step)
    {
        if (!reentry)
        {
            References?.InventoryManager?.OnClick_OpenUpgradeTab();
            askToOpenUpgradeTabStepClass.CompleteStep();
            Track("OpenedUpgradeMenu", step + 1);
            askToBuyAnyUgradeClass.StartStep();
            return;
        }
        StartRoutine(ReopenUpgradeTab());
    }

    /// <summary>A restart at step 9 opens the upgrade tab again a moment after the menu has opened.</summary>
    IEnumerator ReopenUpgradeTab()
    {
        yield return Wait.RealSeconds(UpgradeTabReopenSeconds);
        References?.MenuUIManager?.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        References?.InventoryManager?.OnClick_OpenUpgradeTab();
        askToBuyAnyUgradeClass.StartStep();
    }

    /// <summary>Step 12: the first booster is handed over, its tab unlocked, and the tutorial moves on at once.</summary>
    void OfferFirstBooster()
    {
        var menu = References?.MenuUIManager;
        menu?.BoosterRecapPopupOnboarding?.Open();
        References?.BoosterManager?.AddBooster(BoosterType.NukeAll, 1);
        menu?.UnlockBoosterTab();
        NextStep(false, false);
    }

    void EndBoosterStep(int step)
    {
        askToUseBoosterClass.CompleteStep();
        Track("BoosterUsed", step + 1);
        References?.enemyGenerator?.ResumeEnemyGeneration();
        References?.PauseUIManager?.ShowPauseButton();
        References?.ShopScreen?.ShowBoostersCategory();
    }
}
