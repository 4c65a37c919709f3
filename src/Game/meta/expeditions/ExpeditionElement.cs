/*
 * Takes one saved expedition slot through idle, running and finished. The save data holds only a
 * launched flag and a start time; the time left is computed from them on demand, so no counter has
 * to be stored. Launching and claiming change the flag and then raise a static event on which
 * started elements redraw, because one slot's launch decides whether the others offer a free start
 * or a video. Update rewrites the countdown about once a second and switches to the claim view
 * when time is up.
 */
using System.Globalization;
using Engine;
using Orvex;

/// <summary>
/// One expedition of the popup: idle, running with its countdown, finished with its claim
/// button. One expedition runs for free; while one is out, another needs a video.
/// </summary>
public class ExpeditionElement : Component
{
    /// <summary>
    /// Registers a callback that drops all subscribers of the static event, which does not belong
    /// to any single element and so outlives them.
    /// </summary>
    static ExpeditionElement() => ProcessState.Join(typeof(ExpeditionElement), () => onNumberOfOngoingExpeditionsChanged = null);

    public const string VideoPlacement = "skin_qzvm";
    const string RemainingFormat = "<sprite=0>剩余时间:{0:00}时 {1:00}分 {2:00}秒";

    public ExpeditionRewardPopup? ExpeditionRewardPopup;
    public ExpeditionManager? ExpeditionManager;
    public Length length;
    /// <summary>
    /// Index into the saved expeditionDatas; elements given the same number would share one state.
    /// </summary>
    public int expeditionSlot;
    /// <summary>
    /// May be a fraction, but TimeRemaining cuts it to whole minutes: 1.5 gives 90 minutes, and
    /// 0.33 gives 19, not 19.8.
    /// </summary>
    public float durationInHours;
    public ExpeditionReward rewards = new();
    public GameObject? RVButton;
    public Text? timeRemainingDisplay, durationDisplay, claimDisplay;
    public GameObject? launchButton, claimButton;
    /// <summary>
    /// Starts at the threshold so that the first Update writes the countdown without a second's
    /// wait.
    /// </summary>
    public float timeSinceLastRefresh = 1f;

    public static event Action? onNumberOfOngoingExpeditionsChanged;

    /// <summary>
    /// An empty slot is filled and stored on first read, so later writes reach the save data. An
    /// index out of range logs an error and yields a fresh object on each read, so nothing written
    /// to it is kept.
    /// </summary>
    ExpeditionData Data
    {
        get
        {
            var datas = SaveManager.saveContainer.progression.expeditionDatas;
            if (expeditionSlot < 0 || expeditionSlot >= datas.Length)
            {
                Log.Error("ExpeditionElement: no saved slot " + expeditionSlot);
                return new ExpeditionData();
            }
            return datas[expeditionSlot] ??= new ExpeditionData();
        }
    }

    /// <summary>The duration in whole minutes, less the time since the launch.</summary>
    public TimeSpan TimeRemaining => TimeSpan.FromMinutes((int)(durationInHours * 60f)) - (WallClock.Now - Data.startTime);

    /// <summary>
    /// The flag is needed as well, because the start time of an idle slot says nothing about a run.
    /// Stays true until the reward is claimed.
    /// </summary>
    public bool Completed => Data.expeditionLaunched && TimeRemaining.TotalSeconds <= 0;

    protected override void Start()
    {
        onNumberOfOngoingExpeditionsChanged += SetDisplayState;
        if (durationDisplay != null) durationDisplay.Value = durationInHours.ToString(CultureInfo.InvariantCulture) + "小时";
        SetDisplayState();
    }

    protected override void OnDestroy() => onNumberOfOngoingExpeditionsChanged -= SetDisplayState;

    public void SetDisplayState()
    {
        // A raise already under way works on a fixed list of handlers, so this can still be called
        // after OnDestroy has unsubscribed.
        if (IsDestroyed)
        {
            onNumberOfOngoingExpeditionsChanged -= SetDisplayState;
            return;
        }
        var data = Data;
        bool launched = data.expeditionLaunched;
        double remaining = TimeRemaining.TotalSeconds;
        // Finished but unclaimed expeditions count too, so the free launch returns only after the
        // claim. If slot 0 is finished and unclaimed, the idle slots still offer the video.
        bool ongoing = ExpeditionManager.NumberOfOngoingExpeditions > 0;
        if (durationDisplay != null) durationDisplay.Enabled = !launched;
        if (timeRemainingDisplay != null) timeRemainingDisplay.Enabled = launched && remaining > 0;
        if (claimDisplay != null) claimDisplay.Enabled = launched && remaining <= 0;
        claimButton?.SetActive(launched && remaining <= 0);
        launchButton?.SetActive(!launched && !ongoing);
        // Video readiness is read only when the state is redrawn, not on every frame.
        RVButton?.SetActive(!launched && ongoing && Zr.AD.IsVideoReady(VideoPlacement, null, true));
    }

    protected override void Update()
    {
        if (timeSinceLastRefresh >= 1f)
        {
            timeSinceLastRefresh = 0f;
            RefreshTimeRemaining();
        }
        timeSinceLastRefresh += Clock.UnscaledDeltaTime;
    }

    public void RefreshTimeRemaining()
    {
        if (!Data.expeditionLaunched) return;
        var remaining = TimeRemaining;
        // Once time is up, each refresh redraws the state instead, which swaps the countdown for
        // the claim button.
        if (remaining.TotalSeconds > 0)
        {
            if (timeRemainingDisplay != null) timeRemainingDisplay.Value = RemainingText(remaining);
        }
        else SetDisplayState();
    }

    /// <summary>The countdown text: whole days are left out of the hours.</summary>
    public static string RemainingText(TimeSpan remaining)
        => string.Format(CultureInfo.InvariantCulture, RemainingFormat, remaining.Hours, remaining.Minutes, remaining.Seconds);

    public void OnClick_Launch()
    {
        Launch();
        Zr.AD.OpenPlaque("activity_fail");
    }

    public void OnClickRVWatch() => Zr.AD.OpenVideo(VideoPlacement, LaunchByVideo, null, null, null);

    public void LaunchByVideo() => Launch();

    void Launch()
    {
        var data = Data;
        // Flag and start time are both written before the event, because the handlers read them to
        // choose their buttons.
        data.expeditionLaunched = true;
        data.startTime = WallClock.Now;
        RaiseOngoingChanged();
        // Fills the countdown text at once; otherwise old text could stay until the next timed
        // refresh.
        RefreshTimeRemaining();
    }

    public void OnClick_ClaimRewards()
    {
        // Cleared before the event so that the other elements already see the lower ongoing count.
        Data.expeditionLaunched = false;
        RaiseOngoingChanged();
        // Must come before OpenPopup, since Claim draws the amounts and stores them in the gains
        // fields passed there.
        rewards.Claim();
        ExpeditionRewardPopup?.OpenPopup(rewards.tokenDamageGains, rewards.tokenFireRateGains, rewards.tokenHealthGains,
            rewards.gemGains, rewards.boosterGains, rewards.ticketGains, rewards.randomBoosters);
        // Recounted after the flag is cleared, so the badge no longer includes this expedition.
        ExpeditionManager?.UpdateExpeditionsCount();
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnExpeditionCompleted(length);
        Zr.AD.OpenPlaque("extra_win");
    }

    static void RaiseOngoingChanged()
    {
        var handlers = onNumberOfOngoingExpeditionsChanged;
        handlers?.Invoke();
    }
}
