using System.Collections;
using Engine;

namespace Qn;

/// <summary>The tool service on the native side, and the HTTP POST routine run in the game.</summary>
public class ToolAndroid : ToolBase
{
    const string Tag = "HttpRequest";
    /// <summary>A request that hangs must not keep its routine alive for ever.</summary>
    static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(30);

    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void init() { }
    public override void ShockPhone() => Bridge.CallFun("shockPhone");
    public override void ShockPhoneTime(long millseconds) => Bridge.CallFun("shockPhoneTime", new object?[] { millseconds });
    public override void ApplicationExit() => Bridge.CallFun("applicationExit");
    public override void SetKeyEnable() => Bridge.CallFun("setKeyEnable");
    public override void ShowToast(string str) => Bridge.CallFun("showToast", new object?[] { str });

    public override IEnumerator? Request(string url, string requestParams, Action<string>? onSuccess, Action<string>? onError)
        => Post(url, requestParams, onSuccess, onError);

    // The body is signed player data and the answer may carry tokens: only the address and the
    // status reach the log.
    static IEnumerator Post(string url, string requestParams, Action<string>? onSuccess, Action<string>? onError)
    {
        Qn.Extend.Log.Debug(Tag, "HttpRequest url = " + url);
        string contentType = url.Contains("postLittleGameData", StringComparison.Ordinal)
            ? "application/octet-stream"
            : "application/x-www-form-urlencoded";
        var body = System.Text.Encoding.UTF8.GetBytes(requestParams ?? "");
        var pending = Http.Post(url, body, contentType, PostTimeout);
        yield return Wait.Until(() => pending.IsCompleted);

        var result = pending.Result;
        bool httpError = result.Error == null && result.StatusCode >= 400;
        if (result.Error != null || httpError)
        {
            string error = result.Error ?? "HTTP/1.1 " + result.StatusCode;
            Qn.Extend.Log.Debug(Tag, "HttpRequest NetworkError response: " + error + ", isHttpError: " + (httpError ? "True" : "False"));
            Call(onError, error);
            yield break;
        }
        Qn.Extend.Log.Debug(Tag, "HttpRequest responseCode:" + result.StatusCode);
        if (result.StatusCode == 200 && result.Body.Length > 0) Call(onSuccess, result.Body);
        else Call(onError, result.Body);
    }

    // A throwing callback must not take the routine's clean-up with it.
    static void Call(Action<string>? callback, string text)
    {
        if (callback == null) return;
        try { callback(text); }
        catch (Exception ex) { Engine.Log.Error("HttpRequest callback failed: " + ex.Message); }
    }
}
