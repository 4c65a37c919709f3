using System.Collections;
using Engine;

/// <summary>
/// What the reward multiplier gauges share: gauge variants drawn for a number of multipliers, an
/// arrow that sweeps while the claim by video is offered, and the wait for the gauge to close.
/// </summary>
public abstract class RewardMultiplierGauge : Component
{
    public const string SizeMismatch = "Multipliers & Analytics multipliers arrays should have the same size";

    /// <summary>One gauge variant, drawn for a number of multipliers.</summary>
    public sealed class GaugeData
    {
        public int multiplierCount;
        public GameObject? gauge;
        /// <summary>The arrow animation state of this variant.</summary>
        public string? controller;
        public Text[] multipliersTexts = Array.Empty<Text>();
    }

    public int CurrentMultiplierIndex;
    public string[]? AnalyticsMultipliers;
    public ScriptableEvent? onMultiplierShow, onMultiplierHide;
    public bool hideOnAwake = true;
    public Animator? animator;
    public CanvasGroup? rvCanvasGroup;
    public GameObject? skipButtonGo;
    public GaugeData[] gauges = Array.Empty<GaugeData>();
    float _speed = 1f;

    public int[]? Multipliers { get; set; }
    public EndOfLevelRewardMultiplierRewardState RewardState { get; set; }

    /// <summary>The arrow sweeps (between <see cref="MoveArrow"/> and <see cref="StopArrow"/>).</summary>
    public bool ArrowRunning { get; private set; }

    public float Speed
    {
        get => animator?.Speed ?? _speed;
        set { _speed = value; if (animator != null) animator.Speed = value; }
    }

    /// <summary>The claim-by-video button's object, shown with the gauge.</summary>
    protected abstract GameObject? RvButtonObject { get; }

    /// <summary>The object shown and hidden with the gauge.</summary>
    protected virtual GameObject Shown => GameObject;

    public virtual void Show()
    {
        RefreshCurrency();
        Shown.SetActive(true);
        RewardState = EndOfLevelRewardMultiplierRewardState.Waiting;
        RvButtonObject?.SetActive(true);
        skipButtonGo?.SetActive(true);
        MoveArrow();
        onMultiplierShow?.Invoke();
    }

    public virtual void Hide()
    {
        Shown.SetActive(false);
        onMultiplierHide?.Invoke();
    }

    /// <summary>Shows the paid currency's icon on the buttons, where the gauge has one.</summary>
    public virtual void RefreshCurrency() { }

    public virtual void SetMultipliers(int[] multipliers, string[] analyticsMultipliers)
    {
        if (multipliers.Length != analyticsMultipliers.Length)
        {
            Log.Error(SizeMismatch);
            return;
        }
        foreach (var variant in gauges)
        {
            if (variant.multiplierCount != multipliers.Length)
            {
                variant.gauge?.SetActive(false);
                continue;
            }
            if (animator != null && variant.controller != null) animator.Play(variant.controller);
            variant.gauge?.SetActive(true);
            FillLabels(variant.multipliersTexts, multipliers);
        }
        Multipliers = multipliers;
        AnalyticsMultipliers = analyticsMultipliers;
    }

    /// <summary>Up the multipliers, then back down (wrapping to the last below 0): seven labels for four read x2 x3 x4 x5 x4 x3 x2.</summary>
    internal static void FillLabels(Text[] labels, int[] multipliers)
    {
        int a = 0;
        for (int j = 0; j < labels.Length && a < multipliers.Length; j++)
        {
            labels[j].Value = "x" + multipliers[a];
            if (j + 1 < multipliers.Length) a++;
            else
            {
                a--;
                if (a < 0) a = multipliers.Length - 1;
            }
        }
    }

    public virtual void MoveArrow()
    {
        ArrowRunning = true;
        if (animator != null) animator.Enabled = true;
        if (rvCanvasGroup != null) rvCanvasGroup.Interactable = true;
    }

    public virtual void StopArrow()
    {
        ArrowRunning = false;
        if (animator != null) animator.Enabled = false;
        if (rvCanvasGroup != null) rvCanvasGroup.Interactable = false;
    }

    /// <summary>The claim by video: once per showing, it stops the arrow, hides both buttons and pays through <see cref="PayClaim"/>.</summary>
    public virtual void GetGemsMultiplierReward()
    {
        if (RewardState != EndOfLevelRewardMultiplierRewardState.Waiting) return;
        StopArrow();
        RewardState = EndOfLevelRewardMultiplierRewardState.Claimed;
        skipButtonGo?.SetActive(false);
        RvButtonObject?.SetActive(false);
        PayClaim();
    }

    /// <summary>What a claim pays; a gauge whose owner pays reads its multiplier itself.</summary>
    protected virtual void PayClaim() { }

    public IEnumerator ShowAndWaitForClaim()
    {
        var hide = onMultiplierHide;
        if (hide == null)
        {
            Log.Warning("On Multiplier Hide event is not set, nothing to wait for");
            yield break;
        }
        bool over = false;
        void Done() { over = true; hide.OnInvoked -= Done; }
        hide.OnInvoked += Done;
        Show();
        while (!over) yield return null;
    }
}
