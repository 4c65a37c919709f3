/*
 * Sends ad requests through an ADBase implementation and matches the later native answers to
 * callbacks by placement name. A request files its callback first and then calls Api; the answer
 * enters through OnMessage, whose handler parses the text, takes the callback out of its
 * dictionary and runs it. The set of muting placements and the pause state saved in Sound link
 * both halves, since a request may mute and its answer restores. Sized requests are converted from
 * canvas units to screen pixels on the way out. Until init has run, requests go to a do-nothing
 * ADBase.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The ad service: readiness, opening and closing of videos, interstitials, banners and native
/// slots by placement name. Answers arrive as messages to the scene object "ADManager" and run
/// the callbacks filed under the placement; the game's sound is muted while a video plays.
/// </summary>
public sealed class ADManager : ServiceSingleton<ADManager, ADBase>, SingletonInterface<ADManager>
{
    public delegate void ADCallback(ADResult result, ADParam? param);
    public delegate void AdStartCallback(bool playEnable, string adName);
    public delegate void CoolSplashDelegate(CoolSplash status, string info);

    public const string BannerName = "banner";

    /// <summary>
    /// Callbacks waiting for VideoCallBack, by placement. An entry serves one answer and is removed
    /// just before it runs.
    /// </summary>
    public readonly Dictionary<string, ADCallback> callFunDt = new();
    /// <summary>
    /// Callbacks waiting for AdStart, also removed when their message arrives.
    /// </summary>
    public readonly Dictionary<string, AdStartCallback> callOnShowFunDt = new();
    /// <summary>
    /// Callbacks waiting for MsgCallBack, kept apart from callFunDt because ShowMsgAD can file one
    /// in each for the same placement.
    /// </summary>
    public readonly Dictionary<string, ADCallback> msgCallFunDt = new();
    /// <summary>
    /// Routines still polling for readiness, by placement. An entry blocks a second wait for that
    /// name and lets CloseAd cancel the first.
    /// </summary>
    public readonly Dictionary<string, RoutineHandle> ysEnumDics = new();
    public Action<string>? adClickFun;
    public CoolSplashDelegate? coolSplashCallBack;

    // Placements whose pending request muted the sound; the sound comes back with the last of them.
    readonly HashSet<string> _mutedBy = new();

    public void init()
    {
        // A repeated call keeps the existing service object.
        if (mInterface != null) return;
        mInterface = new ADAndroid();
        mInterface.init();
    }

    /// <summary>
    /// Before init this builds a throwaway ADBase per call, so callers need no null check but get
    /// only its defaults.
    /// </summary>
    ADBase Api => mInterface ?? new ADBase();

    // Requests ---------------------------------------------------------------------------

    public void OpenAd(string adName, ADCallback? callBackFun, AdStartCallback? adStartFun)
    {
        Log.Info("ADManger OpenAd : " + adName);
        // An unready placement is answered at once, inside this call, with NotReady and a null
        // param; nothing is filed or muted. The banner skips this check and is requested even when
        // not ready.
        if (!IsAdReady(adName) && adName != BannerName)
        {
            callBackFun?.Invoke(ADResult.NotReady, null);
            return;
        }
        if (callBackFun != null)
        {
            // Mutes only if the audio is running. SoundMute saves the current pause state, so
            // muting again while paused would save true, and SoundOpen would then leave the game
            // silent. A second video opened during the first is therefore not added to the muting
            // set.
            if (!Audio.Paused)
            {
                Sound.SoundMute();
                _mutedBy.Add(adName);
            }
            AddCallBackFun(adName, callBackFun);
        }
        if (adStartFun != null) AddPlayCallBackFun(adName, adStartFun);
        // Called after the callbacks are filed, so an answer that arrives quickly finds them.
        Api.OpenAd(adName);
    }

    public bool IsAdReady(string adName) => Api.IsAdReady(adName);

    public void CloseAd(string adName)
    {
        Log.Info("ADManger CloseAd : " + adName);
        // Cancels a wait started by OpenYsAdWhenReady; otherwise the ad could still open after it
        // was closed.
        if (ysEnumDics.TryGetValue(adName, out var routine))
        {
            StopRoutine(routine);
            ysEnumDics.Remove(adName);
        }
        Api.CloseAd(adName);
    }

    public void OpenAd(string adName, int pxWidth, int pxHeight, int pxX, int pxY) => Api.OpenAd(adName, pxWidth, pxHeight, pxX, pxY);
    public void OpenYsAd(string adName, int pxWidth, int pxHeight, int pxX, int pxY) => Api.OpenYsAd(adName, pxWidth, pxHeight, pxX, pxY);

    public void OpenAd(string adName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        // The tuple comes back as width, height, x, y, the order the native call takes.
        var (w, h, px, py) = ToPixels(width, height, x, y, winSizeW, winSizeH, " w: {0}  h:{1}  x:{2}  y:{3}, {4},{5}");
        Api.OpenAd(adName, w, h, px, py);
    }

    public void OpenYsAd(string adName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        var (w, h, px, py) = ToPixels(width, height, x, y, winSizeW, winSizeH, "openYsAd: w: {0}  h:{1}  x:{2}  y:{3}, {4},{5}");
        Api.OpenYsAd(adName, w, h, px, py);
    }

    public void OpenNativeAd(RectTransform rect, string adName)
    {
        // ConvertNativeParam returns position before size, while OpenAd takes size before
        // position, so the values are reordered in the next call.
        var (x, y, w, h, ww, wh) = ConvertNativeParam(rect);
        OpenAd(adName, w, h, x, y, ww, wh);
    }

    public void OpenYsAd(RectTransform rect, string adName)
    {
        var (x, y, w, h, ww, wh) = ConvertNativeParam(rect);
        OpenYsAd(adName, w, h, x, y, ww, wh);
    }

    public void OpenYsAdWhenReady(RectTransform rect, string positionName)
    {
        var (x, y, w, h, ww, wh) = ConvertNativeParam(rect);
        OpenYsAdWhenReady(positionName, w, h, x, y, ww, wh);
    }

    public void OpenYsAdWhenReady(string positionName, float width, float height, float x, float y, float winSizeW, float winSizeH)
    {
        // One wait per placement: a repeat is dropped with a warning, and the first request's
        // rectangle stays in force.
        if (ysEnumDics.ContainsKey(positionName))
        {
            Log.Warning("Don't open same positionName repeated!");
            return;
        }
        var routine = StartRoutine(ExecuteWhenAdReady(positionName, () =>
        {
            OpenYsAd(positionName, width, height, x, y, winSizeW, winSizeH);
            // Frees the name once the ad has opened, so the same placement can be requested again.
            ysEnumDics.Remove(positionName);
        }));
        // A placement ready at once has already opened and forgotten itself.
        if (!routine.IsDone) ysEnumDics[positionName] = routine;
    }

    /// <summary>
    /// Tests readiness before the first wait, then once a second, and runs the callback a single
    /// time. There is no time limit: it polls until the placement is ready or the routine is
    /// stopped. While Instance is null it keeps waiting too.
    /// </summary>
    public IEnumerator ExecuteWhenAdReady(string positionName, Action callback)
    {
        while (true)
        {
            if (Instance is { } manager && manager.IsAdReady(positionName))
            {
                Log.Info("ExecuteWhenAdReady callback");
                callback();
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    public bool IsAdBeOpenInLevel(string adName, int level) => Api.IsAdBeOpenInLevel(adName, level);
    public string GetAdPositionParam(string positionName, string param) => Api.GetAdPositionParam(positionName, param);
    public bool IsAdTypeExist(string positionName) => Api.IsAdTypeExist(positionName);
    public int GetVideoLimitOpenNum() => Api.GetVideoLimitOpenNum();
    public void OpenAutoPos(string adName) => Api.OpenAutoPos(adName);
    public void CloseAutoPos(string pos) => Api.CloseAutoPos(pos);

    public void SetIsShowPcAd(bool isShow)
    {
        if (Instance != null) Api.SetIsShowPcAd(isShow);
    }

    /// <summary>
    /// Null means the placement is not ready; otherwise the text is whatever the service returns.
    /// </summary>
    public string? GetNativeData(string adName) => IsAdReady(adName) ? Api.GetNativeData(adName) : null;

    /// <summary>
    /// Files two callbacks under one placement: callBackFun1 runs on MsgCallBack and callBackFun2
    /// on VideoCallBack. Both are optional. The rectangles go out in screen pixels as one JSON
    /// text.
    /// </summary>
    public void ShowMsgAD(string adName, RectTransform showRect, RectTransform[] clickRect, ADCallback? callBackFun1, ADCallback? callBackFun2)
    {
        Log.Info("ADManger ShowMsgAD : " + adName);
        if (callBackFun1 != null) Combine(msgCallFunDt, adName, callBackFun1);
        if (callBackFun2 != null) AddCallBackFun(adName, callBackFun2);
        // Saves the pause state without changing it, so that SoundOpen in MsgCallBack has a value
        // to put back.
        Sound.SoundStatus();
        // With two click areas the text becomes {"showRect":{...},"clickRect":[{...},{...}]}; an
        // empty clickRect array gives [].
        var json = new StringBuilder("{\"showRect\":").Append(GetRectJson(showRect)).Append(",\"clickRect\":[");
        for (int i = 0; i < clickRect.Length; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(GetRectJson(clickRect[i]));
        }
        json.Append("]}");
        Log.Info("ADManger ShowMsgAD json : " + json);
        Api.ShowMsgAD(adName, json.ToString());
    }

    public void CloseMSGAD(string adName)
    {
        Log.Info("ADManger CloseMSGAD : " + adName);
        Api.CloseMSGAD(adName);
    }

    public string GetRectJson(RectTransform rect)
    {
        Log.Info("ADManger getRectJson : 整理rect数据为json");
        var (x, y, w, h, ww, wh) = ConvertNativeParam(rect);
        var (pw, ph, px, py) = ToPixels(w, h, x, y, ww, wh, " w: {0}  h:{1}  x:{2}  y:{3}, {4},{5}");
        // Doubled braces are literal braces in a format string. Sizes of 200 by 100 at 20, 40 give
        // {"w":200,"h":100,"x":20,"y":40}.
        var json = string.Format(CultureInfo.InvariantCulture, "{{\"w\":{0},\"h\":{1},\"x\":{2},\"y\":{3}}}", pw, ph, px, py);
        Log.Info("ADManger getRectJson : " + json);
        return json;
    }

    public void SetWakeAdFlag(bool isHide) => Api.SetHideAdFlag(isHide);
    public bool GetWakeAdFlag() => Api.GetHideAdFlag();
    public int GetBannerHeight() => Api.GetBannerHeight(BannerName);

    /// <summary>
    /// Holds a single listener: registering another replaces the previous one, unlike the placement
    /// callbacks, which are combined.
    /// </summary>
    public void RegisterAdClickedCallFun(Action<string> fun) => adClickFun = fun;
    public void UnRegisterAdClickedCallFun() => adClickFun = null;
    public void SetCoolSplashCallBack(CoolSplashDelegate func) => coolSplashCallBack = func;

    /// <summary>
    /// Null is rejected with an exception. A second callback for the same placement joins the
    /// first, and both run in the order added on the same answer.
    /// </summary>
    public void AddCallBackFun(string positionName, ADCallback callBackFun)
    {
        if (callBackFun == null) throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        Combine(callFunDt, positionName, callBackFun);
    }

    public void AddPlayCallBackFun(string positionName, AdStartCallback callBackFun)
    {
        if (callBackFun == null) throw new ArgumentNullException(nameof(callBackFun), "AddCallBackFun callBackFun is null !");
        callOnShowFunDt[positionName] = callOnShowFunDt.TryGetValue(positionName, out var old) ? old + callBackFun : callBackFun;
    }

    /// <summary>
    /// Delegate addition chains the callbacks, so one lookup and one removal handle them together.
    /// </summary>
    static void Combine(Dictionary<string, ADCallback> map, string name, ADCallback callback)
        => map[name] = map.TryGetValue(name, out var old) ? old + callback : callback;

    // Answers from the native side ----------------------------------------------------------

    /// <summary>Only the handlers this manager answers to are run; any other name is logged and dropped.</summary>
    protected override bool OnMessage(string method, string argument)
    {
        // The accepted names come from nameof, so renaming a handler also changes the message name
        // that reaches it; the native sender must use the same spelling.
        switch (method)
        {
            case nameof(VideoCallBack): VideoCallBack(argument); return true;
            case nameof(AdStart): AdStart(argument); return true;
            case nameof(MsgCallBack): MsgCallBack(argument); return true;
            case nameof(CoolSplashCallBack): CoolSplashCallBack(argument); return true;
            case nameof(AdClicked): AdClicked(argument); return true;
            default:
                Log.Warning("ADManager: unknown handler '" + method + "' dropped");
                return false;
        }
    }

    public void VideoCallBack(string param)
    {
        param ??= "";
        Log.Info("ADManager VideoCallBack param = " + param);
        bool blank = string.IsNullOrWhiteSpace(param);
        // Text that splits into six or more pieces at '#' is not parsed as a record, and no
        // callback runs for it. For example, "a#b#c#d#e#f" has six pieces and stops here, after
        // the sound check.
        if (!blank && param.Split('#').Length > 5)
        {
            RestoreSoundIfNoneMuting();
            return;
        }
        // A blank answer becomes a default record, whose adResult of 1 maps to Failed. Text that
        // does not parse gives null and is dropped below.
        var record = blank ? new ADParam() : ADParam.FromJson(param.Trim());
        if (record == null)
        {
            Log.Error("ADManager VideoCallBack: not an ad record, dropped: " + param);
            RestoreSoundIfNoneMuting();
            return;
        }
        Log.Info("ADManager positionName = " + record.adName);
        var result = ADParam.ResultOf(record.adResult);
        if (callFunDt.TryGetValue(record.adName, out var callback))
        {
            Log.Info("ADManager ecpm = " + record.ecpm);
            // Removed before it runs, so a callback that reopens the same placement files a new
            // entry that this answer does not erase.
            callFunDt.Remove(record.adName);
            // This request's mute ends with its answer; the sound returns once no video mutes it.
            if (_mutedBy.Remove(record.adName) && _mutedBy.Count == 0) Sound.SoundOpen();
            // Runs after the sound has been restored, so a callback that opens the next video can
            // mute again from the running state.
            callback(result, record);
            Log.Info("ADManager openType = " + record.openType);
        }
        RestoreSoundIfNoneMuting();
    }

    // A muting request that lost its callback cannot answer any more; it must not keep the game silent.
    void RestoreSoundIfNoneMuting()
    {
        // Leaves early when nothing is muting, so that SoundOpen does not overwrite the current
        // pause state with an old saved one.
        if (_mutedBy.Count == 0) return;
        // Drops placements that no longer have a filed callback. If the set holds "a" and "b" but
        // only "b" is still filed, "a" goes and the game stays muted for "b".
        _mutedBy.RemoveWhere(name => !callFunDt.ContainsKey(name));
        if (_mutedBy.Count == 0) Sound.SoundOpen();
    }

    public void AdStart(string param)
    {
        param ??= "";
        Log.Info("AdStart param = " + param);
        if (string.IsNullOrWhiteSpace(param)) return;
        // Splits at the first '#', so the placement name may itself contain one: "true#video"
        // gives the flag "true" and the name "video".
        var cut = param.IndexOf('#');
        if (cut < 0) { Log.Warning("AdStart: no placement in '" + param + "', dropped"); return; }
        var flag = param[..cut];
        var name = param[(cut + 1)..];
        if (callOnShowFunDt.TryGetValue(name, out var callback))
        {
            callOnShowFunDt.Remove(name);
            // Only the exact lower-case text "true" counts as playable; another flag still runs
            // the callback, with false.
            callback(flag == "true", name);
        }
    }

    public void MsgCallBack(string param)
    {
        param ??= "";
        Log.Info("ADManager MsgCallBack param = " + param);
        if (string.IsNullOrWhiteSpace(param)) return;
        var record = ADParam.FromJson(param.Trim());
        // An unreadable answer leaves the filed callback in place for a later message.
        if (record == null) { Log.Error("ADManager MsgCallBack: not an ad record, dropped: " + param); return; }
        var result = ADParam.ResultOf(record.adResult);
        if (msgCallFunDt.TryGetValue(record.adName, out var callback))
        {
            // Taken out before it runs, as in VideoCallBack, so the callback may file itself
            // again.
            msgCallFunDt.Remove(record.adName);
            // A video still muting the game keeps it muted.
            if (_mutedBy.Count == 0) Sound.SoundOpen();
            callback(result, record);
        }
    }

    public void CoolSplashCallBack(string param)
    {
        param ??= "";
        Log.Info("ADManager CoolSplashCallBack param = " + param);
        if (string.IsNullOrWhiteSpace(param) || coolSplashCallBack == null) return;
        // The part before the first '#' is the status and the rest is its detail: "2#done" reports
        // Close with "done". Without a '#', the whole text is the status and the detail is empty.
        var cut = param.IndexOf('#');
        var key = cut < 0 ? param : param[..cut];
        var info = cut < 0 ? "" : param[(cut + 1)..];
        // Statuses come as numbers or words, and "0" and "Show" both mean Show. The word forms
        // Show, Loading and OpenSuccess discard the detail. An unlisted status is ignored, and the
        // callback stays registered after each report.
        switch (key)
        {
            case "0": coolSplashCallBack(CoolSplash.Show, info); break;
            case "Show": coolSplashCallBack(CoolSplash.Show, ""); break;
            case "1": coolSplashCallBack(CoolSplash.Error, info); break;
            case "2": coolSplashCallBack(CoolSplash.Close, info); break;
            case "Loading": coolSplashCallBack(CoolSplash.Loading, ""); break;
            case "OpenSuccess": coolSplashCallBack(CoolSplash.OpenSuccess, ""); break;
            case "OpenFail": coolSplashCallBack(CoolSplash.OpenFail, info); break;
        }
    }

    public void AdClicked(string positionName) => adClickFun?.Invoke(positionName);

    // Geometry -----------------------------------------------------------------------------

    static (int w, int h, int x, int y) ToPixels(float width, float height, float x, float y, float winSizeW, float winSizeH, string format)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "winSizeW:{0} winSizeH:{1}", winSizeW, winSizeH));
        // Scale from canvas units to pixels, for each axis on its own. On a screen 1080 wide with
        // a canvas 540 wide it is 2, so a width of 100 becomes 200. A zero canvas size gives scale
        // 0 instead of a division by zero.
        float scaleX = winSizeW != 0 ? Screen.Width / winSizeW : 0f;
        float scaleY = winSizeH != 0 ? Screen.Height / winSizeH : 0f;
        // The casts cut the fraction off toward zero, so 99.9 becomes 99.
        int w = (int)(scaleX * width), h = (int)(scaleY * height), px = (int)(scaleX * x), py = (int)(scaleY * y);
        Log.Info(string.Format(CultureInfo.InvariantCulture, format, w, h, px, py, Screen.Width, Screen.Height));
        return (w, h, px, py);
    }

    /// <summary>The rectangle measured from its root canvas's top-left corner, y downward; zeros outside any canvas.</summary>
    public static (float x, float y, float width, float height, float winWidth, float winHeight) ConvertNativeParam(RectTransform rect)
    {
        Canvas? canvas = null;
        // Climbs to the top without stopping at the first hit, so a nested canvas is replaced by
        // the outermost one.
        for (var t = rect.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) canvas = c;
        if (canvas?.GetComponent<RectTransform>() is not { } root) return (0, 0, 0, 0, 0, 0);
        var b = rect.WorldRect;
        var w = root.WorldRect;
        // Subtracting the canvas corner makes the position relative: a rectangle at 150 in a
        // canvas starting at 50 gives 100.
        float x = b.X - w.X, y = b.Y - w.Y;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "ConvertNativeParam: width:{0} height:{1} x:{2} y:{3} winWidth:{4} winHeight:{5}", b.Width, b.Height, x, y, w.Width, w.Height));
        return (x, y, b.Width, b.Height, w.Width, w.Height);
    }
}
