public sealed partial class Kestrel
{
    /// <summary>
    /// The SDK's ad and initialisation events. A handler is held once; removing one that is not
    /// held does nothing; unlike the remote configuration's event, a late subscriber to
    /// <see cref="onInitialized"/> is not called.
    /// </summary>
    public static class Events
    {
        /// <summary>
        /// Each event has its own HandlerList behind custom accessors instead of the delegate field
        /// C# would generate. The list is what holds a handler once, which a plain += on a delegate
        /// would not do. The field is readonly, so the list lives as long as the class and Reset
        /// empties it in place.
        /// </summary>
        static readonly HandlerList<Action> _onInitialized = new();
        /// <summary>
        /// Since a late subscriber gets no call, code that may start after the SDK should read
        /// Kestrel.Instance.IsInitialized first and subscribe only if that is false.
        /// </summary>
        public static event Action onInitialized { add => _onInitialized.Add(value); remove => _onInitialized.Remove(value); }
        /// <summary>
        /// The payload is an AdInfo, a readonly struct: a handler receives its own copy, and can
        /// pass it straight to a parameter of type string, which then gets the placement id.
        /// </summary>
        static readonly HandlerList<Action<AdInfo>> _onRewardedVideoAdClosedEvent = new();
        public static event Action<AdInfo> onRewardedVideoAdClosedEvent { add => _onRewardedVideoAdClosedEvent.Add(value); remove => _onRewardedVideoAdClosedEvent.Remove(value); }
        /// <summary>
        /// The bool comes first and the ad second. KestrelProxyEvents relies on that order when it
        /// wraps a package's handler, so a change here has to be made in the proxy's interface, its
        /// null object and its wrapper too.
        /// </summary>
        static readonly HandlerList<Action<bool, AdInfo>> _onRewardedVideoAvailabilityChangedEvent = new();
        public static event Action<bool, AdInfo> onRewardedVideoAvailabilityChangedEvent { add => _onRewardedVideoAvailabilityChangedEvent.Add(value); remove => _onRewardedVideoAvailabilityChangedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onRewardedVideoAdStartedEvent = new();
        public static event Action<AdInfo> onRewardedVideoAdStartedEvent { add => _onRewardedVideoAdStartedEvent.Add(value); remove => _onRewardedVideoAdStartedEvent.Remove(value); }
        /// <summary>
        /// VideoAdReward is a class with writable fields, so the handlers of one raise share a
        /// single object, and a handler that changes it changes what the later ones read. The proxy
        /// does not offer this event; only code that sees the facade can subscribe to it.
        /// </summary>
        static readonly HandlerList<Action<VideoAdReward, AdInfo>> _onRewardedVideoAdRewardedEvent = new();
        public static event Action<VideoAdReward, AdInfo> onRewardedVideoAdRewardedEvent { add => _onRewardedVideoAdRewardedEvent.Add(value); remove => _onRewardedVideoAdRewardedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onRewardedVideoAdShowFailedEvent = new();
        public static event Action<AdInfo> onRewardedVideoAdShowFailedEvent { add => _onRewardedVideoAdShowFailedEvent.Add(value); remove => _onRewardedVideoAdShowFailedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onRewardedVideoAdClickedEvent = new();
        public static event Action<AdInfo> onRewardedVideoAdClickedEvent { add => _onRewardedVideoAdClickedEvent.Add(value); remove => _onRewardedVideoAdClickedEvent.Remove(value); }
        /// <summary>
        /// The seven interstitial events are mirrored one for one in KestrelProxy.IEvents. Renaming
        /// one or changing its arguments means the same edit in that interface, in NullEvents and
        /// in KestrelProxyEvents.
        /// </summary>
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdReadyEvent = new();
        public static event Action<AdInfo> onInterstitialAdReadyEvent { add => _onInterstitialAdReadyEvent.Add(value); remove => _onInterstitialAdReadyEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdLoadFailedEvent = new();
        public static event Action<AdInfo> onInterstitialAdLoadFailedEvent { add => _onInterstitialAdLoadFailedEvent.Add(value); remove => _onInterstitialAdLoadFailedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdShowSucceededEvent = new();
        public static event Action<AdInfo> onInterstitialAdShowSucceededEvent { add => _onInterstitialAdShowSucceededEvent.Add(value); remove => _onInterstitialAdShowSucceededEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdShowFailedEvent = new();
        public static event Action<AdInfo> onInterstitialAdShowFailedEvent { add => _onInterstitialAdShowFailedEvent.Add(value); remove => _onInterstitialAdShowFailedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdClickedEvent = new();
        public static event Action<AdInfo> onInterstitialAdClickedEvent { add => _onInterstitialAdClickedEvent.Add(value); remove => _onInterstitialAdClickedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdOpenedEvent = new();
        public static event Action<AdInfo> onInterstitialAdOpenedEvent { add => _onInterstitialAdOpenedEvent.Add(value); remove => _onInterstitialAdOpenedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onInterstitialAdClosedEvent = new();
        public static event Action<AdInfo> onInterstitialAdClosedEvent { add => _onInterstitialAdClosedEvent.Add(value); remove => _onInterstitialAdClosedEvent.Remove(value); }
        /// <summary>
        /// The banner events stay on the facade: KestrelProxy.IEvents declares none of them, so
        /// their signatures can change without touching the proxy. This one and the dismissed event
        /// carry no argument, so a handler cannot tell from the call which placement it concerns.
        /// </summary>
        static readonly HandlerList<Action> _onBannerAdLeftApplicationEvent = new();
        public static event Action onBannerAdLeftApplicationEvent { add => _onBannerAdLeftApplicationEvent.Add(value); remove => _onBannerAdLeftApplicationEvent.Remove(value); }
        static readonly HandlerList<Action> _onBannerAdScreenDismissedEvent = new();
        public static event Action onBannerAdScreenDismissedEvent { add => _onBannerAdScreenDismissedEvent.Add(value); remove => _onBannerAdScreenDismissedEvent.Remove(value); }
        /// <summary>
        /// Passes a bare string where the other banner events that have an argument pass an AdInfo,
        /// so a handler written for those does not fit here.
        /// </summary>
        static readonly HandlerList<Action<string>> _onBannerAdScreenPresentedEvent = new();
        public static event Action<string> onBannerAdScreenPresentedEvent { add => _onBannerAdScreenPresentedEvent.Add(value); remove => _onBannerAdScreenPresentedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onBannerAdClickedEvent = new();
        public static event Action<AdInfo> onBannerAdClickedEvent { add => _onBannerAdClickedEvent.Add(value); remove => _onBannerAdClickedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onBannerAdLoadFailedEvent = new();
        public static event Action<AdInfo> onBannerAdLoadFailedEvent { add => _onBannerAdLoadFailedEvent.Add(value); remove => _onBannerAdLoadFailedEvent.Remove(value); }
        static readonly HandlerList<Action<AdInfo>> _onBannerAdLoadedEvent = new();
        public static event Action<AdInfo> onBannerAdLoadedEvent { add => _onBannerAdLoadedEvent.Add(value); remove => _onBannerAdLoadedEvent.Remove(value); }

        /// <summary>
        /// Handlers run one after another on the calling thread, which is why
        /// ReportComponentInitialized queues this method instead of calling it. The loop walks the
        /// result of a single Snapshot call, not the list that handlers may be changing through +=
        /// and -=. An exception from a handler leaves the loop, and the handlers after it are not
        /// called.
        /// </summary>
        internal static void RaiseInitialized() { foreach (var h in _onInitialized.Snapshot()) h(); }
        /// <summary>
        /// Handlers subscribed through the proxy are in this list too, as wrappers made by
        /// KestrelProxyEvents, so one raise reaches both the game and the packages.
        /// </summary>
        internal static void RaiseRewardedVideoAdClosedEvent(AdInfo a0) { foreach (var h in _onRewardedVideoAdClosedEvent.Snapshot()) h(a0); }
        internal static void RaiseRewardedVideoAvailabilityChangedEvent(bool a0, AdInfo a1) { foreach (var h in _onRewardedVideoAvailabilityChangedEvent.Snapshot()) h(a0, a1); }
        /// <summary>
        /// The same reward object goes to each handler in turn, so the caller should pass one it
        /// will not reuse for another ad.
        /// </summary>
        internal static void RaiseRewardedVideoAdRewardedEvent(VideoAdReward a0, AdInfo a1) { foreach (var h in _onRewardedVideoAdRewardedEvent.Snapshot()) h(a0, a1); }
        internal static void RaiseInterstitialAdOpenedEvent(AdInfo a0) { foreach (var h in _onInterstitialAdOpenedEvent.Snapshot()) h(a0); }
        internal static void RaiseInterstitialAdClosedEvent(AdInfo a0) { foreach (var h in _onInterstitialAdClosedEvent.Snapshot()) h(a0); }

        /// <summary>
        /// Matches the public event's name, not the field's: "onInitialized" gives the count,
        /// "_onInitialized" gives 0. Null and unknown names also end in the last arm, so 0 can mean
        /// a misspelt name as well as an event without subscribers. A new event needs its own arm
        /// here.
        /// </summary>
        internal static int SubscriberCount(string eventName) => eventName switch
        {
            nameof(onInitialized) => _onInitialized.Count,
            nameof(onRewardedVideoAdClosedEvent) => _onRewardedVideoAdClosedEvent.Count,
            nameof(onRewardedVideoAvailabilityChangedEvent) => _onRewardedVideoAvailabilityChangedEvent.Count,
            nameof(onRewardedVideoAdStartedEvent) => _onRewardedVideoAdStartedEvent.Count,
            nameof(onRewardedVideoAdRewardedEvent) => _onRewardedVideoAdRewardedEvent.Count,
            nameof(onRewardedVideoAdShowFailedEvent) => _onRewardedVideoAdShowFailedEvent.Count,
            nameof(onRewardedVideoAdClickedEvent) => _onRewardedVideoAdClickedEvent.Count,
            nameof(onInterstitialAdReadyEvent) => _onInterstitialAdReadyEvent.Count,
            nameof(onInterstitialAdLoadFailedEvent) => _onInterstitialAdLoadFailedEvent.Count,
            nameof(onInterstitialAdShowSucceededEvent) => _onInterstitialAdShowSucceededEvent.Count,
            nameof(onInterstitialAdShowFailedEvent) => _onInterstitialAdShowFailedEvent.Count,
            nameof(onInterstitialAdClickedEvent) => _onInterstitialAdClickedEvent.Count,
            nameof(onInterstitialAdOpenedEvent) => _onInterstitialAdOpenedEvent.Count,
            nameof(onInterstitialAdClosedEvent) => _onInterstitialAdClosedEvent.Count,
            nameof(onBannerAdLeftApplicationEvent) => _onBannerAdLeftApplicationEvent.Count,
            nameof(onBannerAdScreenDismissedEvent) => _onBannerAdScreenDismissedEvent.Count,
            nameof(onBannerAdScreenPresentedEvent) => _onBannerAdScreenPresentedEvent.Count,
            nameof(onBannerAdClickedEvent) => _onBannerAdClickedEvent.Count,
            nameof(onBannerAdLoadFailedEvent) => _onBannerAdLoadFailedEvent.Count,
            nameof(onBannerAdLoadedEvent) => _onBannerAdLoadedEvent.Count,
            _ => 0,
        };

        /// <summary>
        /// Runs as part of Kestrel.Reset. Whoever still wants events afterwards has to subscribe
        /// again, since nothing here remembers the earlier handlers.
        /// </summary>
        internal static void Reset()
        {
            // The lists are named one by one, with no registry behind them. An event added above
            // without a line here would carry its handlers over a reset.
            _onInitialized.Clear();
            // Wrappers added for packages go as well, while KestrelProxyEvents keeps its own map
            // of them. A package that adds its handler again gets the old wrapper from that map,
            // and it is put back into the emptied list.
            _onRewardedVideoAdClosedEvent.Clear();
            _onRewardedVideoAvailabilityChangedEvent.Clear();
            _onRewardedVideoAdStartedEvent.Clear();
            _onRewardedVideoAdRewardedEvent.Clear();
            _onRewardedVideoAdShowFailedEvent.Clear();
            _onRewardedVideoAdClickedEvent.Clear();
            _onInterstitialAdReadyEvent.Clear();
            _onInterstitialAdLoadFailedEvent.Clear();
            _onInterstitialAdShowSucceededEvent.Clear();
            _onInterstitialAdShowFailedEvent.Clear();
            _onInterstitialAdClickedEvent.Clear();
            _onInterstitialAdOpenedEvent.Clear();
            _onInterstitialAdClosedEvent.Clear();
            _onBannerAdLeftApplicationEvent.Clear();
            _onBannerAdScreenDismissedEvent.Clear();
            _onBannerAdScreenPresentedEvent.Clear();
            _onBannerAdClickedEvent.Clear();
            _onBannerAdLoadFailedEvent.Clear();
            _onBannerAdLoadedEvent.Clear();
        }
    }
}
