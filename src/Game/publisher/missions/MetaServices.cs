/*
 * Holds one shared services object and reports package events through the Kestrel proxy. Start-up
 * has to go in order: SetInstance, then RegisterPackage for the packages, then MarkInitialized. An
 * event method looks its package up, reads or writes a flag in KeyValueStore, and hands the event
 * to Queue, which sends it or parks it on the instance until MarkInitialized drains the queue.
 * SetInstance clears the initialized flag, so a new instance queues again until it is marked.
 */
using Engine;

/// <summary>
/// Service locator of the publisher's meta packages, and their once-only package analytics
/// ("Installed", "Enabled", "Suggested", "Triggered"), kept in the key-value store.
/// </summary>
public sealed class MetaServices
{
    static MetaServices() => ProcessState.Join(typeof(MetaServices), () => { _instance = null; _initialized = false; });

    static MetaServices? _instance;
    static bool _initialized;

    public object? assets;
    public IGameInfo? gameInfo;
    public bool injectKestrelProxy;
    public IMetaServicesKestrelProxy? kestrelProxy;
    public object? storeService;
    public object? rewardVideoService;
    public readonly Dictionary<string, PackageInfo> Packages = new();
    public readonly Queue<(string packageId, string eventName)> PackageAnalyticsQueue = new();

    public static MetaServices? Instance => _instance;
    public static bool Initialized => _initialized;
    public static IGameInfo? GameInfo => _instance?.gameInfo;

    /// <summary>Makes <paramref name="services"/> the instance; sends are queued until <see cref="MarkInitialized"/>.</summary>
    public static void SetInstance(MetaServices? services)
    {
        _instance = services;
        _initialized = false;
    }

    /// <summary>Adds a package to the registry once by its id.</summary>
    public static void RegisterPackage(PackageInfo info)
    {
        // The first registration of an id wins, and without an instance the call does nothing, so
        // SetInstance has to come before it.
        if (_instance == null || _instance.Packages.ContainsKey(info.Id)) return;
        _instance.Packages[info.Id] = info;
        Log.Info(string.Format("Registered package {0}", info.Id));
    }

    /// <summary>From now on sends go out at once; the queued ones go first.</summary>
    public static void MarkInitialized()
    {
        _initialized = true;
        if (_instance == null) return;
        while (_instance.PackageAnalyticsQueue.Count > 0)
        {
            var (id, name) = _instance.PackageAnalyticsQueue.Dequeue();
            // The queue holds ids, not infos, so the package is looked up again here and an id
            // that is no longer registered is passed over.
            if (_instance.Packages.TryGetValue(id, out var info)) Send(info, name);
        }
    }

    /// <summary>
    /// Id "shop" with suffix "_Enabled" gives "PackageAnalytics_shop_Enabled"; changing this format
    /// would orphan flags already stored and send those events again.
    /// </summary>
    static string Key(string id, string suffix) => "PackageAnalytics_" + id + suffix;

    static bool TryFind(string id, out PackageInfo info)
    {
        info = null!;
        if (_instance != null && _instance.Packages.TryGetValue(id, out var found)) { info = found; return true; }
        Log.Error(string.Format("Cannot find package info for id {0}", id));
        return false;
    }

    public static void PackageAnalyticsInstalled(string id)
    {
        if (!TryFind(id, out var info)) return;
        if (KeyValueStore.GetInt(Key(id, "_Installed"), 0) != 0) return;
        Queue(info, "Installed");
        KeyValueStore.SetInt(Key(id, "_Installed"), 1);
    }

    public static void PackageAnalyticsEnabled(string id, bool enabled)
    {
        if (!TryFind(id, out var info)) return;
        // Disabling clears the flag, so the next enable counts as new: enable, enable, disable,
        // enable queues two events.
        if (!enabled) { KeyValueStore.SetInt(Key(id, "_Enabled"), 0); return; }
        if (KeyValueStore.GetInt(Key(id, "_Enabled"), 0) != 0) return;
        Queue(info, "Enabled");
        KeyValueStore.SetInt(Key(id, "_Enabled"), 1);
    }

    public static void PackageAnalyticsSuggested(string id, bool suggested)
    {
        if (!TryFind(id, out var info)) return;
        // Suggested has no repeat check, so each call with true queues an event; the stored flag
        // serves PackageAnalyticsTriggered.
        if (suggested) Queue(info, "Suggested");
        KeyValueStore.SetInt(Key(id, "_Suggested"), suggested ? 1 : 0);
    }

    public static void PackageAnalyticsTriggered(string id)
    {
        if (!TryFind(id, out var info)) return;
        // The flag is read but not cleared, so triggers keep counting until a call suggests false.
        if (KeyValueStore.GetInt(Key(id, "_Suggested"), 0) == 1) Queue(info, "Triggered");
    }

    static void Queue(PackageInfo info, string eventName)
    {
        // The instance can't be null here, because callers reach this method after TryFind has
        // succeeded.
        if (_initialized) Send(info, eventName);
        else _instance!.PackageAnalyticsQueue.Enqueue((info.Id, eventName));
    }

    static void Send(PackageInfo info, string eventName)
    {
        if (!KestrelProxy.IsInjected) return;
        KestrelProxy.Instance.TrackDesignEvent(DefaultAnalytics.Sanitize("InternalPackage:" + info.AnalyticsName + ":" + info.Version + ":" + eventName), 0);
    }
}
