/*
 * Exercises a mission manager's generate, restore, set and claim paths with fake missions, and
 * also checks a currency button and the package analytics queue. Tests build a manager through a
 * helper, set up the pool or a stored record, and only then call Init, which either restores the
 * saved ids or generates a set. Results are checked both on the live manager and by parsing the
 * saved record back out of the key-value store. The data bank, the store, the services instance
 * and the analytics proxy are reached statically, so setup and teardown must keep one test's
 * values out of the next.
 */
using Engine;
using Game.Tests.Publisher.Sdk;
using Xunit;

namespace Game.Tests.Missions;

public sealed class MissionBaseTests : IDisposable
{
    readonly TestWorld _w = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this clears the static bank before every one.
    /// The field initializer for the world has already run by then.
    /// </summary>
    public MissionBaseTests() => DataBank.Clear();

    public void Dispose()
    {
        _w.Dispose();
    }

    /// <summary>
    /// Stands in for a real mission and counts Init, Reset and Dispose calls, so a test can tell
    /// one disposal from two. Completion and claim are plain settable flags, which lets a test
    /// prepare a mission's state before the manager sees it.
    /// </summary>
    sealed class FakeMission(string id) : IMission
    {
        public string Id { get; } = id;
        public string Name => Id;
        public string? Icon => null;
        public MissionTier? Tier => null;
        public MissionReward? RewardType => null;
        public int Reward => 1;
        public string Group => "";
        public string ProgressionInfo => "";
        public float ProgressionAmount => IsCompleted ? 1 : 0;
        public bool IsCompleted { get; set; }
        public bool CanBeClaimed => IsCompleted && !HasBeenClaimed;
        public bool HasBeenClaimed { get; set; }
        public bool CanBeCompleted => true;
        public MissionSkipMode SkipMode => MissionSkipMode.None;
        public MissionSkipType SkipType => MissionSkipType.RewardVideo;
        public IMissionCurrencyCost? CurrencySkip => null;
        public MissionReplaceType ReplaceType => MissionReplaceType.RewardVideo;
        public IMissionCurrencyCost? CurrencyReplace => null;
        public object? CustomData => null;
        public M? GetCustomData<M>() where M : class => null;
        public int Inits, Resets, Disposals;
        /// <summary>
        /// Ignores force and does not check completion. The flag is set before the event is raised,
        /// so a handler that reads CanBeClaimed already gets false.
        /// </summary>
        public void Claim(object? source, bool force) { HasBeenClaimed = true; Claimed?.Invoke(this); }
        public void Init() => Inits++;
        public void Reset() { Resets++; IsCompleted = HasBeenClaimed = false; }
        public void ForceCompleted() { IsCompleted = true; Completed?.Invoke(this); }
        public void Dispose() => Disposals++;
        /// <summary>
        /// The empty accessors accept a handler and drop it, so nothing can be notified of progress
        /// through this fake.
        /// </summary>
        public event Action<IMission>? ProgressionChanged { add { } remove { } }
        public event Action<IMission>? Completed;
        public event Action<IMission>? Claimed;
    }

    sealed class TestManager : MissionManagerBase<TestManager, MissionSaveBase>
    {
        public const string Key = "TestMissions";
        public readonly List<FakeMission> Pool = Enumerable.Range(1, 9).Select(i => new FakeMission("m" + i)).ToList();
        public override string SaveKeyName => Key;
        /// <summary>
        /// Takes matches in pool order, which makes the generated ids predictable: with count 3 and
        /// a filter rejecting m1 to m3, the result is m4, m5, m6. Fewer than count come back when
        /// the filter leaves too few.
        /// </summary>
        public override IMission[] CreateMissions(int count, Predicate<IMission> filter) => Pool.Where(m => filter(m)).Take(count).ToArray<IMission>();
        public override IMission[] GetAllMissions(Predicate<IMission> filter) => Pool.Where(m => filter(m)).ToArray<IMission>();
    }

    static TestManager NewManager()
    {
        var m = new GameObject("Missions").AddComponent<TestManager>();
        // Must be set before Init, because the size of a generated set follows from it.
        m.missionsCount = 3;
        m.completedMissionsCount = new IntScriptableData("completedMissions");
        return m;
    }

