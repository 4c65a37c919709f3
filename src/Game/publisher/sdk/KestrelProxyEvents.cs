/// <summary>
/// Maps each proxy handler to a facade handler, kept per handler so that removing the proxy
/// handler finds the facade handler it was wrapped in.
/// </summary>
internal sealed class KestrelProxyEvents : KestrelProxy.IEvents
{
    readonly Dictionary<(string, Action<KestrelProxy.AdInfo>), Action<Kestrel.AdInfo>> _wrapped = new();

    static KestrelProxy.AdInfo Convert(Kestrel.AdInfo info) => new(info.PlacementId, info.AdType, info.AdPlacementType);

    Action<Kestrel.AdInfo>? Wrap(string eventName, Action<KestrelProxy.AdInfo>? handler)
    {
        if (handler == null) return null;
        var key = (eventName, handler);
        if (_wrapped.TryGetValue(key, out var existing)) return existing;
        Action<Kestrel.AdInfo> wrapper = info => handler(Convert(info));
        _wrapped[key] = wrapper;
        return wrapper;
    }

    Action<Kestrel.AdInfo>? Unwrap(string eventName, Action<KestrelProxy.AdInfo>? handler)
    {
        if (handler == null) return null;
        var key = (eventName, handler);
        if (!_wrapped.TryGetValue(key, out var wrapper)) return null;
        _wrapped.Remove(key);
        return wrapper;
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdClosedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdClosedEvent += Wrap(nameof(onRewardedVideoAdClosedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdClosedEvent -= Unwrap(nameof(onRewardedVideoAdClosedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdShowFailedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdShowFailedEvent += Wrap(nameof(onRewardedVideoAdShowFailedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdShowFailedEvent -= Unwrap(nameof(onRewardedVideoAdShowFailedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdStartedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdStartedEvent += Wrap(nameof(onRewardedVideoAdStartedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdStartedEvent -= Unwrap(nameof(onRewardedVideoAdStartedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onRewardedVideoAdClickedEvent
    {
        add => Kestrel.Events.onRewardedVideoAdClickedEvent += Wrap(nameof(onRewardedVideoAdClickedEvent), value);
        remove => Kestrel.Events.onRewardedVideoAdClickedEvent -= Unwrap(nameof(onRewardedVideoAdClickedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdShowSucceededEvent
    {
        add => Kestrel.Events.onInterstitialAdShowSucceededEvent += Wrap(nameof(onInterstitialAdShowSucceededEvent), value);
        remove => Kestrel.Events.onInterstitialAdShowSucceededEvent -= Unwrap(nameof(onInterstitialAdShowSucceededEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdShowFailedEvent
    {
        add => Kestrel.Events.onInterstitialAdShowFailedEvent += Wrap(nameof(onInterstitialAdShowFailedEvent), value);
        remove => Kestrel.Events.onInterstitialAdShowFailedEvent -= Unwrap(nameof(onInterstitialAdShowFailedEvent), value);
    }

    public event Action<KestrelProxy.AdInfo>? onInterstitialAdClosedEvent
    {
        add => Kestrel.Events.onInterstitialAdClosedEvent += Wrap(nameof(onInterstitialAdClosedEvent), value);
        remove => Kestrel.Events.onInterstitialAdClosedEvent -= Unwrap(nameof(onInterstitialAdClosedEvent), value);
    }
}
