using System.Text.Json;
using Engine;

namespace Zr;

/// <summary>
/// The player's social login state. The record is kept under "wechat_userinfo" without its
/// access token; the token lives in the protected credential storage. A record stored by an
/// earlier version with the token inside is read once, and rewritten without it.
/// </summary>
public static class Wechat
{
    static Wechat() => ProcessState.Join(typeof(Wechat), () => { _loaded = false; _userInfo = null; onWxLogined = null; });

    public const string StoreKey = "wechat_userinfo";
    public const string TokenCredential = "wechat_accesstoken";

    static WechatUserInfo? _userInfo;
    static bool _loaded;
    public static Action? onWxLogined;

    public static WechatUserInfo? UserInfo
    {
        get
        {
            if (!_loaded) { _loaded = true; ReadStored(KeyValueStore.GetString(StoreKey, "")); }
            return _userInfo;
        }
        private set { _loaded = true; _userInfo = value; }
    }

    public static bool isLogined => UserInfo is { } u && !string.IsNullOrWhiteSpace(u.openid) && !string.IsNullOrWhiteSpace(u.accesstoken);

    /// <summary>The stored text; writing stores it at once and reads it into <see cref="UserInfo"/>.</summary>
    public static string strUserInfo
    {
        get => KeyValueStore.GetString(StoreKey, "");
        set
        {
            var text = value ?? "";
            var info = Parse(text);
            if (info != null && !string.IsNullOrWhiteSpace(info.accesstoken))
            {
                // The token never reaches the store, not even for a moment.
                if (!CredentialStore.Set(TokenCredential, info.accesstoken))
                    Log.Error("Wechat: the login token could not be stored; it holds for this run only");
                KeyValueStore.SetString(StoreKey, WithoutToken(info));
                KeyValueStore.Save();
                UserInfo = info;
                return;
            }
            KeyValueStore.SetString(StoreKey, text);
            KeyValueStore.Save();
            // Read once: a record that does not parse is not read and named again by the next look.
            if (info != null) Adopt(info);
            else _loaded = true;
        }
    }

    static WechatUserInfo? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        WechatUserInfo? info;
        try { info = JsonSerializer.Deserialize<WechatUserInfo>(text, WechatUserInfo.JsonOptions); }
        catch (JsonException e)
        {
            Log.Error("Wechat: the stored login record can't be read: " + e.Message);
            return null;
        }
        if (info == null) return null;
        info.openid ??= ""; info.nickname ??= ""; info.headimgUrl ??= "";
        return info;
    }

    static void ReadStored(string text)
    {
        if (Parse(text) is { } info) Adopt(info);
    }

    /// <summary>A record read from the store becomes the login: its token from protected storage, or moved there.</summary>
    static void Adopt(WechatUserInfo info)
    {
        if (!string.IsNullOrWhiteSpace(info.accesstoken))
        {
            // A clear-text token moves to protected storage; the record is kept only when that worked.
            if (CredentialStore.Set(TokenCredential, info.accesstoken))
            {
                KeyValueStore.SetString(StoreKey, WithoutToken(info));
                KeyValueStore.Save();
            }
        }
        else info.accesstoken = CredentialStore.Get(TokenCredential) ?? "";
        UserInfo = info;
    }

    static string WithoutToken(WechatUserInfo info) => new WechatUserInfo
    {
        openid = info.openid, accesstoken = "", nickname = info.nickname, headimgUrl = info.headimgUrl,
    }.json;

    public static void Login(Action onLogined)
    {
        onWxLogined = onLogined;
        if (isLogined) { LoginCompleted(); return; }
        Log.Info("Wechat: starting the WeChat login");
    }

    public static void Login_Test(Action onLogined)
    {
        onWxLogined = onLogined;
        if (!GameTest.isEnabled) return;
        onWechatGetUserInfo("test_openid_0000", "test_token_0000", "我的昵称", "https://example.invalid/avatar.png");
    }

    public static void onWechatLogined(bool isLogined)
    {
        Log.Info("Wechat: login answered " + isLogined);
        if (!isLogined) onWechatGetUserInfo(false, null);
    }

    public static void onWechatGetUserInfo(bool result, Qn.SocialUserInfo? info)
    {
        Log.Info("Wechat: user info answered " + result);
        if (result && info != null) onWechatGetUserInfo(info.openid, info.accesstoken, info.nickname, info.headimgUrl);
        LoginCompleted();
    }

    public static void onWechatGetUserInfo(string openId, string token, string nickName, string headerImg)
    {
        Log.Info("Wechat: user info for open id " + openId);
        if (string.IsNullOrWhiteSpace(openId) || string.IsNullOrWhiteSpace(token))
        {
            UserInfo = null;
            return;
        }
        var info = new WechatUserInfo { openid = openId, accesstoken = token, nickname = nickName ?? "", headimgUrl = headerImg ?? "" };
        UserInfo = info;
        strUserInfo = info.json; // the token goes to protected storage, the record without it to the store
        LoginCompleted();
    }

    static void LoginCompleted()
    {
        var callback = onWxLogined;
        onWxLogined = null;
        callback?.Invoke();
    }

    /// <summary>Forgets the state read in this process (tests, a new data folder).</summary>
    internal static void Reset()
    {
        _userInfo = null;
        _loaded = false;
        onWxLogined = null;
    }
}
