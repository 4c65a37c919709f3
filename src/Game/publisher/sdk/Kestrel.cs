/*
 * Puts static methods for ads, consent, analytics and start-up in front of one replaceable
 * TarvoBridge. Ad requests go to each mediator the bridge holds, with show calls reported to
 * DefaultAnalytics first, while tracking calls skip the bridge and hand an AnalyticsEvent to the
 * sink. Start-up calls InitializeImplementation and later EndGracePeriod; that step or a
 * component's report raises the initialised event, if the bridge's status answers true. Reset
 * swaps in a fresh bridge and drops the event handlers, so consent, initialisation and
 * subscriptions have to be done again after it.
 */
using Engine;

/// <summary>
/// The publisher SDK as the game sees it. In this edition it is nearly inert: ads go through a
/// mediator that never initialises and analytics go to <see cref="AnalyticsSink"/>; the live
/// advertising of the channel edition does not pass here.
/// </summary>
public sealed partial class Kestrel
{
    /// <summary>
    /// Runs once, before the first use of a static member or instance of this class and after the
    /// field initialisers, so Bridge already exists when the reset callback is handed over. The
    /// callback clears _instance itself because Reset does not.
    /// </summary>
    static Kestrel() => ProcessState.Join(typeof(Kestrel), () => { _instance = null; Reset(); });

    static Kestrel? _instance;

    /// <summary>
    /// Holds the state behind the facade: mediators, initialisation status, high-value placement
    /// ids and consent flags. Reset replaces the whole object, so read it through this property
    /// each time; a kept reference would go on pointing at the old bridge.
    /// </summary>
    internal static TarvoBridge Bridge { get; private set; } = new();

    Kestrel() { }

    /// <summary>
    /// Created on first use. The object has no fields of its own, so an instance kept from before a
    /// reset still answers from the current Bridge.
    /// </summary>
    public static Kestrel Instance => _instance ??= new Kestrel();

    public bool IsInitialized => Bridge.Status.IsInitialized;

    // Rewarded videos ------------------------------------------------------------------

    public static void LoadExtraRewardedVideoAd(string placementId)
    {
        // With no mediators the loop body does not run and the request ends here, without a log
        // entry or an event.
        foreach (var m in Bridge.Mediators) m.LoadRewardedVideo(placementId);
    }

    public static void LoadHighValueRewardedVideoAd()
    {
        // Null means no high-value placement is configured, and then no mediator is asked.
        if (Bridge.HighValueRewardedPlacementId == null) return;
        foreach (var m in Bridge.Mediators) m.LoadRewardedVideo(Bridge.HighValueRewardedPlacementId);
    }

    public static void ShowRewardedVideoAd(string placementName, string placementId)
    {
        // Reported before the mediators are asked and whatever they do, so this counts attempts to
        // show an ad, not ads shown.
        DefaultAnalytics.RewardedAdTriggered(placementName, AdPlacementType.Default);
        foreach (var m in Bridge.Mediators) m.ShowRewardedVideo(placementName, placementId);
    }

    public static void ShowHighValueRewardedVideoAd(string placementName)
    {
        // Stands before the null check on purpose of order: the attempt is reported even when no
        // high-value placement exists and the method then returns without showing anything.
        DefaultAnalytics.RewardedAdTriggered(placementName, AdPlacementType.HighValue);
        if (Bridge.HighValueRewardedPlacementId == null) return;
        foreach (var m in Bridge.Mediators) m.ShowRewardedVideo(placementName, Bridge.HighValueRewardedPlacementId);
    }

    /// <summary>
    /// Any stops at the first mediator that says yes and gives false when there are none.
    /// </summary>
    public static bool IsRewardedVideoAdAvailable(string placementId)
        => Bridge.Mediators.Any(m => m.IsRewardedVideoAvailable(placementId));