    /// <summary>
    /// Reads the record from the store rather than from the manager, so it proves what was saved.
    /// System.Text.Json skips public fields unless IncludeFields is set.
    /// </summary>
    static MissionSaveBase Stored() =>
        System.Text.Json.JsonSerializer.Deserialize<MissionSaveBase>(KeyValueStore.GetString(TestManager.Key), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;

    [Fact]
    public void An_empty_record_generates_a_new_set_which_is_saved_and_a_second_generation_avoids_it()
    {
        var m = NewManager();
        int updates = 0;
        // Subscribed before Init, since the one update counted below is raised during that call.
        m.MissionsUpdated += () => updates++;
        m.Init();
        Assert.Equal(new[] { "m1", "m2", "m3" }, m.Missions!.Select(x => x.Id));
        Assert.Equal(new[] { "m1", "m2", "m3" }, Stored().currentMissions);
        Assert.Equal(1, updates);

        // The filter now rejects the current set, so the pool yields the next three. The old ids
        // move to previousMissions and their missions are disposed exactly once.
        m.GenerateNewMissions();
        Assert.Equal(new[] { "m4", "m5", "m6" }, m.Missions!.Select(x => x.Id));
        Assert.Equal(new[] { "m1", "m2", "m3" }, Stored().previousMissions);
        Assert.All(m.Pool.Take(3), x => Assert.Equal(1, x.Disposals));
    }

    [Fact]
    public void A_restored_set_keeps_its_ids_and_a_claimed_mission_is_disposed_but_still_counted()
    {
        // The record has to be in place before Init. It holds two ids although the manager's count
        // is 3, which shows that a restored set is not topped up.
        KeyValueStore.SetString(TestManager.Key, """{"previousMissions":[],"currentMissions":["m2","m5"]}""");
        var m = NewManager();
        // Pool indexes start at zero, so Pool[1] is m2, already claimed, and Pool[4] is m5,
        // completed but waiting for its claim. Each counter below is therefore 1, and each for a
        // different mission.
        m.Pool[1].IsCompleted = m.Pool[1].HasBeenClaimed = true;
        m.Pool[4].IsCompleted = true;
        m.Init();
        Assert.Equal(new[] { "m2", "m5" }, m.Missions!.Select(x => x.Id));
        Assert.Equal(1, m.Pool[1].Disposals);
        Assert.Equal(1, m.ClaimedMissionsCount);
        Assert.Equal(1, m.completedMissionsCount!.Value);

        IMission? claimed = null;
        m.MissionClaimed += x => claimed = x;
        // Claiming m5 raises its event, which the manager passes on while the completed count
        // drops from 1 to 0.
        m.Pool[4].Claim(null, false);
        Assert.Same(m.Pool[4], claimed);
        Assert.Equal(0, m.completedMissionsCount.Value);
    }

    [Fact]
    public void Set_missions_listens_to_the_new_set_refreshes_the_count_and_saves_it()
    {
        var m = NewManager();
        m.Init();
        var set = new[] { m.Pool[7], m.Pool[8] };
        m.SetMissions(set, reset: true);
        Assert.Equal(new[] { "m8", "m9" }, Stored().currentMissions);
        Assert.Equal(1, m.Pool[7].Resets);

        // Completing m9 changes the count only if the manager subscribed to the missions passed to
        // SetMissions.
        m.Pool[8].ForceCompleted();
        Assert.Equal(1, m.completedMissionsCount!.Value);
        Assert.Equal(1, m.Pool[8].Disposals); // a completed mission stops tracking at once
    }

    [Fact]
    public void The_currency_button_is_usable_when_the_balance_equals_the_cost_and_not_without_a_currency()
    {
        var button = new GameObject("Pay").AddComponent<UIUseCurrencyButton>();
        var changes = new List<bool>();
        button.UsabilityChanged += changes.Add;
        // With no currency assigned the button stays unusable, whatever the cost.
        button.Cost = 5;
        Assert.False(button.CanBeUsed);
        var gems = new CurrencyData("gems") { Value = 4 };
        button.CurrencyData = gems;
        Assert.False(button.CanBeUsed);
        gems.Value = 5;
        Assert.True(button.CanBeUsed);
        // A balance of 4 against a cost of 5 raises no event, as the button was already unusable.
        // Only the move to 5 flips the state, hence a single entry.
        Assert.Equal(new[] { true }, changes);
    }

    [Fact]
    public void Package_analytics_send_once_queue_until_initialised_and_resend_enabled_after_a_disable()
    {
        var services = new MetaServices();
        services.Packages["daily"] = new PackageInfo { Id = "daily", AnalyticsName = "Daily Missions", Version = "1.2" };
        MetaServices.SetInstance(services);
        var bridge = new RecordingKestrelBridge();
        KestrelProxy.InjectImplementation(bridge);
        // The proxy is static, so the finally block resets it even when an assertion fails;
        // otherwise the recording bridge would stay in place for later tests.
        try
        {
            MetaServices.PackageAnalyticsInstalled("daily");
            // The repeat is dropped while still queued: after initialisation one event goes out,
            // with the space in the analytics name turned into an underscore.
            MetaServices.PackageAnalyticsInstalled("daily");
            Assert.Empty(bridge.Designs);
            MetaServices.MarkInitialized();
            Assert.Equal(new[] { "InternalPackage:Daily_Missions:1.2:Installed" }, bridge.Designs);

            MetaServices.PackageAnalyticsEnabled("daily", true);
            MetaServices.PackageAnalyticsEnabled("daily", true);
            // Disabling sends nothing itself but allows Enabled to be sent again, so the calls
            // true, true, false, true give two events. The Triggered call before Suggested sends
            // nothing, and the one after it does.
            MetaServices.PackageAnalyticsEnabled("daily", false);
            MetaServices.PackageAnalyticsEnabled("daily", true);
            MetaServices.PackageAnalyticsTriggered("daily");
            MetaServices.PackageAnalyticsSuggested("daily", true);
            MetaServices.PackageAnalyticsTriggered("daily");
            Assert.Equal(new[] { "Installed", "Enabled", "Enabled", "Suggested", "Triggered" }, bridge.Designs.Select(d => d.Split(':')[^1]));

            MetaServices.PackageAnalyticsInstalled("unknown");
            Assert.Contains(Log.Entries, e => e.Message == "Cannot find package info for id unknown");
        }
        finally { KestrelProxy.Reset(); }
    }
}
