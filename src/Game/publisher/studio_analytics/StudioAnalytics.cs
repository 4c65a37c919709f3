/*
 * Turns play time and gameplay calls into named events with a float value, and drives the stored
 * record that supplies their numbers. Awake claims the static instance and loads the record, Start
 * hooks the SDK and configuration events, and Update adds time, checks milestones and marks the
 * record for saving. Events go either straight to the SDK or into one static backlog, which
 * OnSdkInitialized empties. Because record and backlog are static, code can queue events before a
 * component exists, but Awake replaces whatever the record held until then.
 */
using System.Globalization;
using Engine;
using Ostrum;

namespace Qv.Studio.Analytics;

/// <summary>
/// The game's front door for design analytics: counts play time (real seconds while the time
/// scale is above 0), sends the play-time milestones, keeps the tracked record, and holds
/// events back until the publisher SDK reports initialised. One instance, kept across scenes.
/// </summary>
public sealed class StudioAnalytics : Component
{
    static StudioAnalytics() => ProcessState.Join(typeof(StudioAnalytics), Reset);

    public const string playerPrefKey = TrackedDatas.playerPrefKey;

    /// <summary>
    /// Read through Instance, which yields null once the component is destroyed even if this
    /// reference is still set.
    /// </summary>
    static StudioAnalytics? _instance;
    public static StudioAnalytics? Instance => Alive(_instance) ? _instance : null;

    public static TrackedDatas trackedDatas = new();
    /// <summary>Real seconds since start-up at which the remote configuration was ready within the loader's wait.</summary>
    public static float TimeWhenOstrumLoaded;
    public static DateTime lastDateConnectionOnStart;
    /// <summary>
    /// Filled by both sending paths while the SDK is not initialised, and sent in the order added.
    /// </summary>
    public static readonly List<(string name, float value)> eventsBacklog = new();

    /// <summary>
    /// Highest milestone already passed for each counter. The two total-time marks are seeded from
    /// the stored record in Awake; the session marks start at 0, as session time does.
    /// </summary>
    public int lastMaxPlayedInMinutes;
    public int lastMaxPlayedIn10S;
    public int lastMaxSessionPlayedInMinutes;
    public int lastMaxSessionPlayedIn10S;
    public List<string> videoAdUnitLoadTimesTracked = new();

