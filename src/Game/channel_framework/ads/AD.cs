/*
 * Handles rewarded videos from readiness check to callbacks. OpenVideo files a VideoRequest in
 * _pending, starts coWaitVideoComplete for it and asks the service; onOpenVideoCallback stores the
 * answer in that request, and the waiting task then runs the caller's callbacks and the global
 * events. The public video fields mirror the latest request or answer, while the callbacks work
 * from their own request. Readiness can be asked directly, through a five-second cache, or by
 * SubscribeInfo polling.
 */
using System.Collections;
using Engine;
using Qn;

namespace Zr;

/// <summary>
/// The game's one road to the channel's ads. This half holds the rewarded videos: readiness
/// (direct, cached or by subscription), opening a video with its callbacks, which run from a
/// task at least one frame after the request, and the global video events.
/// </summary>
public static partial class AD
{
    /// <summary>
    /// A partial class has a single static constructor, so this one hook has to reset the state of
    /// both halves.
    /// </summary>
    static AD() => ProcessState.Join(typeof(AD), () => { ResetVideoState(); ResetSlotState(); });

    public static readonly List<Action<string>> eventVideReady = new();
    public static readonly List<Action<string>> eventVideoPlayed = new();
    public static readonly List<Action<string>> eventVideoFailed = new();

    public static bool isVideoAdCompleted = true;
    public static ADResult videoAdResult = ADResult.NotReady;
    public static ADParam? videoAdParam;
    /// <summary>
    /// Guards only the button overload of OpenVideo; the core overload neither tests nor raises it.
    /// </summary>
    public static bool showing;
    public static Task? mytask;
    /// <summary>
    /// True from any video answer, whatever the result, until LowerWaitTenSecond ends ten seconds
    /// later.
    /// </summary>
    public static bool waitTenSecond;

    public const float INTERVAL_LAZY_READY = 5.0f;
    public static readonly Dictionary<string, LazyReadyState> lazyReadyStates = new();
    public static readonly List<SubscribeInfo> subscribes = new();

    /// <summary>eCPM of the last successful video; 0 while a request is pending.</summary>
    public static int ecpm { get; private set; }

    // Pending requests by placement: a newer request for the same placement retires the older one,
    // so one answer never pays two requests.
    static readonly Dictionary<string, VideoRequest> _pending = new();

    /// <summary>One request's own answer; a later answer never reaches an earlier request.</summary>
    sealed class VideoRequest(string adName)
    {
        public readonly string AdName = adName;
        public bool Completed;
        public bool Retired;
        public ADResult Result = ADResult.NotReady;
        public ADParam? Param;
    }

    // Readiness -------------------------------------------------------------------------

    public static bool IsVideoReady(string? adName, GameObject? owner, bool isForUI)
    {
        if (string.IsNullOrEmpty(adName))
        {
            Log.Error("=======s广告位，为空" + (owner != null ? owner.Name : ""));
            return false;
        }
        bool ready = Service?.IsAdReady(adName) ?? false;
        // Test mode reports ready even with no service present.
        if (GameTest.isSkipVideoAd) ready = true;
        // With isForUI each ready answer raises the event, not just a change to ready, so a
        // subscription's polls raise it repeatedly.
        if (ready && isForUI) Raise(eventVideReady, adName, "eventVideReady EXCPTION : ");
        return ready;
    }

    public static bool IsVideoReady_Lazy(string adName, bool isForUI)
    {
        if (!lazyReadyStates.TryGetValue(adName, out var state))
        {
            state = new LazyReadyState();
            lazyReadyStates[adName] = state;
        }
        // A new entry starts at -5, so -5 + 5 = 0 lets the first call ask at any time from 0 on.
        // After asking at 12 the answer is reused until 17, and no ready event is raised
        // meanwhile.
        if (Clock.UnscaledTime >= state.lastTime + INTERVAL_LAZY_READY)
        {
            state.isReady = IsVideoReady(adName, null, isForUI);
            state.lastTime = Clock.UnscaledTime;
        }
        return state.isReady;
    }

    public static void ResetVideoReady_Lazy(string adName)
    {
        if (!lazyReadyStates.TryGetValue(adName, out var state))
        {
            state = new LazyReadyState();
            lazyReadyStates[adName] = state;
        }
        // -6 + 5 = -1 lies before any clock time from 0 on, so the next lazy call asks the service
        // again instead of using the cache.
        state.lastTime = -6f;
        state.isReady = false;
    }

