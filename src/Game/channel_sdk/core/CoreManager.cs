using Engine;
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The core service: channel identity, remote parameters and switches, pages. Holds what the
/// framework calls today; the rest of the service is completed elsewhere.
/// </summary>
public sealed class CoreManager : ServiceSingleton<CoreManager, CoreBase>, SingletonInterface<CoreManager>
{
    // The handlers the native side may address to this object.
    static readonly HashSet<string> Handlers = new()
    {
        "GetGameConfigCallBack", "ApkUpdateCallBack", "GetSceneNameCallBack", "ReportUserDataCallBack",
        "DataCallBack", "AuthCertifyCallBack", "RequestPermissionsCallBack", "QuestionnaireCallBack",
        "AccountLevelCallBack", "PrivacyCallBack", "GetQuestionDataCallBack", "GetSurveyDataCallBack",
    };

    Action<bool>? _gameConfigCallback;

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new CoreAndroid();
        mInterface.init();
    }

    CoreBase Api => mInterface ?? new CoreBase();

    public string GetChannel() => Api.GetChannel();
    public string GetPrjid() => Api.GetPrjid();
    public void OpenPrivacyPolicy() => Api.OpenPrivacyPolicy();
    public void OpenUserAgreementByWeb() => Api.OpenUserAgreementByWeb();
    public string GetConfigValue(string key) => Api.GetConfigValue(key);
    public string GetCustomSwitch(string key) => Api.GetCustomSwitch(key);
    public void ShowYXDebugDialog() => Api.ShowYXDebugDialog();
    public string GetPackageName() => Api.GetPackageName();
    public string GetImei() => Api.GetImei();
    public string GetAppid() => Api.GetAppid();
    public string GetAppName() => Api.GetAppName();
    public string GetLsn() => Api.GetLsn();
    public void OpenUrl(string url) => Api.OpenUrl(url);

    /// <summary>Asks for the remote parameters; one request at a time, a new one replaces the waiting callback.</summary>
    public void InitGameConfig(int version, Action<bool> callback)
    {
        _gameConfigCallback = callback;
        Api.InitGameConfig(version);
    }

    public void GetGameConfigCallBack(string result)
    {
        var callback = _gameConfigCallback;
        _gameConfigCallback = null;
        callback?.Invoke(result == "0");
    }

    protected override bool OnMessage(string method, string argument)
    {
        if (!Handlers.Contains(method))
        {
            Log.Warning("CoreManager: unknown handler '" + method + "' dropped");
            return false;
        }
        if (method == nameof(GetGameConfigCallBack)) GetGameConfigCallBack(argument);
        else Log.Info("CoreManager: " + method + " has no request waiting");
        return true;
    }
}
