/*
 * Binds a row of widgets to a mission and redraws it when that mission reports progress,
 * completion or a claim. Setting Mission moves the event subscriptions to the new mission and runs
 * Refresh, which fills the widgets and lets RefreshSkip and RefreshReplace choose the buttons to
 * show. The claim click and both skip callbacks end in Claim, while the replace callbacks raise
 * Replaced and leave the swap to a listener. Widget fields may be null, so a row can leave parts
 * out.
 */
using Engine;

/// <summary>
/// Base of a mission row: shows one mission with its progress, reward and claim state, and
/// offers to skip or replace it by video or by currency. The concrete row sends its analytics.
/// </summary>
public abstract class UIMissionBase<TMissionBase, TSettings, TRemoteConfig> : Component
    where TMissionBase : UIMissionBase<TMissionBase, TSettings, TRemoteConfig>
    where TSettings : MissionSettings<TRemoteConfig>
    where TRemoteConfig : IMissionRemoteConfig
{
    /// <summary>
    /// Static events belong to each closed generic type, so every combination of type arguments
    /// registers its own callback, which drops the subscribers of that combination.
    /// </summary>
    static UIMissionBase() => ProcessState.Join(typeof(UIMissionBase<TMissionBase, TSettings, TRemoteConfig>), () => { Claimed = null; Hidden = null; Replaced = null; ClaimedByNormal = null; });

    static readonly Color ClaimedTint = new(1f, 1f, 1f, 0.5f);

    protected IMission? _mission;
    public Animator? animator;
    public Button? button;
    public Image? background;
    public Text? label;
    public Image? icon;
    public Image? rewardIcon;
    public Text? rewardAmount;
    public bool hideRewardAmountIfOne;
    public GameObject? progression;
    public Slider? progressionBarFill;
    public GameObject? progressionBarFillCompleted;
    public Text? progressionText;
    public GameObject? isCompletedCheck;
    public GameObject? claim;
    public GameObject? claimed;
    public Button? skipWithRvButton;
    public UIUseCurrencyButton? skipWithCurrencyButton;
    public Button? replaceWithRvButton;
    public UIUseCurrencyButton? replaceWithCurrencyButton;
    public Color inProgressBackgroundColor = Color.White;
    public Color completedBackgroundColor = Color.White;
    public Color claimedBackgroundColor = Color.White;
    public event Action? onEnabled;
    public event Action? onClaimButtonClicked;

    public static event Action<TMissionBase>? Claimed;
    public static event Action<TMissionBase>? Hidden;
    public static event Action<TMissionBase>? Replaced;
    /// <summary>A claim through the normal claim button.</summary>
    public static event Action? ClaimedByNormal;

    public abstract TSettings Settings { get; }

    public IMission? Mission
    {
        get => _mission;
        set
        {
            if (ReferenceEquals(value, _mission)) return;
            // The old mission has to be released before the field changes, because
            // StopListenMission works on whatever _mission holds.
            StopListenMission();
            _mission = value;
            ListenMission();
            // Refresh returns early for a null mission, so this zero is what keeps the old
            // mission's progress off the bar.
            if (progressionBarFill != null) progressionBarFill.Value = 0;
            Refresh();
        }
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        // The cast holds as long as a concrete row passes itself as TMissionBase; another row type
        // there would compile and fail here.
        Hidden?.Invoke((TMissionBase)this);
    }

    public virtual void PopIn() => GameObject.SetActive(true);

    protected override void Awake()
    {
        // These subscriptions are paired with OnDestroy rather than OnDisable, so a row that is
        // hidden and shown again does not subscribe twice.
        if (skipWithCurrencyButton != null) skipWithCurrencyButton.UsabilityChanged += SkipWithCurrencyButtonOnUsabilityChanged;
        if (replaceWithCurrencyButton != null) replaceWithCurrencyButton.UsabilityChanged += ReplaceWithCurrencyButtonOnUsabilityChanged;
        if (button != null) button.Clicked += OnClaimClicked;
    }

    protected override void OnDestroy()
    {
        // A mission can outlive its row, and its events would go on calling a destroyed row
        // without this.
        StopListenMission();
        if (skipWithCurrencyButton != null) skipWithCurrencyButton.UsabilityChanged -= SkipWithCurrencyButtonOnUsabilityChanged;
        if (replaceWithCurrencyButton != null) replaceWithCurrencyButton.UsabilityChanged -= ReplaceWithCurrencyButtonOnUsabilityChanged;
        if (button != null) button.Clicked -= OnClaimClicked;
    }

    protected override void OnEnable()
    {
        Refresh();
        onEnabled?.Invoke();
    }

    /// <summary>
    /// The balance crossing the cost can change which button is offered, so the choice between
    /// currency and video is made again.
    /// </summary>
    public virtual void SkipWithCurrencyButtonOnUsabilityChanged(bool usable) => RefreshSkip();
    public virtual void ReplaceWithCurrencyButtonOnUsabilityChanged(bool usable) => RefreshReplace();

    public virtual void ListenMission()
    {
        if (_mission == null) return;
        _mission.ProgressionChanged += OnMissionChanged;
        _mission.Completed += OnMissionChanged;
        _mission.Claimed += OnMissionChanged;
    }

    public virtual void StopListenMission()
    {
        if (_mission == null) return;
        _mission.ProgressionChanged -= OnMissionChanged;
        _mission.Completed -= OnMissionChanged;
        _mission.Claimed -= OnMissionChanged;
    }

    void OnMissionChanged(IMission _) => Refresh();

    void OnClaimClicked()
    {
        // Raised before the check, so listeners also hear clicks on a mission that can't be
        // claimed yet.
        onClaimButtonClicked?.Invoke();
        if (_mission == null || !_mission.CanBeClaimed) return;
        Claim(false);
        ClaimedByNormal?.Invoke();
        Analytics("Completed");
    }

    /// <summary>A watched video skips the mission: it is claimed by force.</summary>
    public void OnSkippedWithRV()
    {
        Log.Error("OnSkippedWithRV====");
        Claim(true);
        AnalyticsRV("Skip");
    }

    public void OnSkippedWithCurrency()
    {
        // Takes no payment; the currency button deducts its cost in its own click handler. The
        // cost read below is for analytics and is 0 without a button.
        Claim(true);
        AnalyticsCurrency("Skip", skipWithCurrencyButton?.CurrencyData, skipWithCurrencyButton?.Cost ?? 0);
    }

    public void OnReplacedWithRV()
    {
        Log.Error("OnReplacedWithRV====");
        // The row keeps its present mission here; a listener has to assign the new one through
        // Mission, which then redraws the row.
        Replaced?.Invoke((TMissionBase)this);
        AnalyticsRV("GetNew");
    }

    public void OnReplacedWithCurrency()
    {
        Replaced?.Invoke((TMissionBase)this);
        AnalyticsCurrency("GetNew", replaceWithCurrencyButton?.CurrencyData, replaceWithCurrencyButton?.Cost ?? 0);
    }

    public virtual void Claim(bool force)
    {
        if (_mission == null) return;
        _mission.Claim(this, force);
        // The row is redrawn before Claimed is raised, so listeners find it already showing the
        // mission's state after the claim.
        Refresh();
        Claimed?.Invoke((TMissionBase)this);
    }

    public virtual void Refresh()
    {
        // Without a mission the widgets keep what they last showed.
        if (_mission == null) return;
        if (label != null) label.Value = _mission.Name;
        if (icon != null) icon.Sprite = _mission.Icon;
        if (rewardIcon != null) rewardIcon.Sprite = _mission.RewardType?.Icon;
        if (rewardAmount != null)
        {
            rewardAmount.Value = _mission.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With hideRewardAmountIfOne on, a reward of 1 shows the icon alone, while 2 shows its
            // number.
            rewardAmount.GameObject.SetActive(!(hideRewardAmountIfOne && _mission.Reward == 1));
        }
        if (progressionBarFill != null) progressionBarFill.Value = _mission.ProgressionAmount;
        if (progressionText != null) progressionText.Value = _mission.ProgressionInfo;
        progressionBarFillCompleted?.SetActive(_mission.IsCompleted);
        isCompletedCheck?.SetActive(_mission.IsCompleted);
        claim?.SetActive(_mission.CanBeClaimed);
        // Claimed is tested before completed, because a claimed mission may be completed as well
        // and would otherwise keep the completed colour.
        if (background != null)
            background.Color = _mission.HasBeenClaimed ? claimedBackgroundColor : _mission.IsCompleted ? completedBackgroundColor : inProgressBackgroundColor;
        SetClaimed(_mission.HasBeenClaimed);
        RefreshSkip();
        RefreshReplace();
    }

    public virtual void RefreshSkip()
    {
        if (_mission == null) return;
        bool offered = _mission.SkipMode == MissionSkipMode.Skip && !_mission.HasBeenClaimed && !_mission.IsCompleted;
        // Currency is preferred when the skip type allows it and the balance covers the cost; the
        // video button is the fallback. For a type that is neither RewardVideo nor Currency, a
        // cost of 100 shows the currency button at balance 120 and the video button at 80. For
        // type Currency a balance of 80 shows neither.
        bool currency = offered && _mission.SkipType != MissionSkipType.RewardVideo && skipWithCurrencyButton != null && skipWithCurrencyButton.CanBeUsed;
        skipWithCurrencyButton?.GameObject.SetActive(currency);
        skipWithRvButton?.GameObject.SetActive(offered && !currency && _mission.SkipType != MissionSkipType.Currency);
    }

    public void RefreshReplace()
    {
        if (_mission == null) return;
        // Both buttons are hidden explicitly, since they may still be showing from a previous
        // mission or from before this one was completed.
        if (_mission.SkipMode != MissionSkipMode.Replace || _mission.HasBeenClaimed || _mission.IsCompleted)
        {
            replaceWithCurrencyButton?.GameObject.SetActive(false);
            replaceWithRvButton?.GameObject.SetActive(false);
            return;
        }
        // With the remote configuration in use, currency also needs AllowReplaceWithCurrency, and
        // a missing configuration counts as not allowed. When it is not in use, an affordable cost
        // is enough. The video button takes the place of the currency button whenever this is
        // false.
        bool currency = replaceWithCurrencyButton != null && replaceWithCurrencyButton.CanBeUsed
            && (!Settings.UseMissionsRemoteConfig || (Settings.MissionsRemoteConfig?.AllowReplaceWithCurrency ?? false));
        replaceWithCurrencyButton?.GameObject.SetActive(currency);
        replaceWithRvButton?.GameObject.SetActive(!currency);
    }

    public void SetClaimed(bool isClaimed)
    {
        // White undoes the tint, which matters when a row that showed a claimed mission is given
        // an unclaimed one.
        var tint = isClaimed ? ClaimedTint : Color.White;
        if (rewardIcon != null) rewardIcon.Color = tint;
        if (rewardAmount != null) rewardAmount.Color = tint;
        claimed?.SetActive(isClaimed);
    }

    /// <summary>
    /// The three hooks are empty rather than abstract, so a row overrides just the ones it reports;
    /// the callers above invoke them after the claim or replace events.
    /// </summary>
    public virtual void Analytics(string type) { }
    public virtual void AnalyticsRV(string type) { }
    public virtual void AnalyticsCurrency(string type, CurrencyData? currency, int cost) { }
}
