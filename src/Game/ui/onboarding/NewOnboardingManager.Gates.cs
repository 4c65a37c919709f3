/// <summary>
/// What the tutorial step holds back, one predicate per gate, so every feature asks the same
/// question of the step. Steps above 16 pass every gate like a finished tutorial.
/// </summary>
public partial class NewOnboardingManager
{
    /// <summary>Saves are skipped up to step 9, so the save file is first written at step 10.</summary>
    public static bool SavesAllowed(int step) => step > AskToBuyAnyUgrade;
    /// <summary>The main scene opens on the menu from step 3.</summary>
    public static bool MenuStateAtStart(int step) => step >= AskToKillFirstEnnemy;
    /// <summary>The manager's object is active at start while the tutorial is not complete.</summary>
    public static bool ManagerActiveAtStart(int step) => step < OnboardingComplete;
    /// <summary>Below step 8 the battle runs in its onboarding mode.</summary>
    public static bool OnboardingBattleMode(int step) => step < AskToOpenUpgradeTab;
    /// <summary>Enemies damage turrets, waves complete and spawns count from step 7.</summary>
    public static bool WavesCount(int step) => step >= WaitForPlayerDeath;
    /// <summary>The board's buy button is not interactable at steps 1 to 4.</summary>
    public static bool BuyButtonBlocked(int step) => step >= AskToDragBoxToGrid && step <= AskToTapToSpeed;
    /// <summary>Turrets hold fire at step 14, the tutorial wave's step.</summary>
    public static bool TurretsHoldFire(int step) => step == AskToUseBooster;
    /// <summary>The board's video buttons (free box, add money) only after step 9.</summary>
    public static bool BoardVideoButtons(int step) => step > AskToBuyAnyUgrade;
    /// <summary>The revive and idle offers only after step 10.</summary>
    public static bool ReviveOffered(int step) => step > AskToStartNewRun;
    /// <summary>The timed video button, the comeback offer and the wave-start pause button: after step 10, not at step 14.</summary>
    public static bool TimedOffersShown(int step) => step > AskToStartNewRun && step != AskToUseBooster;
    /// <summary>The better-box offer after step 10 and three world attempts.</summary>
    public static bool BetterBoxOffered(int step, int totalAttempts) => step > AskToStartNewRun && totalAttempts >= 3;
    /// <summary>The booster tab stays locked up to step 12.</summary>
    public static bool BoosterTabLocked(int step) => step <= EndOfSecondRunOfferBooster;
    /// <summary>The weapon-trial offer from step 12.</summary>
    public static bool WeaponTrialOffered(int step) => step >= EndOfSecondRunOfferBooster;
    /// <summary>In-run booster slots are hidden up to step 13.</summary>
    public static bool InRunBoosterSlotsShown(int step) => step > WaitForOpenBoosterTab;
    /// <summary>The nuke booster cannot be unequipped up to step 14.</summary>
    public static bool NukeBoosterUnequippable(int step) => step > AskToUseBooster;
    /// <summary>The shop's booster category, when the shop starts above step 14.</summary>
    public static bool ShopBoosterCategory(int step) => step > AskToUseBooster;
    /// <summary>The remove-ads buttons are left alone up to step 10 while remove-ads is not owned.</summary>
    public static bool RemoveAdsButtonsLeftAlone(int step, bool noAdOwned) => !noAdOwned && step <= AskToStartNewRun;
    /// <summary>Videos watched up to step 10 count as watched during the onboarding.</summary>
    public static bool VideoWatchedOnOnboarding(int step) => step <= AskToStartNewRun;
    /// <summary>The daily VIP recap only after step 10.</summary>
    public static bool DailyVipRecap(int step) => step > AskToStartNewRun;
    /// <summary>The channel's drifting token and money offers from step 10.</summary>
    public static bool ChannelDriftingOffers(int step) => step >= AskToStartNewRun;
}