    /// <summary>
    /// The pattern both tests for null and copies the id into a local, so the lambda works with a
    /// value known not to be null.
    /// </summary>
    public static bool IsHighValueRewardedVideoAdAvailable()
        => Bridge.HighValueRewardedPlacementId is { } id && Bridge.Mediators.Any(m => m.IsRewardedVideoAvailable(id));

    // Banners: nothing is shown in this edition ---------------------------------------------

    public static void LoadBanner(string placementId) => LoadBanner(BannerSize.BANNER, BannerPosition.BOTTOM, placementId, Color.Clear);
    public static void LoadBanner(Color color, string placementId) => LoadBanner(BannerSize.BANNER, BannerPosition.BOTTOM, placementId, color);
    public static void LoadBanner(BannerPosition position, string placementId) => LoadBanner(BannerSize.BANNER, position, placementId, Color.Clear);
    public static void LoadBanner(BannerSize size, string placementId) => LoadBanner(size, BannerPosition.BOTTOM, placementId, Color.Clear);
    public static void LoadBanner(BannerSize size, BannerPosition position, string placementId, Color color) { }
    public static void ShowBanner() { }
    public static void HideBanner() { }
    public static void DestroyBanner() { }
    public static void SetBannerPosition(BannerPosition position) { }
    public static void SetBannerBackgroundColor(Color color) { }
    /// <summary>
    /// Zero lets a layout that reserves room for the banner come out right without a special case.
    /// </summary>
    public static float GetBannerHeight() => 0f;

    // Interstitials ------------------------------------------------------------------

    public static void LoadExtraInterstitial(string placementId)
    {
        foreach (var m in Bridge.Mediators) m.LoadInterstitial(placementId);
    }

    public static void LoadHighValueInterstitial()
    {
        if (Bridge.HighValueInterstitialPlacementId == null) return;
        foreach (var m in Bridge.Mediators) m.LoadInterstitial(Bridge.HighValueInterstitialPlacementId);
    }

    public static void ShowInterstitial(string placementName, string placementId)
    {
        DefaultAnalytics.InterstitialAdTriggered(placementName, AdPlacementType.Default);
        foreach (var m in Bridge.Mediators) m.ShowInterstitial(placementName, placementId);
    }

    public static void ShowHighValueInterstitial(string placementName)
    {
        DefaultAnalytics.InterstitialAdTriggered(placementName, AdPlacementType.HighValue);
        Log.Error("ShowHighValueInterstitial");
        foreach (var m in Bridge.Mediators) m.ShowInterstitial(placementName, Bridge.HighValueInterstitialPlacementId);
    }

    public static bool IsInterstitialAvailable(string placementId)
    {
        bool available = false;
        // The |= operator does not short-circuit: each mediator is asked even after one has said
        // yes, unlike Any in the rewarded check. With answers true and false the result stays
        // true.
        foreach (var m in Bridge.Mediators) available |= m.IsInterstitialAvailable(placementId);
        return available;
    }

    /// <summary>
    /// A fixed answer that asks neither the bridge nor the mediators, so a caller that checks
    /// before showing takes its no-ad path.
    /// </summary>
    public static bool IsHighValueInterstitialAvailable() => false;

    // Consent ----------------------------------------------------------------------

    public static void SetUserIsAboveRequiredAge(bool value) => Bridge.UserIsAboveRequiredAge = value;
    public static void SetTermsAndConditionsAcceptance(bool value) => Bridge.TermsAndConditionsAccepted = value;
    public static void SetAnalyticsTrackingConsentGranted(bool value) => Bridge.AnalyticsTrackingConsentGranted = value;
    public static void SetTailoredAdsConsentGranted(bool value) => Bridge.TailoredAdsConsentGranted = value;

    // Analytics: recorded by the sink, sent nowhere -------------------------------------

