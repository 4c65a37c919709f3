using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// The guided tutorial's step machine; the step lives only in the save. This part holds the
/// step, its advance, the two advances the manager makes itself (a kill at step 3, five
/// speed-up taps at step 4) and the step-7 token top-up; the steps' entry actions complete the class.
/// </summary>
public partial class NewOnboardingManager : Component
{
    public const int AskToBuyBox = 0;
    public const int AskToDragBoxToGrid = 1;
    public const int AskToDragBoxToTrueGrid = 2;
    public const int AskToKillFirstEnnemy = 3;
    public const int AskToTapToSpeed = 4;
    public const int AskToBuySecondBox = 5;
    public const int AskToMergeBox = 6;
    public const int WaitForPlayerDeath = 7;
    public const int FirstPartOnboardingComplete = 7;
    public const int AskToOpenUpgradeTab = 8;
    public const int AskToBuyAnyUgrade = 9;
    public const int AskToStartNewRun = 10;
    public const int SecondPartOnboardingComplete = 11;
    public const int EndOfSecondRunOfferBooster = 12;
    public const int WaitForOpenBoosterTab = 13;
    public const int AskToUseBooster = 14;
    public const int WaitForEndOfBoosterRun = 15;
    public const int OnboardingComplete = 16;

    const int TapsToSpeedUp = 5;

    public Text? tapCountText;
    public SpeedManager? speedManager;
    /// <summary>Cover that keeps the buy button from being pressed during steps 1 to 4.</summary>
    public GameObject? spawnButtonBlocker;
    public UpgradeManager? upgradeManager;
    public int m_tapCount;

    public int onboardingStep
    {
        get => SaveManager.saveContainer.progression.onboardingStep;
        set => SaveManager.saveContainer.progression.onboardingStep = value;
    }

    protected override void Start()
    {
        if (EnemyEvents.Instance is { } enemies) enemies.onEnemyDied += EnemyDied;
        var board = ToyManager.Instance;
        if (board != null) board.GenerateBullets = true;
        if (speedManager != null) speedManager.onTapToSpeed += OnTapToSpeed;
        NextStep(false, true);
    }

    protected override void OnDestroy()
    {
        // The subscriptions would otherwise outlive the scene on the event hub.
        if (EnemyEvents.Instance is { } enemies) enemies.onEnemyDied -= EnemyDied;
    }

    /// <summary>Advances the step (twice with <paramref name="skipToNextStep"/>) unless called on start, then runs the step's entry action.</summary>
    public void NextStep(bool skipToNextStep, bool calledOnStart)
    {
        Log.Info("NextStep: current step = " + onboardingStep);
        int previous = onboardingStep;
        if (!calledOnStart)
        {
            onboardingStep += 1;
            if (skipToNextStep) onboardingStep += 1;
        }
        int step = onboardingStep;
        stepBeforeAdvance = previous;
        spawnButtonBlocker?.SetActive(step >= AskToDragBoxToGrid && step <= AskToTapToSpeed);
        if (step < AskToBuyBox || step > OnboardingComplete)
        {
            Log.Info("DefaultNewOnboarding" + step);
            return;
        }
        OnStepEntered(step, calledOnStart);
    }

    public void EnemyDied(Enemy enemy, DamageType damageType, DeathType death)
    {
        // A manager of a scene that is gone no longer drives the tutorial.
        if (IsDestroyed)
        {
            if (EnemyEvents.Instance is { } enemies) enemies.onEnemyDied -= EnemyDied;
            return;
        }
        if (onboardingStep == AskToKillFirstEnnemy) NextStep(false, false);
    }

    public void OnTapToSpeed()
    {
        if (onboardingStep != AskToTapToSpeed) return;
        m_tapCount += 1;
        if (tapCountText != null) tapCountText.Value = "点击加速 " + m_tapCount + "/" + TapsToSpeedUp;
        if (m_tapCount >= TapsToSpeedUp) NextStep(false, false);
    }

    /// <summary>Raises each token wallet that holds less than the level-1 price of its stat to that price.</summary>
    public void AddTokensDuringWaitForPlayerDeathOnboardingStep()
    {
        if (upgradeManager == null) return;
        var wallets = TokenManager.Instance;
        if (wallets == null)
        {
            Log.Error("No token wallets to top up");
            return;
        }
        TopUp(wallets, Token.Damage, upgradeManager.DamageUpgradePrice(1));
        TopUp(wallets, Token.FireRate, upgradeManager.FireRateUpgradePrice(1));
        TopUp(wallets, Token.Health, upgradeManager.HealthUpgradePrice(1));
    }

    /// <summary>A silent top-up: no resource event, the wallet only reaches the price.</summary>
    static void TopUp(TokenManager wallets, Token token, int price)
    {
        int missing = price - wallets.TokenCount(token);
        if (missing > 0) wallets.AddTokens(missing, token);
    }

    /// <summary>The step before the last advance, so step 3 knows whether step 2 was skipped.</summary>
    int stepBeforeAdvance;

    /// <summary>The entry action of a step 0 to 16 (panels, highlights, board locks, tutorial events) runs here.</summary>
    partial void OnStepEntered(int step, bool reentry);
}
