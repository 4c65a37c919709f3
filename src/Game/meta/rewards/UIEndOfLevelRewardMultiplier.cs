/*
 * Adds payment, analytics and ad events to the shared gauge. SetMultiplier turns a segment index
 * into the multiplier and the reward amount. A claim, entered through the base class, or Skip
 * moves the state out of Waiting and starts GetReward, which reports the choice, lets the handler
 * pay and then hides the gauge. Hiding raises the event that ShowAndWaitForClaim waits for.
 */
using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// The packaged end-of-level multiplier wheel: a pointer runs over the multipliers; a claim by
/// video pays base amount × the multiplier under it, a skip pays the base amount, both through
/// the reward handler.
/// </summary>
public class UIEndOfLevelRewardMultiplier : RewardMultiplierGauge
{
    float _timeOpened;
    public CurrencyData? currency;
    public IntScriptableData baseAmount = new("EOLM.BaseAmount"), multiplier = new("EOLM.Multiplier"), rewardAmount = new("EOLM.RewardAmount");
    public IEndOfLevelRewardMultiplierHandler handler = new SendToWallet();
    public UIRewardVideoButton? rvButton;
    public Image? rvButtonCurrencyIcon, skipButtonCurrencyIcon;
    bool _listeningToAds;

    public int Multiplier => multiplier.Value;

    public int BaseAmount
    {
        get => baseAmount.Value;
        set => baseAmount.Value = value;
    }

    public CurrencyData? Currency
    {
        get => currency;
        // Writing the field directly would leave the button icons unchanged until the next Show.
        set { currency = value; RefreshCurrency(); }
    }

    protected override GameObject? RvButtonObject => rvButton?.GameObject;

    static int CurrentLevel => MetaServices.GameInfo?.CurrentLevel() ?? 0;

    protected override void Awake()
    {
        MetaServices.PackageAnalyticsInstalled(PackageInfo_EOLM.Id);
        MetaServices.PackageAnalyticsEnabled(PackageInfo_EOLM.Id, true);
        // Hide raises onMultiplierHide here already, so a listener attached before Awake hears it
        // without any claim.
        if (hideOnAwake) Hide();
        else Show();
    }

    protected override void OnEnable()
    {
        baseAmount.OnValueChange += OnBaseAmountChanged;
        // Called by hand because changes made while the component was disabled were not heard.
        OnBaseAmountChanged(baseAmount.Value);
        if (KestrelProxy.IsInjected)
        {
            // Drops an earlier subscription first, so that one ad event cannot call the handler
            // twice.
            StopListeningToAds();
            KestrelProxy.Events.onRewardedVideoAdClosedEvent += OnRVNotRewarded;
            KestrelProxy.Events.onRewardedVideoAdShowFailedEvent += OnRVNotRewarded;
            _listeningToAds = true;
        }
        MetaServices.PackageAnalyticsSuggested(PackageInfo_EOLM.Id, true);
        _timeOpened = 0;
        if (KestrelProxy.IsInjected) KestrelProxy.Instance.TrackDesignEvent("EoLMultiplier:Opened", 0);
    }

    protected override void OnDisable()
    {
        baseAmount.OnValueChange -= OnBaseAmountChanged;
        // Comes before the injection check below, so the handlers are removed by their own flag
        // even if the proxy is no longer injected.
        StopListeningToAds();
        MetaServices.PackageAnalyticsSuggested(PackageInfo_EOLM.Id, false);
        if (!KestrelProxy.IsInjected) return;
        KestrelProxy.Instance.TrackDesignEvent("EoLMultiplier:Closed", 0);
        KestrelProxy.Instance.TrackDesignEvent("EoLMultiplier:TimeSpent", _timeOpened);
    }

    void StopListeningToAds()
    {
        if (!_listeningToAds) return;
        KestrelProxy.Events.onRewardedVideoAdClosedEvent -= OnRVNotRewarded;
        KestrelProxy.Events.onRewardedVideoAdShowFailedEvent -= OnRVNotRewarded;
        _listeningToAds = false;
    }

    /// <summary>
    /// Unscaled time keeps counting when game time is slowed or paused. The sum restarts on enable
    /// and is reported on disable.
    /// </summary>
    protected override void Update() => _timeOpened += Clock.UnscaledDeltaTime;

    /// <summary>
    /// With values 2, 3, 5 and a base amount of 50, index 2 sets the multiplier to 5 and the reward
    /// amount to 250. An index out of range, or a call before SetMultipliers, keeps the last
    /// values.
    /// </summary>
    public virtual void SetMultiplier(int multiplierIndex)
    {
        if (Multipliers == null || multiplierIndex < 0 || multiplierIndex >= Multipliers.Length) return;
        multiplier.Value = Multipliers[multiplierIndex];
        rewardAmount.Value = multiplier.Value * baseAmount.Value;
        CurrentMultiplierIndex = multiplierIndex;
    }

    protected override void PayClaim()
    {
        // The base class has already stopped the arrow and set Claimed. The button goes along as
        // the source because GetReward names the report by it and the default handler looks for
        // its wallet marker there.
        StartRoutine(GetReward(baseAmount.Value * multiplier.Value, rvButton));
        MetaServices.PackageAnalyticsTriggered(PackageInfo_EOLM.Id);
    }

    public virtual void Skip()
    {
        StopArrow();
        // Only the first choice of a showing pays: after a claim or an earlier skip the state is
        // no longer Waiting.
        if (RewardState != EndOfLevelRewardMultiplierRewardState.Waiting) return;
        RewardState = EndOfLevelRewardMultiplierRewardState.Skipped;
        StartRoutine(GetReward(baseAmount.Value, skipButtonGo));
    }

    public virtual IEnumerator GetReward(int amount, object? source)
    {
        if (KestrelProxy.IsInjected)
        {
            string name = "";
            // The source is compared by reference to tell skip from claim. A claim of 150 at level
            // 12 on a segment named "Low" is reported as "EOLMultiplierLowAmount:150:12"; an
            // unknown source leaves the name part empty.
            if (source != null && ReferenceEquals(source, skipButtonGo)) name = "EoLMultiplierBaseAmount";
            else if (source != null && ReferenceEquals(source, rvButton) && AnalyticsMultipliers != null
                     && CurrentMultiplierIndex >= 0 && CurrentMultiplierIndex < AnalyticsMultipliers.Length)
                name = "EOLMultiplier" + AnalyticsMultipliers[CurrentMultiplierIndex] + "Amount";
            KestrelProxy.Instance.TrackDesignEvent(string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", name, amount, CurrentLevel), 0);
        }
        // The gauge stays open until the handler's routine ends, so a handler must finish for the
        // waiting caller to go on.
        yield return handler.GetReward(this, amount, source);
        Hide();
    }

    public override void RefreshCurrency()
    {
        if (currency == null) return;
        if (rvButtonCurrencyIcon != null) rvButtonCurrencyIcon.Sprite = currency.icon;
        if (skipButtonCurrencyIcon != null) skipButtonCurrencyIcon.Sprite = currency.icon;
    }

    public virtual void OnRVNotRewarded(KestrelProxy.AdInfo info)
    {
        // After a video that gave no reward the player may choose again, so the arrow resumes.
        // Once claimed or skipped, a late close event must not restart it.
        if (RewardState == EndOfLevelRewardMultiplierRewardState.Waiting) MoveArrow();
    }

    public virtual void OnBaseAmountChanged(int amount) => rewardAmount.Value = multiplier.Value * amount;

}
