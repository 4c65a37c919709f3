/*
 * Decides when interstitials, rewarded videos and the banner may show, and passes the allowed
 * requests on to Kestrel. A request goes through a TryShow method, which checks a CanDisplay
 * property, stamps the timers, counts the trigger and picks an ad unit; Kestrel's events then come
 * back to the On methods, which restamp the timers, count the view and resume the game. The two
 * timestamps are the shared state, and a stamp set in the future acts as an extra delay. Awake
 * must run first, since it subscribes the handlers and starts the loading, and OnDestroy undoes
 * the subscriptions.
 */
using System.Globalization;
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The gate to the publisher SDK's advertising: paces interstitials (gap by days since the first
/// launch, start-up delay, pressure rule, no ads once remove-ads, starter pack or VIP is owned),
/// gates rewarded videos, loads the banner and keeps the view counters and their analytics.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>
    /// Hands ResetStatics to ProcessState before the type is first used, so the static fields below
    /// can be put back to their launch values.
    /// </summary>
    static AdsManager() => ProcessState.Join(typeof(AdsManager), ResetStatics);

    public const string INTERSTITIAL_AD_TRIGGERED_COUNT = "com.tarvogames.kestrel.interstitial_ad_triggered_count";
    public const string INTERSTITIAL_AD_WATCHED_COUNT = "com.tarvogames.kestrel.interstitial_ad_watched_count";
    public const string REWARDED_AD_TRIGGERED_COUNT = "com.tarvogames.kestrel.rewarded_ad_triggered_count";
    public const string REWARDED_AD_WATCHED_COUNT = "com.tarvogames.kestrel.rewarded_ad_watched_count";

    // Quality events are sent for the first 99 views of each kind only.
    const int QualityLimit = 100;
    const int PressureGapFallback = 30, PressureThresholdFallback = 5;
    /// <summary>
    /// Totals of watched ads that send an attribution event; Attribution compares for equality, so
    /// totals in between send nothing.
    /// </summary>
    static readonly int[] AttributionSteps = { 30, 50, 70, 100 };

    /// <summary>
    /// The one manager whose handlers are attached to the static events; Awake and OnDestroy both
    /// test it.
    /// </summary>
    static AdsManager? _registered;

    /// <summary>
    /// Counts closed interstitials only, not rewarded videos. It drives both the pressure rule and
    /// the remove-ads popup.
    /// </summary>
    public int isAdWatchedInSession;
    public static string adName = "";
    /// <summary>
    /// The lowest float makes the time since the last ad enormous, so no gap holds back the first
    /// ad unless Awake sets a start-up delay.
    /// </summary>
    float _lastInterstitialTime = float.MinValue;
    float _lastRewardedTime = float.MinValue;
    /// <summary>
    /// Written only by the availability event and ResetStatics, and read in place of
    /// CanDisplayRewarded when a placement uses the fast unit.
    /// </summary>
    public static bool fastRewardedAdAvailable;
    public bool lastRVWatchedDuringRun;

    /// <summary>What the facade answers about loaded ads; replaceable so a test can stand in for an ad network.</summary>
    internal Func<bool> interstitialAvailable = () => Kestrel.IsInterstitialAvailable(null!);
    internal Func<bool> rewardedAvailable = () => Kestrel.IsRewardedVideoAdAvailable(null!);
    internal Func<bool> highValueInterstitialAvailable = Kestrel.IsHighValueInterstitialAvailable;
    internal Func<bool> highValueRewardedAvailable = Kestrel.IsHighValueRewardedVideoAdAvailable;
    /// <summary>Shows a rewarded video of a unit through the facade; replaceable so a test can see which unit.</summary>
    internal Action<string, string?> showRewardedVideo = (name, unit) => Kestrel.ShowRewardedVideoAd(name, unit!);

    static float Now => Clock.UnscaledTime;
    static SaveContainer Save => SaveManager.saveContainer;

    public bool InterstitialEnabled => DVR.IS_ENABLED;
    public bool RewardedEnabled => DVR.RV_ENABLED;
    public bool BannersEnabled => DVR.BANNERS_ENABLED;
    public bool AdsEnabled => DVR.ADS_ENABLED;
    public float minTimeBetweenRewarded => (float)DVR.MIN_TIME_BETWEEN_RV;
    public float addtionalDelayAfterRewarded => (float)DVR.IS_ADDITIONAL_DELAY_AFTER_RV;
    public static string FastRewardedVideoAdUnitID => DVR.ANDROID_FAST_REWARDED_VIDEO_AD_UNIT_ID;

    /// <summary>
    /// Works out the gap afresh on each read, so a changed setting or one more watched ad counts at
    /// once. The pressure rule wins once its threshold is reached; otherwise the age of the install
    /// decides.
    /// </summary>
    public float minTimeBetweenInterstitials
    {
        get
        {
            if (DVR.IS_PRESSURE_AFTER_X_IS_WATCHED_ENABLED)
            {
                var (gap, threshold) = ParsePressure(DVR.IS_PRESSURE_AFTER_X_IS_WATCHED);
                if (isAdWatchedInSession >= threshold) return gap;
            }
            // Whole calendar dates are compared, not elapsed hours: a first launch at 23:50 is
            // already one day old at 00:10. Day 0 uses D0, days 1 and 2 use D1, and day 3 onwards
            // uses D3.
            int days = (WallClock.Now.Date - Save.progression.firstLaunchDate.Date).Days;
            if (days < 1) return DVR.IS_PRESSURE_D0;
            if (days < 3) return DVR.IS_PRESSURE_D1;
            return DVR.IS_PRESSURE_D3;
        }
    }

    public float interstitialAdsDelayFromAwake
        => (float)(Save.isFirstLaunch ? DVR.IS_DELAY_FROM_FIRST_SESSION : DVR.IS_DELAY_FROM_REPEATED_SESSION);

    /// <summary>
    /// The gap must be strictly exceeded, and the facade is asked about a loaded ad only after
    /// every other condition holds.
    /// </summary>
    public bool CanDisplayInterstitial
        => Now - _lastInterstitialTime > minTimeBetweenInterstitials && DVR.IS_ENABLED && DVR.ADS_ENABLED
           && !Save.iAP.NoAd && interstitialAvailable();

    /// <summary>
    /// Unlike the interstitial and the banner, this does not look at NoAd, so owners of ad removal
    /// can still watch videos for rewards.
    /// </summary>
    public bool CanDisplayRewarded
        => Now - _lastRewardedTime > minTimeBetweenRewarded && DVR.RV_ENABLED && DVR.ADS_ENABLED && rewardedAvailable();

    public bool CanDisplayBanner => DVR.BANNERS_ENABLED && DVR.ADS_ENABLED && !Save.iAP.NoAd;

    /// <summary>Gap in seconds and the interstitial count of this launch after which it applies; bad parts fall back to 30 and 5.</summary>
    internal static (int gap, int threshold) ParsePressure(string? text)
    {
        // Each part falls back on its own: "20,4" gives (20, 4), "20" gives (20, 5), "x,4" gives
        // (30, 4), and null or empty text gives (30, 5).
        var parts = (text ?? "").Split(',');
        int gap = parts.Length > 0 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var g) ? g : PressureGapFallback;
        int threshold = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : PressureThresholdFallback;
        return (gap, threshold);
    }

    protected override void Awake()
    {
        // A second living manager destroys itself before subscribing, otherwise each ad event
        // would be handled and counted twice. One that is no longer alive is simply replaced.
        if (Alive(_registered) && _registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _registered = this;
        // Shifts the stamp so that the ordinary gap check opens after the delay. With a gap of 30
        // and a delay of 60 the stamp is Now + 30, and the check passes once just over 60 seconds
        // have gone by. A delay of zero leaves the first interstitial free at once.
        if (interstitialAdsDelayFromAwake > 0)
            _lastInterstitialTime = Now - minTimeBetweenInterstitials + interstitialAdsDelayFromAwake;

        // The handlers are attached before the load calls below, so that an answer to a load finds
        // them in place. Each line here needs its counterpart in OnDestroy.
        Kestrel.Events.onInterstitialAdClosedEvent += OnInterstitialAdClosedInfo;
        Kestrel.Events.onRewardedVideoAdClosedEvent += OnRewardedVideoAdClosedInfo;
        Kestrel.Events.onRewardedVideoAdRewardedEvent += onRewardedVideoAdRewardedEvent;
        Kestrel.Events.onInterstitialAdOpenedEvent += OnInterstitialAdOpenedInfo;
        Kestrel.Events.onRewardedVideoAdStartedEvent += OnRewardedVideoAdStartedInfo;
        Kestrel.Events.onBannerAdLoadedEvent += OnBannerAdLoadedInfo;
        Kestrel.Events.onRewardedVideoAvailabilityChangedEvent += OnRewardedVideoAvailabilityChangedEvent;

        LoadBanner(new Color(0, 0, 0, 0));
        LoadHighValueAds();
        LoadFastRewardedAds();
    }

    protected override void OnDestroy()
    {
        // The facade's events are static: a destroyed manager must not keep answering them.
        if (_registered != this) return;
        // Only the registered manager gets this far; a duplicate dropped in Awake never subscribed
        // and must not clear the field of the one that stays.
        _registered = null;
        Kestrel.Events.onInterstitialAdClosedEvent -= OnInterstitialAdClosedInfo;
        Kestrel.Events.onRewardedVideoAdClosedEvent -= OnRewardedVideoAdClosedInfo;
        Kestrel.Events.onRewardedVideoAdRewardedEvent -= onRewardedVideoAdRewardedEvent;
        Kestrel.Events.onInterstitialAdOpenedEvent -= OnInterstitialAdOpenedInfo;
        Kestrel.Events.onRewardedVideoAdStartedEvent -= OnRewardedVideoAdStartedInfo;
        Kestrel.Events.onBannerAdLoadedEvent -= OnBannerAdLoadedInfo;
        Kestrel.Events.onRewardedVideoAvailabilityChangedEvent -= OnRewardedVideoAvailabilityChangedEvent;
    }

    // Showing -----------------------------------------------------------------------------

    public bool TryShowInterstitial(string placementName, string? placementId)
    {
        if (!CanDisplayInterstitial) return false;
        // Reports the time since the previous stamp, so it has to run before the stamp is
        // overwritten.
        Kestrel.TrackDesignEvent("Interstitials:Called", Now - _lastInterstitialTime);
        // Stamped already at the request so that a second call cannot pass the gap check while
        // this ad is pending; closing the ad stamps it again.
        _lastInterstitialTime = Now;
        CountWithQuality(INTERSTITIAL_AD_TRIGGERED_COUNT, "Quality:OrderedInter:Triggered:");
        // The high-value ad is preferred when it is enabled and loaded. It takes no placement id,
        // so placementId matters only for the ordinary ad.
        if (DVR.HVA_IS_ENABLED && highValueInterstitialAvailable()) Kestrel.ShowHighValueInterstitial(placementName);
        else Kestrel.ShowInterstitial(placementName, placementId!);
        return true;
    }

    /// <summary>
    /// Returns true when a video was requested. The reward is not granted here: it is reported
    /// later through the rewarded event.
    /// </summary>
    public bool TryShowRewardVideo(string placementName, string? placementId, bool inRunRV)
    {
        // The idle and comeback offers may use the fast unit, which has its own availability.
        bool fast = DVR.FAST_RV_ENABLED && placementName is "IDLE_REWARD" or "COMEBACK_BOOST";
        // A fast placement depends on its own flag alone and skips the gap and switches in
        // CanDisplayRewarded. If no fast video is loaded the call fails; it does not fall back to
        // the ordinary unit.
        if (fast ? !fastRewardedAdAvailable : !CanDisplayRewarded) return false;
        // Kept until the closed event, which carries no such flag, so that OnRewardedVideoAdClosed
        // can tell whether to report the daily mission.
        lastRVWatchedDuringRun = inRunRV;
        adName = placementName;
        // An interstitial waiting in the future (the start-up delay) is dropped: the video restarts the timer.
        if (_lastInterstitialTime > Now)
            StudioAnalytics.Instance?.TrackDesignEvent("Miscellaneous:OnboardingInterTimerReset", _lastInterstitialTime - Now);
        // Both timers restart, so an interstitial cannot follow directly on a requested video.
        _lastInterstitialTime = Now;
        _lastRewardedTime = Now;
        CountWithQuality(REWARDED_AD_TRIGGERED_COUNT, "Quality:OrderedRV:Triggered:");
        if (fast) showRewardedVideo(placementName, FastRewardedVideoAdUnitID);
        else if (DVR.HVA_RV_ENABLED && highValueRewardedAvailable()) Kestrel.ShowHighValueRewardedVideoAd(placementName);
        else showRewardedVideo(placementName, placementId);
        return true;
    }

    static void CountWithQuality(string key, string eventPrefix)
    {
        // The count lives in the key-value store and so runs on across launches. The 99th view
        // sends an event ending in 99; from the 100th on only the number is stored.
        int n = KeyValueStore.GetInt(key, 0) + 1;
        if (n < QualityLimit)
            StudioAnalytics.Instance?.TrackDesignEventWithPlaytime(eventPrefix + n.ToString(CultureInfo.InvariantCulture));
        KeyValueStore.SetInt(key, n);
    }

    static void Attribution(string prefix, int total)
    {
        // The totals grow by one per view, so each step is met exactly once: a total of 30 sends
        // "IS_watched_30", while 31 sends nothing.
        if (Array.IndexOf(AttributionSteps, total) >= 0)
            Kestrel.TrackAttributionEvent(prefix + total.ToString(CultureInfo.InvariantCulture));
    }

    // Facade events --------------------------------------------------------------------------

    void OnInterstitialAdClosedInfo(Kestrel.AdInfo info) => OnInterstitialAdClosed(info.PlacementId);
    void OnRewardedVideoAdClosedInfo(Kestrel.AdInfo info) => OnRewardedVideoAdClosed(info.PlacementId);
    void OnInterstitialAdOpenedInfo(Kestrel.AdInfo info) => OnInterstitialAdOpened(info.PlacementId);
    void OnRewardedVideoAdStartedInfo(Kestrel.AdInfo info) => OnRewardedVideoAdStarted(info.PlacementId);
    void OnBannerAdLoadedInfo(Kestrel.AdInfo info) => OnBannerAdLoadedEvent(info.PlacementId);

    public void OnInterstitialAdClosed(string adUnit)
    {
        // Counting the gap from the close keeps the time spent inside the ad from using it up.
        _lastInterstitialTime = Now;
        GameReferences.Instance?.speedManager?.UnPause();
        isAdWatchedInSession++;
        CountWithQuality(INTERSTITIAL_AD_WATCHED_COUNT, "Quality:OrderedInter:Watched:");
        var p = Save.progression;
        p.totalISwatched++;
        Attribution("IS_watched_", p.totalISwatched);
        // The equality test, made after the increment, offers the popup at one count only: with a
        // setting of 3 it comes after the third interstitial of the session and not after the
        // fourth.
        if (DVR.POPUP_IAP_PLACEMENT_AFTER_IS && isAdWatchedInSession == DVR.POPUP_IAP_PLACEMENT_IS_SHOWED_BEFORE_REMOVE_AD)
            PurchaseManager.Instance?.ShowRemoveAdPopup("AfterIsShowed");
    }

    public void OnRewardedVideoAdClosed(string adUnit)
    {
        _lastRewardedTime = Now;
        // The stamp lies ahead of the clock by the extra delay. With a delay of 20 and a gap of
        // 30, the next interstitial has to wait until more than 50 seconds after the close.
        _lastInterstitialTime = Now + addtionalDelayAfterRewarded;
        GameReferences.Instance?.speedManager?.UnPause();
        var p = Save.progression;
        p.totalRVwatched++;
        Attribution("RV_watched_", p.totalRVwatched);
        if (lastRVWatchedDuringRun)
            GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnRVWatchedDuringRun();
    }

    public void onRewardedVideoAdRewardedEvent(Kestrel.VideoAdReward reward, Kestrel.AdInfo info)
    {
        // Sets the same kind of stamp as the closed handler, so the extra delay holds whichever of
        // the two events arrives last.
        _lastInterstitialTime = Now + addtionalDelayAfterRewarded;
        OnRewardedWatchedAnalytics();
    }

    public void OnRewardedWatchedAnalytics()
    {
        // Counts granted rewards, whereas totalRVwatched in the save counts closed videos, so the
        // two numbers can differ.
        CountWithQuality(REWARDED_AD_WATCHED_COUNT, "Quality:OrderedRV:Watched:");
        if (Save.progression.onboardingStep <= 10)
            StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Miscellaneous:RVWatchedOnOnboarding");
    }

    public void OnRewardedVideoAvailabilityChangedEvent(bool available, Kestrel.AdInfo adInfo)
    {
        // Losing any unit ends here; only the fast unit's loss changes state, and load times are
        // reported only for units that became available.
        if (!available)
        {
            // A lost fast video is no longer there to show.
            if (adInfo.PlacementId == FastRewardedVideoAdUnitID) fastRewardedAdAvailable = false;
            return;
        }
        if (adInfo.PlacementId == FastRewardedVideoAdUnitID) fastRewardedAdAvailable = true;
        StudioAnalytics.Instance?.TrackVideoAdUnitLoadTime(adInfo.PlacementId);
    }

    public void OnBannerAdLoadedEvent(string adUnit)
    {
        // Checked again because ads may have been removed between the load request and its answer.
        if (CanDisplayBanner) Kestrel.ShowBanner();
    }

    public void OnRewardedVideoAdStarted(string adUnit) { }
    public void OnInterstitialAdOpened(string adUnit) { }

    // Loading ---------------------------------------------------------------------------------

    public bool LoadBanner(Color backgroundColor)
    {
        // Fully transparent black stands for "no colour given", which is what Awake passes, and
        // becomes opaque white.
        if (ColorClose(backgroundColor, new Color(0, 0, 0, 0))) backgroundColor = new Color(1, 1, 1, 1);
        if (!CanDisplayBanner) return false;
        Kestrel.LoadBanner(backgroundColor, null!);
        return true;
    }

    static bool ColorClose(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        // Compares the squared distance, so colours count as equal when they lie less than 0.00001
        // apart over all four channels.
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    public void LoadHighValueAds()
    {
        if (DVR.HVA_IS_ENABLED) Kestrel.LoadHighValueInterstitial();
        if (DVR.HVA_RV_ENABLED) Kestrel.LoadHighValueRewardedVideoAd();
    }

    public void LoadFastRewardedAds()
    {
        if (!DVR.FAST_RV_ENABLED) return;
        // Loading is skipped only when neither popup can open; one that can is enough to need the
        // fast video.
        if (ComebackBoostRVPopup.CannotOpenPopup() && IdleRewardsManager.CannotOpenPopup()) return;
        Kestrel.LoadExtraRewardedVideoAd(FastRewardedVideoAdUnitID);
    }

    /// <summary>Process-wide state back to launch (tests).</summary>
    internal static void ResetStatics()
    {
        adName = "";
        fastRewardedAdAvailable = false;
        _registered = null;
    }
}
