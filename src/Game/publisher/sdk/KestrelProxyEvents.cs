/// <summary>
/// Maps each proxy handler to a facade handler, kept per handler so that removing the proxy
/// handler finds the facade handler it was wrapped in.
/// </summary>
internal sealed class KestrelProxyEvents : KestrelProxy.IEvents
{
    /// <summary>
    /// Keyed by event name and handler, because one handler may serve several events and needs an
    /// entry for each; with the handler alone as key, removing it from one event would lose the
    /// wrapper for the other. Delegates compare by target and method, so a fresh delegate for the
    /// same method finds its entry. Entries stay until the handler is removed, even when
    /// Kestrel.Events.Reset empties the facade's lists.
    /// </summary>
    readonly Dictionary<(string, Delegate), Delegate> _wrapped = new();

    /// <summary>
    /// Copies field by field, since the two records are separate types that only look alike. A
    /// field added to one has to be added to the other and here.
    /// </summary>
    static KestrelProxy.AdInfo Convert(Kestrel.AdInfo info) => new(info.PlacementId, info.AdType, info.AdPlacementType);

    /// <summary>
    /// The shared helper handles handlers as plain Delegate, so the lambda casts back to the type
    /// this overload accepted. The ad record is converted at each call, not once at subscription.
    /// </summary>
    Action<Kestrel.AdInfo>? Wrap(string eventName, Action<KestrelProxy.AdInfo>? handler)
        => Wrap<Action<Kestrel.AdInfo>>(eventName, handler, h => info => ((Action<KestrelProxy.AdInfo>)h)(Convert(info)));

    Action<bool, Kestrel.AdInfo>? Wrap(string eventName, Action<bool, KestrelProxy.AdInfo>? handler)
        => Wrap<Action<bool, Kestrel.AdInfo>>(eventName, handler, h => (available, info) => ((Action<bool, KestrelProxy.AdInfo>)h)(available, Convert(info)));

    /// <summary>
    /// Returns the same wrapper for a repeated handler, and that is what lets the facade recognise
    /// the duplicate. Add H twice and the facade is given one wrapper W twice and holds it once;
    /// one removal then ends the calls. A new wrapper each time would be held twice, and one
    /// removal would leave the other behind.
    /// </summary>
    T? Wrap<T>(string eventName, Delegate? handler, Func<Delegate, T> make) where T : Delegate
    {
        if (handler == null) return null;
        var key = (eventName, handler);
        // The cast holds because each event name is used with one facade delegate type, so an
        // entry found under this name was made as a T.
        if (_wrapped.TryGetValue(key, out var existing)) return (T)existing;
        var wrapper = make(handler);
        _wrapped[key] = wrapper;
        return wrapper;
    }

    /// <summary>
    /// Takes the entry out of the map and returns its wrapper in one step, so adding the handler
    /// later builds a new one. A handler that was not added, or was already removed, gives null. A
    /// combined delegate is a single key: after adding a + b, removing a alone finds nothing.
    /// </summary>
    T? Unwrap<T>(string eventName, Delegate? handler) where T : Delegate
    {
        if (handler == null) return null;
        var key = (eventName, handler);
        if (!_wrapped.Remove(key, out var wrapper)) return null;
        return (T)wrapper;
    }

    /// <summary>
    /// The one event here with two arguments. Overload resolution picks the matching Wrap from the
    /// type of value.
    /// </summary>
    public event Action<bool, KestrelProxy.AdInfo>? onRewardedVideoAvailabilityChangedEvent
    {
        add => Kestrel.Events.onRewardedVideoAvailabilityChangedEvent += Wrap(nameof(onRewardedVideoAvailabilityChangedEvent), value);
        // The type has to be spelled out because T appears only in Unwrap's return type, where the
        // compiler cannot infer it. It must be the delegate type that Wrap stored for this event.
        remove => Kestrel.Events.onRewardedVideoAvailabilityChangedEvent -= Unwrap<Action<bool, Kestrel.AdInfo>>(nameof(onRewardedVideoAvailabilityChangedEvent), value);
    }

    /// <summary>
    /// The remaining events follow this pattern. The name given to Wrap and to Unwrap must be the
    /// same, or removal misses the entry and the facade goes on calling the handler.
    /// </summary>
    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdClosedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdClosedEvent += Wrap(nameof(onRewardedVideoAdClosedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdClosedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onRewardedVideoAdClosedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdShowFailedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdShowFailedEvent += Wrap(nameof(onRewardedVideoAdShowFailedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdShowFailedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onRewardedVideoAdShowFailedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdStartedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdStartedEvent += Wrap(nameof(onRewardedVideoAdStartedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdStartedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onRewardedVideoAdStartedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdClickedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdClickedEvent += Wrap(nameof(onRewardedVideoAdClickedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdClickedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onRewardedVideoAdClickedEvent), value);
    }

    /// <summary>
    /// A copied block needs its name changed in four places: the facade event and the nameof, in
    /// both accessors. A wrong nameof still compiles, and two events would then share one entry for
    /// the same handler.
    /// </summary>
    public event Action<KestrelProxy.AdInfo>? onInterstitialAdReadyEvent
    {
        add => Kestrel.Events.onInterstitialAdReadyEvent += Wrap(nameof(onInterstitialAdReadyEvent), value);
        remove => Kestrel.Events.onInterstitialAdReadyEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdReadyEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdLoadFailedEvent
    {
        add => Kestrel.Events.onInterstitialAdLoadFailedEvent += Wrap(nameof(onInterstitialAdLoadFailedEvent), value);
        remove => Kestrel.Events.onInterstitialAdLoadFailedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdLoadFailedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdShowSucceededEvent
    {
        add => Kestrel.Events.onInterstitialAdShowSucceededEvent += Wrap(nameof(onInterstitialAdShowSucceededEvent), value);
        remove => Kestrel.Events.onInterstitialAdShowSucceededEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdShowSucceededEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdShowFailedEvent
    {
        add => Kestrel.Events.onInterstitialAdShowFailedEvent += Wrap(nameof(onInterstitialAdShowFailedEvent), value);
        remove => Kestrel.Events.onInterstitialAdShowFailedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdShowFailedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdClickedEvent
    {
        add => Kestrel.Events.onInterstitialAdClickedEvent += Wrap(nameof(onInterstitialAdClickedEvent), value);
        remove => Kestrel.Events.onInterstitialAdClickedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdClickedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdOpenedEvent
    {
        add => Kestrel.Events.onInterstitialAdOpenedEvent += Wrap(nameof(onInterstitialAdOpenedEvent), value);
        remove => Kestrel.Events.onInterstitialAdOpenedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdOpenedEvent), value);
    }

    /// <summary>
    /// A raise travels from RaiseInterstitialAdClosedEvent to the stored wrapper, through Convert,
    /// and on to the package's handler, all in the same call and on the same thread.
    /// </summary>
    public event Action<KestrelProxy.AdInfo>? onInterstitialAdClosedEvent
    {
        add => Kestrel.Events.onInterstitialAdClosedEvent += Wrap(nameof(onInterstitialAdClosedEvent), value);
        remove => Kestrel.Events.onInterstitialAdClosedEvent -= Unwrap<Action<Kestrel.AdInfo>>(nameof(onInterstitialAdClosedEvent), value);
    }
}