    /// <summary>
    /// No play time truncates to -1, so the first Update saves.
    /// </summary>
    int _lastSavedSecond = -1;
    bool _subscribed;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            // Removes only this duplicate component and leaves its object in place. Returning here
            // keeps the running instance's record from being loaded again.
            GameObject.Destroy(this);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        LoadRecord();
        // Stops milestones of earlier launches from being sent again: a stored 125 seconds gives 2
        // and 12, so the next events come at 130 seconds and 3 minutes.
        lastMaxPlayedInMinutes = (int)(trackedDatas.timePlayed / 60f);
        lastMaxPlayedIn10S = (int)(trackedDatas.timePlayed / 10f);
    }

    static void LoadRecord()
    {
        trackedDatas = TrackedDatas.Load();
        trackedDatas.timeSessionPlayed = 0;
        // Must be read before the date is overwritten below, since the same-day test compares the
        // previous launch with now. The first launch of a day counts as 0, the second as 1.
        lastDateConnectionOnStart = trackedDatas.lastDateConnection.dateTime;
        var now = WallClock.Now;
        // Whole dates: the same day of another month is another day.
        if (lastDateConnectionOnStart.Date == now.Date) trackedDatas.totalDailySession += 1;
        else trackedDatas.totalDailySession = 0;
        trackedDatas.lastDateConnection.dateTime = now;
        trackedDatas.Save();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        Kestrel.Events.onInitialized += OnSdkInitialized;
        _subscribed = true;
        // The SDK's event does not call late subscribers: events queued before it started go now.
        if (Kestrel.Instance.IsInitialized) OnSdkInitialized();

        TrackDesignEvent("Miscellaneous:DailySessions:" + trackedDatas.totalDailySession.ToString(CultureInfo.InvariantCulture), 0);
        // If configuration is already up, the recorded time is used, because the clock now would
        // be too late. Otherwise the handler reads the clock when the event arrives.
        if (Config.Initialized)
            TrackDesignEvent("Miscellaneous:Ostrum:OnInitialized", TimeWhenOstrumLoaded - GameLoader.TimeToLoadGameLoaderScene);
        else
            Config.OnInitialized += OnConfigInitialized;
    }

    void OnConfigInitialized()
    {
        TrackDesignEvent("Miscellaneous:Ostrum:OnInitialized", Clock.UnscaledTime - GameLoader.TimeToLoadGameLoaderScene);
        // Unsubscribes itself so the event is sent once.
        Config.OnInitialized -= OnConfigInitialized;
    }

    void OnSdkInitialized()
    {
        foreach (var (name, value) in eventsBacklog)
        {
            Log.Info("EVENT: tracking event from backlog: " + name + ", " + Format(value));
            // Calls the SDK directly rather than Send, which could add to the list while it is
            // being enumerated.
            Kestrel.TrackDesignEvent(name, value);
        }
        eventsBacklog.Clear();
    }

    protected override void Update()
    {
        if (Instance != this) return;
        var record = trackedDatas;
        float dt = Clock.UnscaledDeltaTime;
        bool running = Clock.TimeScale > 0;

        if (running) record.timePlayed += dt;
        Milestones(record.timePlayed, ref lastMaxPlayedInMinutes, ref lastMaxPlayedIn10S,
            "Playtime:TimePlayed:InMinutes:", "Playtime:TimePlayed:InSeconds:");
        if (running) record.timeSessionPlayed += dt;
        Milestones(record.timeSessionPlayed, ref lastMaxSessionPlayedInMinutes, ref lastMaxSessionPlayedIn10S,
            "Playtime:TimeSessionPlayed:InMinutes:", "Playtime:TimeSessionPlayed:InSeconds:");

        // The record is written once per second of play, not every frame, so a frame stays free of allocation.
        int second = (int)record.timePlayed;
        // While the time scale is 0 the play time stands still, so nothing is saved either.
        if (second == _lastSavedSecond) return;
        _lastSavedSecond = second;
        record.Save();
    }

    /// <summary>
    /// Sends an event only when a whole minute or ten-second mark is passed, so 0 is never sent. At
    /// 127 seconds the marks are 2 and 12, and the seconds event ends in 120. A long frame that
    /// jumps several marks sends just the latest one.
    /// </summary>
    void Milestones(float seconds, ref int lastMinutes, ref int lastTens, string minutesEvent, string secondsEvent)
    {
        int minutes = (int)(seconds / 60f);
        if (minutes > lastMinutes)
        {
            TrackDesignEvent(minutesEvent + minutes.ToString(CultureInfo.InvariantCulture), 0);
            lastMinutes = minutes;
        }
        int tens = (int)(seconds / 10f);
        if (tens > lastTens)
        {
            TrackDesignEvent(secondsEvent + ((int)seconds / 10 * 10).ToString(CultureInfo.InvariantCulture), 0);
            lastTens = tens;
        }
    }

    // Sending ---------------------------------------------------------------------

    public void TrackDesignEvent(string eventName, float eventValue) => Send(eventName, eventValue);

    /// <summary>The same as <see cref="TrackDesignEvent"/>, with log lines, for callers that run before the component exists.</summary>
    public static void TrackDesignEventBeforeInstantiate(string eventName, float eventValue)
    {
        if (Kestrel.Instance.IsInitialized)
        {
            Log.Info("EVENT: tracking event: " + eventName + ", " + Format(eventValue));
            Kestrel.TrackDesignEvent(eventName, eventValue);
            return;
        }
        Log.Info("EVENT: adding event to backlog: " + eventName + ", " + Format(eventValue));
        eventsBacklog.Add((eventName, eventValue));
    }

    static void Send(string eventName, float eventValue)
    {
        if (Kestrel.Instance.IsInitialized) Kestrel.TrackDesignEvent(eventName, eventValue);
        else eventsBacklog.Add((eventName, eventValue));
    }

    /// <summary>The whole seconds played so far, as an event value.</summary>
    static float WholeSecondsPlayed => MathF.Floor(trackedDatas.timePlayed);

    public void TrackDesignEventWithPlaytime(string designEvent) => TrackDesignEvent(designEvent, WholeSecondsPlayed);

    /// <summary>
    /// Version "2", step 3 and name "Jump" give "OnboardingCategory:V2:3_Jump". Starting a step
    /// above 1 also completes the one before it; step 1 or lower has no predecessor to complete.
    /// </summary>
    public void TrackOnboarding(string onboardingStepName, int onboardingStepOrder, string onboardingVersion)
    {
        TrackDesignEvent("OnboardingCategory:V" + onboardingVersion + ":" + onboardingStepOrder.ToString(CultureInfo.InvariantCulture)
            + "_" + onboardingStepName, WholeSecondsPlayed);
        if (onboardingStepOrder <= 1)
        {
            DefaultAnalytics.TutorialStepStarted(onboardingStepOrder);
            return;
        }
        DefaultAnalytics.TutorialStepCompleted();
        DefaultAnalytics.TutorialStepStarted(onboardingStepOrder);
    }

    /// <summary>The first availability of an ad unit in this launch, in seconds since start-up.</summary>
    public void TrackVideoAdUnitLoadTime(string adUnit)
    {
        // The list lives on the component and is not stored, so each launch reports an ad unit
        // afresh.
        if (videoAdUnitLoadTimesTracked.Contains(adUnit)) return;
        videoAdUnitLoadTimesTracked.Add(adUnit);
        TrackDesignEvent("Rewarded:FirstAvailability:" + adUnit, Clock.UnscaledTime);
    }

    public void TrackUpgradeProgression(string upgradeName, int progressionLevel)
        => TrackDesignEvent("Upgrade:General:" + upgradeName + ":lvl_" + progressionLevel.ToString(CultureInfo.InvariantCulture), WholeSecondsPlayed);

    public void TrackStratLevelCompleted(int stratLvl)
    {
        // The count already includes this completion, so a level's first one reports 1.
        int count = trackedDatas.StratCompleted(stratLvl);
        TrackDesignEvent("Strat:" + stratLvl.ToString(CultureInfo.InvariantCulture) + "Completed:" + count.ToString(CultureInfo.InvariantCulture), WholeSecondsPlayed);
    }

    public void TrackPlayerDeath()
    {
        var deaths = trackedDatas.playerDatas;
        deaths.nbrOfDeaths++;
        // Computed before the last death time is overwritten. With the last death at 40.5 and play
        // time 100.2 the value is 59; a first death measures from 0.
        float value = MathF.Floor(trackedDatas.timePlayed - deaths.lastTimeOfDeath);
        deaths.lastTimeOfDeath = trackedDatas.timePlayed;
        TrackDesignEvent("Player:Death:Death_" + deaths.nbrOfDeaths.ToString(CultureInfo.InvariantCulture), value);
    }

    static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void OnApplicationPause(bool paused)
    {
        // Saves on entering the pause, not on resuming.
        if (paused && Instance == this) trackedDatas.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (Instance == this) trackedDatas.Save();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Kestrel.Events.onInitialized -= OnSdkInitialized;
        Config.OnInitialized -= OnConfigInitialized;
        // A duplicate stops here, so it neither saves nor clears the slot held by the running
        // instance. Clearing the slot lets a later component take over.
        if (_instance != this) return;
        trackedDatas.Save();
        _instance = null;
    }

    /// <summary>Forgets the process-wide state (tests).</summary>
    internal static void Reset()
    {
        _instance = null;
        trackedDatas = new TrackedDatas();
        TimeWhenOstrumLoaded = 0;
        lastDateConnectionOnStart = default;
        eventsBacklog.Clear();
    }
}
