/*
 * Drives the Kestrel ad facade, its event holder, its proxy and its start-up component, and checks
 * what callers see before and after KestrelStartup.Launch. Launch is followed by host steps or
 * real-time runs where a test needs the start-up's frame or delayed work. Event tests call the
 * Raise methods directly, so no ad has to be shown. The facade, the proxy, the configuration, the
 * log and the analytics sink are reached through static members, so the order of calls inside a
 * test matters.
 */
using Engine;
using Ostrum;
using Xunit;

namespace Game.Tests.Publisher.Sdk;

public sealed class KestrelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world is set up before the
    /// test body and torn down by Dispose after it.
    /// </summary>
    readonly TestWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
    }

    static readonly Kestrel.AdInfo Info = new("unit-1", AdType.RewardedVideo, AdPlacementType.Default);

    void RunStartUp()
    {
        KestrelStartup.Launch();
        // Dividing by 1000f turns milliseconds into seconds without integer truncation, and the
        // extra 0.1 s carries the run past the deadline: a period of 5000 ms would give a run of
        // 5.1 s.
        _world.Host.RunForReal(TarvoBridge.INITIALIZATION_GRACE_PERIOD_MS / 1000f + 0.1f);
    }

    [Fact]
    public void The_application_start_gives_the_blackboard_assets_their_initial_values_once()
    {
        var seeded = new IntScriptableData("StartCount") { UseNameAsKey = true, Initialisation = () => 3 };
        // The asset must be on the blackboard before Launch, because the start-up is what runs
        // Initialisation.
        DataBank.Blackboard.dataKeys.Add(seeded);
        KestrelStartup.Launch();
        _world.Host.Step();
        Assert.Equal(3, seeded.Value);
        // 5 differs from what Initialisation returns, so a second seeding would show as a fall
        // back to 3.
        seeded.Value = 5;
        // A later scene's start-up object is a second copy: the application has started already.
        KestrelStartup.Launch();
        _world.Host.Step();
        Assert.Equal(5, seeded.Value);
    }

    [Fact]
    public void Event_handlers_are_held_once_and_removing_an_unknown_handler_does_nothing()
    {
        int calls = 0;
        Action<Kestrel.AdInfo> handler = _ => calls++;
        Kestrel.Events.onRewardedVideoAdClosedEvent += handler;
        // A plain C# event would now call the handler twice per raise; this one must keep a single
        // entry, so calls ends at 1.
        Kestrel.Events.onRewardedVideoAdClosedEvent += handler;
        // This lambda is a different delegate from the held one, so the removal has to leave the
        // held one in place.
        Kestrel.Events.onRewardedVideoAdClosedEvent -= _ => { };

        Kestrel.Events.RaiseRewardedVideoAdClosedEvent(Info);
        Assert.Equal(1, calls);

        Kestrel.Events.onRewardedVideoAdClosedEvent -= handler;
        Kestrel.Events.RaiseRewardedVideoAdClosedEvent(Info);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_start_up_makes_rewarded_videos_available_at_once_and_initialises_after_the_grace_period()
    {
        int initialised = 0, rewarded = 0;
        // Subscribes before Launch, since a handler added after initialisation gets no call, as
        // the end of the test shows.
        Kestrel.Events.onInitialized += () => initialised++;
        Kestrel.Events.onRewardedVideoAdRewardedEvent += (_, _) => rewarded++;
        Assert.False(Kestrel.IsRewardedVideoAdAvailable("unit-1"));

        KestrelStartup.Launch();
        // One frame is enough for the configuration and rewarded availability; the facade's own
        // IsInitialized still waits for the grace period.
        _world.Host.Step();
        Assert.True(Config.Initialized);
        Assert.True(Kestrel.IsRewardedVideoAdAvailable("unit-1"));
        Assert.False(Kestrel.IsHighValueRewardedVideoAdAvailable());
        Assert.False(Kestrel.Instance.IsInitialized);

        // The two runs bracket the deadline: false after about 4.9 s, true after about 5.1 s. A
        // changed grace period means changing these numbers too.
        _world.Host.RunForReal(4.9f);
        Assert.False(Kestrel.Instance.IsInitialized);
        _world.Host.RunForReal(0.2f);
        Assert.True(Kestrel.Instance.IsInitialized);
        Assert.Equal(1, initialised);

        Kestrel.ShowRewardedVideoAd("AmmoBox_RV", "unit-1");
        // Ten frames give a delayed reward time to arrive, so the zero shows that the show call
        // alone raises no reward event here.
        _world.Host.RunFrames(10);
        Assert.Equal(0, rewarded);

        // A late subscriber is not called, unlike the remote configuration's.
        int late = 0;
        Kestrel.Events.onInitialized += () => late++;
        _world.Host.RunFrames(2);
        Assert.Equal(0, late);
    }

    [Fact]
    public void Interstitials_are_never_available_and_log_their_attempts()
    {
        Assert.False(Kestrel.IsInterstitialAvailable("unit-2"));
        // Checked before the start-up, because the query stays silent until then; the same call
        // below does leave the message.
        Assert.False(Log.Contains("IsInterstitialAvailable===>"));
        RunStartUp();

        Assert.False(Kestrel.IsInterstitialAvailable("unit-2"));
        Assert.True(Log.Contains("IsInterstitialAvailable===>False", LogLevel.Error));
        Kestrel.ShowInterstitial("IS_when_wave_completed", "unit-2");
        Assert.True(Log.Contains("Õ¹Ê¾²åÆÁ¹ã¸æ", LogLevel.Error));
        Kestrel.ShowHighValueInterstitial("IS_before_new_game");
        Assert.True(Log.Contains("ShowHighValueInterstitial", LogLevel.Error));
        Assert.False(Kestrel.IsHighValueInterstitialAvailable());
    }

    [Fact]
    public void The_start_up_runs_once_per_process()
    {
        var first = KestrelStartup.Launch();
        // A component added by hand plays the second start-up object; the step lets it give way
        // while the first stays, and Launch then returns that first one.
        var second = new GameObject("another").AddComponent<KestrelStartup>();
        _world.Host.Step();

        Assert.True(Component.Alive(first));
        Assert.False(Component.Alive(second));
        Assert.Same(first, KestrelStartup.Launch());
    }

    [Fact]
    public void Analytics_calls_go_to_the_sink_and_the_log()
    {
        // No start-up comes first: the static calls reach the sink without it, and the sink keeps
        // them in call order, which the indexes below rely on.
        Kestrel.TrackDesignEvent("Miscellaneous:Ostrum:Initialized", 0);
        Kestrel.TrackResourceEvent(ResourceFlowType.Source, "Gem", 5, "reward", "dailyReward");
        Kestrel.TrackErrorEvent(ErrorSeverity.Error, "broken");
        Kestrel.TrackProgressionEvent(ProgressionStatus.Complete, "World_1", "Wave_2");

        var events = AnalyticsSink.Events;
        Assert.Equal(4, events.Count);
        Assert.Equal(new AnalyticsEvent(AnalyticsEventKind.Design, "Miscellaneous:Ostrum:Initialized", 0), events[0]);
        // The currency is held in Name and the amount in Value, so 5 is compared as 5.0.
        Assert.Equal((ResourceFlowType.Source, "Gem", 5.0, "reward", "dailyReward"), (events[1].Flow, events[1].Name, events[1].Value, events[1].ItemType, events[1].ItemId));
        Assert.Equal((ErrorSeverity.Error, "broken"), (events[2].Severity, events[2].Name));
        // The progression parts are joined with a colon into one name.
        Assert.Equal("World_1:Wave_2", events[3].Name);
        Assert.True(Log.Contains("Miscellaneous:Ostrum:Initialized", LogLevel.Info));

        AnalyticsSink.Clear();
        Assert.Empty(AnalyticsSink.Events);
    }

    [Fact]
    public void The_proxy_answers_a_placeholder_with_an_error_until_the_start_up_injects_the_facade()
    {
        var placeholder = KestrelProxy.Instance;
        Assert.NotNull(placeholder);
        // The placeholder accepts the call and drops it, so the sink stays empty and the log gets
        // the error.
        placeholder.TrackDesignEvent("DailyMissions:Opened", 0);
        Assert.Empty(AnalyticsSink.Events);
        Assert.True(Log.Contains("Kestrel implementation not injected in KestrelProxy. \n Use InjectImplementation to give packages Kestrel functionalities.", LogLevel.Error));
        Assert.NotNull(KestrelProxy.Events);
        Assert.True(Log.Contains("Kestrel events implementation not injected in KestrelProxy. \n Use InjectEventsImplementation to give packages Kestrel events functionalities.", LogLevel.Error));

        KestrelStartup.Launch();
        // Removes the errors logged by the placeholder above, which would otherwise make the last
        // check fail.
        Log.Clear();
        KestrelProxy.Instance.TrackDesignEvent("DailyMissions:Opened", 0);
        Assert.Single(AnalyticsSink.Designs("DailyMissions:Opened"));
        Assert.False(Log.Contains("not injected"));
    }

    [Fact]
    public void Proxy_event_handlers_are_wrapped_once_and_removed_through_their_wrapper()
    {
        KestrelStartup.Launch();
        var seen = new List<string>();
        // AdInfo converts implicitly to its placement id, which is why it can be added to a list
        // of strings. The delegate is kept in a variable because removal must pass the same one.
        Action<KestrelProxy.AdInfo> handler = info => seen.Add(info);
        KestrelProxy.Events.onRewardedVideoAdClosedEvent += handler;
        KestrelProxy.Events.onRewardedVideoAdClosedEvent += handler;

        Kestrel.Events.RaiseRewardedVideoAdClosedEvent(Info);
        Assert.Equal(new[] { "unit-1" }, seen);

        KestrelProxy.Events.onRewardedVideoAdClosedEvent -= handler;
        Kestrel.Events.RaiseRewardedVideoAdClosedEvent(Info);
        Assert.Single(seen);
        // A count of zero on the facade shows that the wrapper itself was removed, not merely
        // silenced.
        Assert.Equal(0, Kestrel.Events.SubscriberCount(nameof(Kestrel.Events.onRewardedVideoAdClosedEvent)));

        var availability = new List<(bool, string)>();
        Action<bool, KestrelProxy.AdInfo> onAvailability = (available, info) => availability.Add((available, info));
        KestrelProxy.Events.onRewardedVideoAvailabilityChangedEvent += onAvailability;
        KestrelProxy.Events.onInterstitialAdOpenedEvent += handler;
        Kestrel.Events.RaiseRewardedVideoAvailabilityChangedEvent(true, Info);
        Kestrel.Events.RaiseInterstitialAdOpenedEvent(Info);
        Assert.Equal(new[] { (true, "unit-1") }, availability);
        // One entry came from the closed event and one from the interstitial event, as both use
        // the same handler.
        Assert.Equal(2, seen.Count);

        KestrelProxy.Events.onRewardedVideoAvailabilityChangedEvent -= onAvailability;
        KestrelProxy.Events.onInterstitialAdOpenedEvent -= handler;
        Assert.Equal(0, Kestrel.Events.SubscriberCount(nameof(Kestrel.Events.onRewardedVideoAvailabilityChangedEvent)));
        Assert.Equal(0, Kestrel.Events.SubscriberCount(nameof(Kestrel.Events.onInterstitialAdOpenedEvent)));
    }

    [Fact]
    public void An_ad_record_converts_to_its_placement_id()
    {
        string id = Info;
        Assert.Equal("unit-1", id);
    }
}
