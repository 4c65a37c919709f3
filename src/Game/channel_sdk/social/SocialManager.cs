/*
 * Passes social requests to a platform object and turns its text answers back into callbacks. The
 * init method installs SocialAndroid once; before that, requests reach a SocialBase that does
 * nothing. Login, GetUserInfo and OpenWxCustomer store their callback and then call the platform.
 * The answer comes in through OnMessage, which picks the handler by method name, and the handler
 * parses the text and runs the stored callback.
 */
using Engine;
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The social service: login with another app's account, its user information, sharing and the
/// messaging app's customer-service page. Each request holds one callback, which the next answer
/// runs once. User information carries an access token, so answers are logged by result only.
/// </summary>
public sealed class SocialManager : ServiceSingleton<SocialManager, SocialBase>, SingletonInterface<SocialManager>
{
    public delegate void UserInfoCallback(bool result, SocialUserInfo userInfo);

    const string OkSuffix = "#true";

    /// <summary>
    /// One slot per kind of request: a second login started before the first is answered replaces
    /// the callback, and the first one never runs. A null callback makes the handler ignore the
    /// answer.
    /// </summary>
    Action<bool>? _loginCallback;
    UserInfoCallback? _userInfoCallback;
    Action<int, string>? _customerCallback;

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new SocialAndroid();
        mInterface.init();
    }

    SocialBase Api => mInterface ?? new SocialBase();

    public void Login(LoginType loginType, Action<bool>? callFun)
    {
        // Stored before the platform call, so that an answer arriving during that call already
        // finds it.
        _loginCallback = callFun;
        Api.Login((int)loginType);
    }

    public void GetUserInfo(LoginType loginType, UserInfoCallback? callFun)
    {
        _userInfoCallback = callFun;
        Api.GetUserInfo((int)loginType);
    }

    public void Share(Dictionary<string, string>? attributes) => Api.Share(attributes);

    public void OpenWxCustomer(string companyId, string costumerUrl, Action<int, string>? callFun)
    {
        _customerCallback = callFun;
        Api.OpenWxCustomer(companyId, costumerUrl);
    }

    /// <summary>The login the device's channel modules offer; the messaging app's when none of them exists.</summary>
    public LoginType GetLoginType()
    {
        var core = CoreManager.Instance?.Interface;
        if (core == null) return LoginType.TYPE_WX;
        // The first module found decides, so the order of these checks is the priority when a
        // device has several.
        if (core.IsExistModule("com.corvane.social:xiaomi")) return LoginType.TYPE_Xiaomi;
        if (core.IsExistModule("com.corvane.social:oppo")) return LoginType.TYPE_Oppo;
        if (core.IsExistModule("com.corvane.social:vivo")) return LoginType.TYPE_Vivo;
        if (core.IsExistModule("com.corvane.social:huawei")) return LoginType.TYPE_Huawei;
        return LoginType.TYPE_WX;
    }

    // Answers ---------------------------------------------------------------------------------

    public void LoginCallBack(string result)
    {
        var callback = _loginCallback;
        if (callback == null) return;
        // Only the exact lower-case text counts as success; "True", an empty text or null reports
        // false.
        bool ok = result == "true";
        Log.Info("Social LoginCallBack result = " + (ok ? "true" : "false"));
        // Cleared before the call, so the callback can start another login without its new
        // callback being wiped afterwards.
        _loginCallback = null;
        callback(ok);
    }

    /// <summary>Answer: the user's JSON followed by "#true", or a failure.</summary>
    public void GetUserInfoCallBack(string result)
    {
        var callback = _userInfoCallback;
        if (callback == null) return;
        result ??= "";
        bool ok = result.EndsWith(OkSuffix, StringComparison.Ordinal);
        // For {"openid":"a"}#true the suffix of five characters is cut and {"openid":"a"} remains.
        // Without the suffix the JSON is null, and the callback gets false with an empty record.
        string? json = ok ? result.Substring(0, result.Length - OkSuffix.Length) : null;
        SocialUserInfo record;
        if (string.IsNullOrWhiteSpace(json)) record = new SocialUserInfo();
        else
        {
            var read = RecordJson.Read<SocialUserInfo>(json.Trim());
            if (read == null)
            {
                Log.Warning("Social GetUserInfoCallBack: user info is not a record, dropped");
                // Leaves the callback stored, so a later readable answer can still run it.
                return;
            }
            record = read;
        }
        // Replaces whatever the JSON held under userInfo with the raw text, which GetValueByKey
        // parses later; null marks a failed answer.
        record.userInfo = json;
        Log.Info("Social result = " + (ok ? "true" : "false"));
        _userInfoCallback = null;
        callback(ok, record);
    }

    /// <summary>Answer: code "#" message, for example "1000#打开成功" or "1001#未安装微信".</summary>
    public void WxConsumerCallBack(string result)
    {
        var callback = _customerCallback;
        if (callback == null) return;
        result ??= "";
        // The search starts at index 1, so a code of at least one character must precede the
        // separator: "1000#ok" gives 4, "#ok" gives -1. The length test keeps an empty text from
        // throwing on that start index.
        int hash = result.Length > 1 ? result.IndexOf('#', 1) : -1;
        if (hash < 0)
        {
            Log.Warning("Social WxConsumerCallBack: answer without a code, dropped");
            return;
        }
        if (!int.TryParse(result.AsSpan(0, hash).Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var code))
        {
            Log.Warning("Social WxConsumerCallBack: code is not a number, dropped");
            return;
        }
        Log.Info("Social WxConsumerCallBack result = " + code);
        _customerCallback = null;
        callback(code, result.Substring(hash + 1));
    }

    /// <summary>
    /// The handler names are the contract with the sender, so renaming a handler changes the
    /// message it answers to. True means the name was known, even if the handler dropped the text.
    /// </summary>
    protected override bool OnMessage(string method, string argument)
    {
        switch (method)
        {
            case nameof(LoginCallBack): LoginCallBack(argument); return true;
            case nameof(GetUserInfoCallBack): GetUserInfoCallBack(argument); return true;
            case nameof(WxConsumerCallBack): WxConsumerCallBack(argument); return true;
            default:
                Log.Warning("SocialManager: unknown handler '" + method + "' dropped");
                return false;
        }
    }
}