    // Requests ---------------------------------------------------------------------------

    /// <summary>The guarded request for buttons: repeated taps within about two frames open one video.</summary>
    public static void OpenVideo(string? adName, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        if (string.IsNullOrEmpty(adName))
        {
            Log.Error("广告名，为空");
            return;
        }
        // An ignored tap runs none of its callbacks, onCompleted included.
        if (showing) return;
        // Raised before the core call because an answer arriving inside that call lowers it again.
        showing = true;
        Task.Start(ClearShowingSoon());
        OpenVideo(adName, onPlayed == null ? null : (Action<bool>)(_ => onPlayed()), onFailed, onNotReady, onCompleted);
    }

    static IEnumerator ClearShowingSoon()
    {
        yield return Wait.RealSeconds(0.01f);
        showing = false;
    }

    /// <summary>The core request; <paramref name="onPlayed"/> receives whether the video may be played again.</summary>
    public static void OpenVideo(string adName, Action<bool>? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        // Clears the public result fields first, so that nothing read during the wait comes from
        // an earlier video.
        ecpm = 0;
        isVideoAdCompleted = false;
        videoAdResult = ADResult.NotReady;
        videoAdParam = null;

        var request = new VideoRequest(adName ?? "");
        if (_pending.TryGetValue(request.AdName, out var older))
        {
            Log.Warning("AD: a newer request for " + request.AdName + " replaces one still waiting");
            // Retired suppresses the older request's result callbacks, and Completed ends its
            // wait. If A and then B ask for the same placement, A gets only onCompleted and B gets
            // the answer.
            older.Retired = true;
            older.Completed = true;
        }
        _pending[request.AdName] = request;
        // Started while the request is still incomplete, so even the immediate answers below reach
        // the caller through the task and not inside this call.
        Task.Start(coWaitVideoComplete(request, onPlayed, onFailed, onNotReady, onCompleted));

        if (GameTest.isSkipVideoAd)
        {
            var param = new ADParam
            {
                adName = request.AdName,
                ecpm = 1,
                adResult = 0,
                isPlayAgain = GameTest.debugPlayAgain ? 0 : 1,
            };
            onOpenVideoCallback(request, ADResult.Success, param);
            return;
        }
        var manager = Service;
        if (manager == null)
        {
            onOpenVideoCallback(request, ADResult.NotReady, null);
            return;
        }
        // The lambda ties the answer to this request object; matching by placement name alone
        // could hand it to a newer request.
        manager.OpenAd(request.AdName, (result, param) => onOpenVideoCallback(request, result, param), null);
    }

    static void onOpenVideoCallback(VideoRequest request, ADResult result, ADParam? param)
    {
        // A retired request already let its caller go; its late answer pays nobody.
        if (request.Retired) return;
        request.Result = result;
        request.Param = param;
        request.Completed = true;
        // Removes the entry only if it is still this request. A repeated answer to a finished
        // request must not drop a newer one waiting under the same name.
        if (_pending.TryGetValue(request.AdName, out var current) && current == request) _pending.Remove(request.AdName);

        videoAdParam = param;
        videoAdResult = result;
        isVideoAdCompleted = true;
        showing = false;
        // Stops the earlier countdown so the ten seconds run from the latest answer. With answers
        // at 0 and 8 seconds, the first countdown would otherwise lower the flag at 10 instead of
        // 18.
        if (mytask is { IsRunning: true }) mytask.Stop();
        waitTenSecond = true;
        mytask = Task.Start(LowerWaitTenSecond());
    }

    static IEnumerator LowerWaitTenSecond()
    {
        yield return Wait.Seconds(10f);
        waitTenSecond = false;
    }

