using Engine;

/// <summary>
/// The end-of-run reward multiplier gauge: an arrow sweeps over multipliers and the one under it
/// at the claim decides how many times the run's tokens are paid. Used only while its remote
/// switch is on; otherwise it hides itself at creation and stays hidden.
/// </summary>
public partial class AmmoRewardMultiplier : RewardMultiplierGauge
{
    static readonly int[] DefaultMultipliers = { 2, 3, 4, 5 };
    static readonly string[] DefaultLabels = { "Lowest", "Low", "Medium", "High" };

    public IntScriptableData baseAmountDamage = new("EoLMult.BaseDamage"), baseAmountFireRate = new("EoLMult.BaseFireRate"), baseAmountHealth = new("EoLMult.BaseHealth");
    public IntScriptableData multiplier = new("EoLMult.Multiplier");
    public IntScriptableData rewardAmountDamage = new("EoLMult.RewardDamage"), rewardAmountFireRate = new("EoLMult.RewardFireRate"), rewardAmountHealth = new("EoLMult.RewardHealth");
    /// <summary>The object shown and hidden with the gauge (its own object when unset).</summary>
    public GameObject? root;
    public GameObject? rvButton;

    public int Multiplier => multiplier.Value;

    protected override GameObject Shown => root ?? GameObject;
    protected override GameObject? RvButtonObject => rvButton;

    protected override void Awake()
    {
        if (hideOnAwake) Hide();
        else Show();
        // The gauge keeps what it is given: a copy, so no gauge can change the defaults of the next.
        SetMultipliers((int[])DefaultMultipliers.Clone(), (string[])DefaultLabels.Clone());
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

    public virtual void SetMultiplier(int multiplierIndex)
    {
        if (Multipliers == null || multiplierIndex < 0 || multiplierIndex >= Multipliers.Length) return;
        multiplier.Value = Multipliers[multiplierIndex];
        rewardAmountDamage.Value = multiplier.Value * baseAmountDamage.Value;
        rewardAmountFireRate.Value = multiplier.Value * baseAmountFireRate.Value;
        rewardAmountHealth.Value = multiplier.Value * baseAmountHealth.Value;
        CurrentMultiplierIndex = multiplierIndex;
    }

    public virtual void Skip()
    {
        StopArrow();
        if (RewardState == EndOfLevelRewardMultiplierRewardState.Waiting) RewardState = EndOfLevelRewardMultiplierRewardState.Skipped;
    }

    public virtual void OnBaseAmountDamageChanged(int value) => rewardAmountDamage.Value = multiplier.Value * value;
    public virtual void OnBaseAmountFireRateChanged(int value) => rewardAmountFireRate.Value = multiplier.Value * value;
    public virtual void OnBaseAmountHealthChanged(int value) => rewardAmountHealth.Value = multiplier.Value * value;

}