    public static void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Resource, currency, amount) { Flow = flowType, ItemType = itemType, ItemId = itemId });

    public static void TrackProgressionEvent(ProgressionStatus status, string progression01)
        => TrackProgression(status, progression01);

    public static void TrackProgressionEvent(ProgressionStatus status, string progression01, string progression02)
        => TrackProgression(status, progression01, progression02);

    public static void TrackProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03)
        => TrackProgression(status, progression01, progression02, progression03);

    /// <summary>
    /// Joins the parts with colons into the event's name: "world1" and "level3" become
    /// "world1:level3", and a single part stays as it is. A null part counts as empty text but
    /// keeps its colon. The event's value is 0; the outcome travels in Status.
    /// </summary>
    static void TrackProgression(ProgressionStatus status, params string[] parts)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Progression, string.Join(":", parts), 0) { Status = status });

    public static void TrackErrorEvent(ErrorSeverity severity, string message)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Error, message, 0) { Severity = severity });

    // Double, not float: the default analytics send second counts since 1970, which a float rounds by up to a minute.
    public static void TrackDesignEvent(string eventName, double eventValue = 0)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Design, eventName, eventValue));

    /// <summary>
    /// Ad events reuse the item fields: the placement id is the name, ItemType holds the ad type's
    /// name and ItemId the action's. Renaming a member of either enum therefore changes the
    /// recorded text.
    /// </summary>
    public static void TrackAdEvent(AdAction action, AdType adType, string placementId)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Ad, placementId, 0) { ItemType = adType.ToString(), ItemId = action.ToString() });

    public static void TrackAdRevenue(string adUnitId, double revenue)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.AdRevenue, adUnitId, revenue));

    /// <summary>
    /// Arguments are flattened into ItemId as key=value pairs, so a=1 and b=2 give "a=1,b=2" in the
    /// dictionary's own order. No dictionary and an empty one both give an empty string.
    /// </summary>
    public static void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, string>? arguments = null)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.Attribution, eventName, 0)
        { ItemId = arguments == null ? "" : string.Join(",", arguments.Select(p => p.Key + "=" + p.Value)) });

    /// <summary>
    /// The product is the event's name and the currency goes into ItemType, the reverse of a
    /// resource event, where the currency is the name.
    /// </summary>
    public static void TrackInAppPurchaseEvent(string productId, string currency, double price)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.InAppPurchase, productId, price) { ItemType = currency });

    public static void SetCustomDimension01(string dimension) => SetCustomDimension("01", dimension);
    public static void SetCustomDimension02(string dimension) => SetCustomDimension("02", dimension);
    public static void SetCustomDimension03(string dimension) => SetCustomDimension("03", dimension);

    /// <summary>
    /// The slot travels as text in ItemType, with its leading zero, and the dimension is the
    /// event's name. A null dimension is recorded as an empty string.
    /// </summary>
    static void SetCustomDimension(string slot, string dimension)
        => AnalyticsSink.Record(new AnalyticsEvent(AnalyticsEventKind.CustomDimension, dimension ?? "", 0) { ItemType = slot });

    // Start-up ------------------------------------------------------------------

    /// <summary>The start-up's last step: creates the mediators; the grace period follows.</summary>
    internal static void InitializeImplementation() => Bridge.Initialize();

    /// <summary>The grace period is over: the SDK counts as initialised from now on.</summary>
    internal static void EndGracePeriod()
    {
        // Raised directly, so the subscribers run inside this call. The status decides by its
        // return value whether this is the moment to raise.
        if (Bridge.Status.EndGracePeriod()) Events.RaiseInitialized();
    }

    /// <summary>A component reported initialised, possibly from a worker thread.</summary>
    internal static void ReportComponentInitialized()
    {
        // Queued because the handlers should not run on a worker thread. The method itself is
        // queued, not a list of handlers, so subscribers are looked up when the queue runs it, and
        // one added in between is still called.
        if (Bridge.Status.ReportInitialized()) MainThread.Enqueue(Events.RaiseInitialized);
    }

    /// <summary>
    /// The new bridge has not been through Bridge.Initialize; InitializeImplementation has to run
    /// again before it is used for ads.
    /// </summary>
    internal static void Reset()
    {
        Bridge = new TarvoBridge();
        Events.Reset();
    }
}
