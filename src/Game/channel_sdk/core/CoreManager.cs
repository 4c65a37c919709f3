using System.Xml;
using Engine;
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The core service: channel identity, remote parameters and switches, the configuration asset,
/// update information, the safe area, launch options and the channel's pages. Every operation
/// without logic of its own forwards to the interface object. Ticks the SDK's task list about
/// once per second of game time.
/// </summary>
public sealed partial class CoreManager : ServiceSingleton<CoreManager, CoreBase>, SingletonInterface<CoreManager>
{
    public delegate void GameConfigCallback(bool result);
    public delegate void ApkUpdateCallback(UpdateInfo updateInfo);

    public const string GameConfigXml = "GameConfig.xml";

    // The handlers the native side may address to this object.
    static readonly HashSet<string> Handlers = new()
    {
        "GetGameConfigCallBack", "ApkUpdateCallBack", "GetSceneNameCallBack", "ReportUserDataCallBack",
        "DataCallBack", "AuthCertifyCallBack", "RequestPermissionsCallBack", "QuestionnaireCallBack",
        "AccountLevelCallBack", "PrivacyCallBack", "GetQuestionDataCallBack", "GetSurveyDataCallBack",
    };

    public float timer = 1f;
    public GameConfigCallback? getGameConfigCallFun;
    public ApkUpdateCallback? apkUpdateCallback;

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new CoreAndroid();
        mInterface.init();
    }

    CoreBase Api => mInterface ?? new CoreBase();

    /// <summary>The interface object, for the operations the manager does not forward.</summary>
    public CoreBase Interface => Api;

    protected override void Update() => Tick(Clock.DeltaTime);

    /// <summary>One frame of the heartbeat: the task list ticks when a second has run out; the remainder is dropped.</summary>
    public void Tick(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0) return;
        TimerTask.InitTimer();
        timer = 1f;
    }

    // Remote configuration ------------------------------------------------------------------

    /// <summary>Asks for the remote parameters; a new request replaces the waiting callback.</summary>
    public void InitGameConfig(int version, GameConfigCallback? callFun)
    {
        getGameConfigCallFun = callFun;
        Api.InitGameConfig(version);
    }

    /// <summary>Files a callback for the next remote-configuration answer without asking.</summary>
    public void SetOnNewConfigFectched(GameConfigCallback? callFun) => getGameConfigCallFun = callFun;

    public void GetGameConfigCallBack(string result)
    {
        bool ok = result == "0";
        var callback = getGameConfigCallFun;
        getGameConfigCallFun = null;
        callback?.Invoke(ok);
    }

    public string GetRedPacketSwitch() => Api.GetCustomSwitch("redpacket");

    // Configuration asset --------------------------------------------------------------------

    /// <summary>The inner text of <paramref name="key"/> under an element named after the channel; "" when none.</summary>
    public string getGameConfigXmlByKey(string key)
    {
        var text = Api.getAssetsFileData(GameConfigXml);
        if (string.IsNullOrEmpty(text)) return "";
        var doc = new XmlDocument();
        try { doc.LoadXml(text); }
        catch (XmlException ex)
        {
            Log.Error(GameConfigXml + " is not well-formed: " + ex.Message);
            return "";
        }
        if (doc.SelectSingleNode("root") is not XmlElement root) return "";
        foreach (XmlNode child in root.ChildNodes)
        {
            if (child is not XmlElement channelNode || channelNode.Name != Api.GetChannel()) continue;
            foreach (XmlNode item in channelNode.ChildNodes)
                if (item is XmlElement e && e.Name == key) return e.InnerText;
        }
        return "";
    }

    // Update information --------------------------------------------------------------------

    public UpdateInfo GetUpdateInfo()
    {
        var text = Api.getUpdateInfo();
        Log.Info("ApkUpdate coremanager info = " + text);
        var info = UpdateInfo.Parse(text);
        Log.Info("ApkUpdate UpdateInfo info = " + info.server);
        return info;
    }

    /// <summary>Files the callback for the next update answer; asks nothing.</summary>
    public void SetApkUpdateInfoCallBack(ApkUpdateCallback? callFun) => apkUpdateCallback = callFun;

    public void ApkUpdateCallBack(string info)
    {
        Log.Info("CoreManager ApkUpdateCallBack info = " + info);
        var record = string.IsNullOrWhiteSpace(info) ? new UpdateInfo() : RecordJson.Read<UpdateInfo>(info);
        if (record == null)
        {
            // The filed callback waits for a readable answer.
            Log.Warning("CoreManager ApkUpdateCallBack: not an update record, dropped");
            return;
        }
        var callback = apkUpdateCallback;
        apkUpdateCallback = null;
        callback?.Invoke(record);
    }

    public void GetSceneNameCallBack()
    {
        var name = SceneManager.ActiveScene.Name;
        Api.setSceneName(name);
        Log.Info("scene name = " + name);
    }

    public bool openDeepLink(string openUrl) => Api.openDeepLink(openUrl) == 1;
    public bool openZfbDp() => Api.openZfbDp() == 1;

    // Answer messages ------------------------------------------------------------------------

    protected override bool OnMessage(string method, string argument)
    {
        if (!Handlers.Contains(method))
        {
            Log.Warning("CoreManager: unknown handler '" + method + "' dropped");
            return false;
        }
        switch (method)
        {
            case nameof(GetGameConfigCallBack): GetGameConfigCallBack(argument); break;
            case nameof(ApkUpdateCallBack): ApkUpdateCallBack(argument); break;
            case nameof(GetSceneNameCallBack): GetSceneNameCallBack(); break;
            case nameof(ReportUserDataCallBack): ReportUserDataCallBack(argument); break;
            case nameof(DataCallBack): DataCallBack(argument); break;
            case nameof(AuthCertifyCallBack): AuthCertifyCallBack(argument); break;
            case nameof(RequestPermissionsCallBack): RequestPermissionsCallBack(argument); break;
            case nameof(QuestionnaireCallBack): QuestionnaireCallBack(argument); break;
            case nameof(AccountLevelCallBack): AccountLevelCallBack(argument); break;
            case nameof(PrivacyCallBack): PrivacyCallBack(argument); break;
            case nameof(GetQuestionDataCallBack): GetQuestionDataCallBack(argument); break;
            case nameof(GetSurveyDataCallBack): GetSurveyDataCallBack(argument); break;
        }
        return true;
    }
}