    /// <summary>
    /// Waits on the request's own Completed, not on isVideoAdCompleted, which a request for another
    /// placement also changes. onCompleted runs last, for retired requests too.
    /// </summary>
    static IEnumerator coWaitVideoComplete(VideoRequest request, Action<bool>? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        while (!request.Completed) yield return Wait.EndOfFrame;
        if (!request.Retired)
        {
            switch (request.Result)
            {
                case ADResult.Success:
                    // Set before onPlayed so that the callback can already read this video's
                    // value.
                    ecpm = request.Param?.ecpm ?? 0;
                    onPlayed?.Invoke(request.Param?.GetIsPlayAgain() ?? false);
                    Raise(eventVideoPlayed, request.AdName, "eventVideoPlayed EXCPTION : ");
                    break;
                case ADResult.Failed:
                    onFailed?.Invoke();
                    Raise(eventVideoFailed, request.AdName, "eventVideoFailed EXCPTION : ");
                    break;
                case ADResult.NotReady:
                    // No global event goes with this result; only the caller is told.
                    onNotReady?.Invoke();
                    break;
            }
        }
        onCompleted?.Invoke();
    }

    // Subscriptions ----------------------------------------------------------------------

    public static SubscribeInfo SubscribeVideoReady(string adName, bool loop, float interval, float delay, bool ignoreTimeScale, Action<bool> callback)
    {
        var info = new SubscribeInfo
        {
            adName = adName,
            loop = loop,
            interval = Math.Max(interval, 1f),
            delay = Math.Max(delay, 0f),
            ignoreTimeScale = ignoreTimeScale,
            callback = callback,
        };
        // Listed before scheduling because Poll re-arms only entries found in this list. A
        // non-loop entry polls once and stays listed until unsubscribed.
        subscribes.Add(info);
        info.Schedule(info.delay);
        return info;
    }

    /// <summary>
    /// Ends the first entry with this name and callback. A pair subscribed twice needs two calls,
    /// or use the overload that takes the SubscribeInfo.
    /// </summary>
    public static void UnsubscribeVideoReady(string adName, Action<bool> callback)
    {
        for (int i = 0; i < subscribes.Count; i++)
        {
            var info = subscribes[i];
            if (info.adName != adName || info.callback != callback) continue;
            UnsubscribeVideoReady(info);
            return;
        }
    }

    public static void UnsubscribeVideoReady(SubscribeInfo? info)
    {
        if (info == null) return;
        // Cancel drops the pending timer and Remove prevents re-arming, so this also works from
        // inside the subscription's own callback.
        info.Cancel();
        subscribes.Remove(info);
    }

    // Events -----------------------------------------------------------------------------

    public static void RegEventVideoReady(Action<string>? handler, bool multi) => Register(eventVideReady, handler, multi);
    public static void RegEventVideoPlayed(Action<string>? handler, bool multi) => Register(eventVideoPlayed, handler, multi);
    public static void RegEventVideoFailed(Action<string>? handler, bool multi) => Register(eventVideoFailed, handler, multi);
    public static void UnRegEventVideoReady(Action<string> handler) => eventVideReady.Remove(handler);
    public static void UnRegEventVideoPlayed(Action<string> handler) => eventVideoPlayed.Remove(handler);
    public static void UnRegEventVideoFailed(Action<string> handler) => eventVideoFailed.Remove(handler);

    static void Register(List<Action<string>> list, Action<string>? handler, bool multi)
    {
        if (handler == null) return;
        // Without multi, one existing registration is dropped first, which moves the handler to
        // the end of the list. List.Remove takes out one entry, so a handler registered twice with
        // multi also needs two unregistrations.
        if (!multi) list.Remove(handler);
        list.Add(handler);
    }

    static void Raise(List<Action<string>> handlers, string adName, string failure)
    {
        // By index: a handler may unregister itself while the list is walked.
        for (int i = 0; i < handlers.Count; i++)
        {
            // Caught per handler, so one that throws neither stops the later ones nor breaks the
            // poll or task that raised the event.
            try { handlers[i](adName); }
            catch (Exception ex) { Log.Error(failure + ex.Message); }
        }
    }

    /// <summary>Back to the state of a fresh start (a new engine world).</summary>
    internal static void ResetVideoState()
    {
        eventVideReady.Clear();
        eventVideoPlayed.Clear();
        eventVideoFailed.Clear();
        isVideoAdCompleted = true;
        videoAdResult = ADResult.NotReady;
        videoAdParam = null;
        showing = false;
        mytask = null;
        waitTenSecond = false;
        lazyReadyStates.Clear();
        // Subscriptions are dropped without Cancel; a poll that still fires no longer finds itself
        // listed and does not re-arm.
        subscribes.Clear();
        _pending.Clear();
        ecpm = 0;
    }
}
