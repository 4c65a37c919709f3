using System.Collections;
using Engine;

/// <summary>
/// The end-of-run reward multiplier gauge: an arrow sweeps over multipliers and the one under it
/// at the claim decides how many times the run's tokens are paid. Used only while its remote
/// switch is on; otherwise it hides itself at creation and stays hidden.
/// </summary>
public partial class AmmoRewardMultiplier : Component
{
    public const string SizeMismatch = "Multipliers & Analytics multipliers arrays should have the same size";
    static readonly int[] DefaultMultipliers = { 2, 3, 4, 5 };
    static readonly string[] DefaultLabels = { "Lowest", "Low", "Medium", "High" };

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
    public IntData baseAmountDamage = new("EoLMult.BaseDamage"), baseAmountFireRate = new("EoLMult.BaseFireRate"), baseAmountHealth = new("EoLMult.BaseHealth");
    public IntData multiplier = new("EoLMult.Multiplier");
    public IntData rewardAmountDamage = new("EoLMult.RewardDamage"), rewardAmountFireRate = new("EoLMult.RewardFireRate"), rewardAmountHealth = new("EoLMult.RewardHealth");
    public ScriptableEvent? onMultiplierShow, onMultiplierHide;
    public bool hideOnAwake = true;
    public Animator? animator;
    public GameObject? rvButton;
    public CanvasGroup? rvCanvasGroup;
    public GameObject? skipButtonGo;
    public GaugeData[] gauges = Array.Empty<GaugeData>();
    /// <summary>The object shown and hidden with the gauge (its own object when unset).</summary>
    public GameObject? root;

    public int[]? Multipliers { get; set; }
    public EndOfLevelRewardMultiplierRewardState RewardState { get; set; }
    public int Multiplier => multiplier.Value;

    public float Speed
    {
        get => animator?.Speed ?? _speed;
        set { _speed = value; if (animator != null) animator.Speed = value; }
    }

    float _speed = 1f;

    GameObject Root => root ?? GameObject;

    protected override void Awake()
    {
        if (hideOnAwake) Hide();
        else Show();
        SetMultipliers(DefaultMultipliers, DefaultLabels);
        // A claim before the arrow passed a segment still pays the first multiplier.
        SetMultiplier(0);
    }

    protected override void OnEnable()
    {
        baseAmountDamage.OnValueChange += OnBaseAmountDamageChanged;
        baseAmountFireRate.OnValueChange += OnBaseAmountFireRateChanged;
        baseAmountHealth.OnValueChange += OnBaseAmountHealthChanged;
        OnBaseAmountDamageChanged(baseAmountDamage.Value);
        OnBaseAmountFireRateChanged(baseAmountFireRate.Value);
        OnBaseAmountHealthChanged(baseAmountHealth.Value);
    }

    protected override void OnDisable()
    {
        baseAmountDamage.OnValueChange -= OnBaseAmountDamageChanged;
        baseAmountFireRate.OnValueChange -= OnBaseAmountFireRateChanged;
        baseAmountHealth.OnValueChange -= OnBaseAmountHealthChanged;
    }

    /// <summary>The run's gains per kind, written by the result screen before the gauge shows.</summary>
    public void SetBaseAmounts(int damage, int fireRate, int health)
    {
        baseAmountDamage.Value = damage;
        baseAmountFireRate.Value = fireRate;
        baseAmountHealth.Value = health;
    }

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

    public virtual void Show()
    {
        RefreshCurrency();
        Root.SetActive(true);
        RewardState = EndOfLevelRewardMultiplierRewardState.Waiting;
        rvButton?.SetActive(true);
        skipButtonGo?.SetActive(true);
        MoveArrow();
        onMultiplierShow?.Invoke();
    }

    public virtual void Hide()
    {
        Root.SetActive(false);
        onMultiplierHide?.Invoke();
    }

    /// <summary>The arrow sweeps (between <see cref="MoveArrow"/> and <see cref="StopArrow"/>).</summary>
    public bool ArrowRunning { get; private set; }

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

    public virtual void SetMultiplier(int multiplierIndex)
    {
        if (Multipliers == null || multiplierIndex < 0 || multiplierIndex >= Multipliers.Length) return;
        multiplier.Value = Multipliers[multiplierIndex];
        rewardAmountDamage.Value = multiplier.Value * baseAmountDamage.Value;
        rewardAmountFireRate.Value = multiplier.Value * baseAmountFireRate.Value;
        rewardAmountHealth.Value = multiplier.Value * baseAmountHealth.Value;
        CurrentMultiplierIndex = multiplierIndex;
    }

    public virtual void GetGemsMultiplierReward()
    {
        if (RewardState != EndOfLevelRewardMultiplierRewardState.Waiting) return;
        StopArrow();
        RewardState = EndOfLevelRewardMultiplierRewardState.Claimed;
        skipButtonGo?.SetActive(false);
        rvButton?.SetActive(false);
    }

    public virtual void Skip()
    {
        StopArrow();
        if (RewardState == EndOfLevelRewardMultiplierRewardState.Waiting) RewardState = EndOfLevelRewardMultiplierRewardState.Skipped;
    }

    public virtual void RefreshCurrency() { }

    public virtual void OnBaseAmountDamageChanged(int value) => rewardAmountDamage.Value = multiplier.Value * value;
    public virtual void OnBaseAmountFireRateChanged(int value) => rewardAmountFireRate.Value = multiplier.Value * value;
    public virtual void OnBaseAmountHealthChanged(int value) => rewardAmountHealth.Value = multiplier.Value * value;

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
