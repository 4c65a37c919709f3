/*
 * Holds two replaceable references, one for SDK operations and one for SDK events, which packages
 * read through Instance and Events. Both start as placeholders that do nothing, so a reader gets
 * an object rather than null, and an error is logged on each read while the placeholder is in
 * place. The two are injected separately, and start-up code should inject both before packages
 * subscribe or call. Reset puts the placeholders back.
 */
using Engine;

/// <summary>
/// The injection point through which the publisher's meta packages reach the SDK without
/// depending on it. Until something is injected, do-nothing placeholders answer.
/// </summary>
public static partial class KestrelProxy
{
    static KestrelProxy() => ProcessState.Join(typeof(KestrelProxy), Reset);

    /// <summary>
    /// The placeholders must stay declared above _instance and _events: static initialisers run in
    /// textual order, and moved below they would leave both references null.
    /// </summary>
    static readonly IKestrelBridge PlaceholderBridge = new NullBridge();
    static readonly IEvents PlaceholderEvents = new NullEvents();

    static IKestrelBridge _instance = PlaceholderBridge;
    static IEvents _events = PlaceholderEvents;

    public static IKestrelBridge Instance
    {
        get
        {
            // Identity with the placeholder is the test for "not injected", so no separate flag
            // can get out of step. The placeholder is still returned, and the caller's operation
            // simply does nothing. A caller that keeps the returned object will not notice a later
            // injection.
            if (ReferenceEquals(_instance, PlaceholderBridge))
                Log.Error("Kestrel implementation not injected in KestrelProxy. \n Use InjectImplementation to give packages Kestrel functionalities.");
            return _instance;
        }
    }

    public static IEvents Events
    {
        get
        {
            if (ReferenceEquals(_events, PlaceholderEvents))
                Log.Error("Kestrel events implementation not injected in KestrelProxy. \n Use InjectEventsImplementation to give packages Kestrel events functionalities.");
            return _events;
        }
    }

    /// <summary>
    /// Lets a package check without causing the error that reading Instance logs. It speaks for the
    /// operations only; the events may still be the placeholder when this is true.
    /// </summary>
    public static bool IsInjected => !ReferenceEquals(_instance, PlaceholderBridge);

    /// <summary>
    /// Null puts the placeholder back, which keeps Instance from ever returning null.
    /// </summary>
    public static void InjectImplementation(IKestrelBridge bridge) => _instance = bridge ?? PlaceholderBridge;
    public static void InjectEventsImplementation(IEvents events) => _events = events ?? PlaceholderEvents;

    internal static void Reset()
    {
        _instance = PlaceholderBridge;
        _events = PlaceholderEvents;
    }

    /// <summary>
    /// Answers false to the availability questions, so a package that asks before showing an ad
    /// takes its no-ad path.
    /// </summary>
    sealed class NullBridge : IKestrelBridge
    {
        public bool IsInitialized => false;
        public void ShowRewardedVideoAd(string placementName, string placementId) { }
        public bool IsRewardedVideoAdAvailable(string placementId) => false;
        public void ShowInterstitial(string placementName, string placementId) { }
        public bool IsInterstitialAvailable(string placementId) => false;
        public void TrackDesignEvent(string eventName, float eventValue) { }
        public void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) { }
        public void TrackProgressionEvent(ProgressionStatus status, string progression01) { }
        public void TrackErrorEvent(ErrorSeverity severity, string message) { }
    }

    sealed class NullEvents : IEvents
    {
        /// <summary>
        /// The empty accessors drop the handler. One added here is not carried over when the real
        /// events are injected, so a package that subscribed too early has to subscribe again.
        /// </summary>
        public event Action<bool, AdInfo>? onRewardedVideoAvailabilityChangedEvent { add { } remove { } }
        public event Action<AdInfo>? onRewardedVideoAdClosedEvent { add { } remove { } }
        public event Action<AdInfo>? onRewardedVideoAdShowFailedEvent { add { } remove { } }
        public event Action<AdInfo>? onRewardedVideoAdStartedEvent { add { } remove { } }
        public event Action<AdInfo>? onRewardedVideoAdClickedEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdReadyEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdLoadFailedEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdShowSucceededEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdShowFailedEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdClickedEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdOpenedEvent { add { } remove { } }
        public event Action<AdInfo>? onInterstitialAdClosedEvent { add { } remove { } }
    }
}
