/*
 * Offers one reward through two faces of the same button and rewires the click whenever the face
 * is chosen. Initialize supplies the placement, the reward and an optional condition; Start
 * subscribes to the ticket and video events, and OnDestroy removes them. Both the ticket click and
 * a rewarded video for this placement end in GetReward. The face follows the saved ticket count,
 * checked on Start, on enable and on ticket changes while active.
 */
using Engine;
using Orvex;

/// <summary>
/// The ticket-or-video button: while the player holds tickets it spends one for the reward,
/// otherwise it wears its video face; a publisher video granted for its placement gives the reward too.
/// </summary>
public partial class RVTicketButton : Component
{
    public bool waitForRVLoadingBehavior;
    public bool InRunRV;
    public string RV_Placement_Name = "";
    public Action? onRewardGranted;
    public Func<bool>? conditionToTriggerRV;
    public Action? onRVNotWatchable;
    public Animator? noAdPopupAnimator;
    public GameObject? ticketButtonVisuals, rvButtonVisuals;
    public Button? button;

    TicketsManager? _tickets;
    /// <summary>
    /// Set once Start has subscribed, so that OnDestroy does nothing for a button that was never
    /// started.
    /// </summary>
    bool _started;
    bool _ticketFace;
    Action? _spendTicket, _watchRV;

    /// <summary>
    /// Reads and writes the saved progression directly; no copy is kept here, and the setter raises
    /// no event itself.
    /// </summary>
    public int Tickets
    {
        get => SaveManager.saveContainer.progression.tickets;
        set => SaveManager.saveContainer.progression.tickets = value;
    }

    /// <summary>The face shown: true for the ticket face.</summary>
    public bool ShowsTicketFace => _ticketFace;

    public void Initialize(string placementName, Action rewardMethod, Func<bool>? conditionToTriggerRV = null, Action? cantWatchRVMethod = null)
    {
        RV_Placement_Name = placementName;
        onRewardGranted = rewardMethod;
        this.conditionToTriggerRV = conditionToTriggerRV;
        onRVNotWatchable = cantWatchRVMethod;
    }

    protected override void Start()
    {
        _started = true;
        // The manager is kept so that OnDestroy unsubscribes from the same object Start subscribed
        // to.
        _tickets = TicketsManager.Instance;
        if (_tickets != null) _tickets.onTicketsChanged += OnTicketsChanged;
        Kestrel.Events.onRewardedVideoAdRewardedEvent += Events_onRewardedVideoAdRewardedEvent;
        if (waitForRVLoadingBehavior)
        {
            Kestrel.Events.onRewardedVideoAvailabilityChangedEvent += Events_onRewardedVideoAvailabilityChangedEvent;
            // The spinner starts only if no fast rewarded ad is available yet; the availability
            // event stops it.
            if (!AdsManager.fastRewardedAdAvailable) noAdPopupAnimator?.SetTrigger("StartSpinLoop");
        }
        ChooseFace();
    }

    protected override void OnDestroy()
    {
        if (!_started) return;
        if (_tickets != null) _tickets.onTicketsChanged -= OnTicketsChanged;
        Kestrel.Events.onRewardedVideoAdRewardedEvent -= Events_onRewardedVideoAdRewardedEvent;
        Kestrel.Events.onRewardedVideoAvailabilityChangedEvent -= Events_onRewardedVideoAvailabilityChangedEvent;
    }

    /// <summary>
    /// Ticket changes are ignored while the button is inactive, so the face is brought up to date
    /// here.
    /// </summary>
    protected override void OnEnable() => ChooseFace();

    void OnTicketsChanged()
    {
        if (IsActiveAndEnabled) ChooseFace();
    }

    void Events_onRewardedVideoAvailabilityChangedEvent(bool available, Kestrel.AdInfo info)
    {
        // Only an available video of the fast rewarded unit ends the wait; other placements are
        // ignored.
        if (!available || !waitForRVLoadingBehavior || info.PlacementId != DVR.ANDROID_FAST_REWARDED_VIDEO_AD_UNIT_ID) return;
        noAdPopupAnimator?.SetTrigger("StopSpinLoop");
        // One matching event is enough. OnDestroy removes the handler again, which does nothing
        // once it is gone.
        Kestrel.Events.onRewardedVideoAvailabilityChangedEvent -= Events_onRewardedVideoAvailabilityChangedEvent;
    }

    void Events_onRewardedVideoAdRewardedEvent(Kestrel.VideoAdReward reward, Kestrel.AdInfo info)
    {
        Log.Info("TEST: Events_onRewardedVideoAdRewardedEvent: " + AdsManager.adName + " / " + RV_Placement_Name);
        // The event reaches every subscribed button, so the placement name decides which one pays
        // out.
        if (AdsManager.adName == RV_Placement_Name) GetReward();
    }

    /// <summary>The ticket face while tickets are held, else the video face; the button's clicks go to the face shown.</summary>
    void ChooseFace()
    {
        _ticketFace = Tickets > 0;
        ticketButtonVisuals?.SetActive(_ticketFace);
        rvButtonVisuals?.SetActive(!_ticketFace);
        if (button == null) return;
        // Choosing the face happens repeatedly; without clearing, handlers would pile up and one
        // click could spend several tickets. Listeners added to this button elsewhere are removed
        // too.
        button.RemoveAllClickListeners();
        // Cached once: pooled screens switch these buttons on and off often.
        _spendTicket ??= OnClick_SpendTicket;
        _watchRV ??= OnClick_WatchRV;
        button.Clicked += _ticketFace ? _spendTicket : _watchRV;
    }

    public void OnClick_SpendTicket()
    {
        // The condition comes before the ticket check, so a refusal costs no ticket and is
        // reported through onRVNotWatchable.
        if (conditionToTriggerRV != null && !conditionToTriggerRV())
        {
            onRVNotWatchable?.Invoke();
            return;
        }
        // The count is read again at the click, since it may have dropped after the face was
        // chosen.
        if (Tickets <= 0) return;
        // With no manager the saved count is lowered directly, so the reward is still paid for: 3
        // tickets become 2.
        if (TicketsManager.Instance is { } wallet) wallet.SpendTickets(1, "upgrade", "RV_" + RV_Placement_Name);
        else Tickets -= 1;
        GetReward();
    }

    /// <summary>No video path on this button: the screens open their own channel videos.</summary>
    public void OnClick_WatchRV() { }

    public bool CheckConditionToTriggerRV() => conditionToTriggerRV == null || conditionToTriggerRV();

    public void FakeLoading()
    {
        if (!waitForRVLoadingBehavior) noAdPopupAnimator?.SetTrigger("appear");
    }

    public void GetReward()
    {
        Log.Info("TEST: GetReward: " + RV_Placement_Name);
        onRewardGranted?.Invoke();
    }
}
