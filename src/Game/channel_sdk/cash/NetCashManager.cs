/*
 * Sends cash requests to the native service and brings its answers back to the callers. A request
 * method first files its callback in callbacks under an action name, then calls the matching
 * operation on Api. The answer comes later as a message: OnMessage recognises the handler name,
 * GetNetCashInfoCallBack reads the text into a result, an action and a description, and the queue
 * for that action gives up its oldest callback. Matching is by action and order alone, so the
 * action filed must be the one the answer carries. Call init before the first request, so that Api
 * is the native implementation.
 */
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The network cash service: guest and linked accounts, the wallet, the piggy bank, coins and
/// withdrawals. Each request files its callback under its action; the answer for an action runs
/// the oldest one. Answers hold wallet data and are logged by code and action only.
/// </summary>
public sealed class NetCashManager : ServiceSingleton<NetCashManager, NetCashBase>, SingletonInterface<NetCashManager>
{
    /// <summary>
    /// The arguments are the parts AccountAnswer.Read takes from one answer: result is its success
    /// flag, action the name the callback was filed under, and desc the remaining text.
    /// </summary>
    public delegate void NetCashInfoCallback(bool result, string action, string desc);

    /// <summary>
    /// Filed in place of a null callback so that the request still holds its place. If two "wallet"
    /// requests are made and the first has no callback, the first answer uses up this entry and the
    /// second reaches the real callback.
    /// </summary>
    static readonly NetCashInfoCallback NoCallback = (_, _, _) => { };

    /// <summary>
    /// Shared by the request methods, which add entries, and by the answer handler, which removes
    /// them. Anything else that adds or takes an entry shifts the pairing of later answers for that
    /// action.
    /// </summary>
    public readonly ActionCallbacks<NetCashInfoCallback> callbacks = new();

    public void init()
    {
        // A repeated call leaves the existing interface object in place, so the native service is
        // not initialised twice.
        if (mInterface != null) return;
        mInterface = new NetCashAndroid();
        mInterface.init();
    }

    /// <summary>
    /// Until init has run, a new plain NetCashBase is returned on each use, so a request made early
    /// does not fail on a null interface. That object is not stored, and init can still install the
    /// native one.
    /// </summary>
    NetCashBase Api => mInterface ?? new NetCashBase();

    void File(string action, NetCashInfoCallback? callFun) => callbacks.Enqueue(action, callFun ?? NoCallback);

    /// <summary>
    /// The callback is filed before the call goes out, here and in the other requests, so an answer
    /// that arrives during the call already finds its entry.
    /// </summary>
    public void NetCashLogin(NetCashInfoCallback? callFun) { File("guest_login", callFun); Api.NetCashLogin(); }

    public void NetCashGetUserInfo(string userId, string apiToken, NetCashInfoCallback? callFun)
    {
        File("get_user", callFun);
        Api.NetCashGetUserInfo(userId, apiToken);
    }

    public void NetCashEnterWallet(NetCashInfoCallback? callFun) { File("wallet", callFun); Api.NetCashEnterWallet(); }

    public void NetCashBindWX(string openId, string accessToken, string nickName, string head, NetCashInfoCallback? callFun)
    {
        File("bind_wx", callFun);
        Api.NetCashBindWX(openId, accessToken, nickName, head);
    }

    public void NetCashBindAL(string openId, NetCashInfoCallback? callFun) { File("bind_ali", callFun); Api.NetCashBindAL(openId); }

    /// <summary>Binds the messaging app's account when both its ids are given, otherwise the payment app's.</summary>
    public void NetCashBind(string openId, string accessToken, NetCashInfoCallback? callFun, string nickName = "", string head = "")
    {
        // Both ids must hold more than white space to take the first branch. With openId "u1" and
        // accessToken " " the second branch runs, the answer is awaited under "bind_ali" instead
        // of "bind_wx", and the token, name and head are not sent.
        if (!string.IsNullOrWhiteSpace(openId) && !string.IsNullOrWhiteSpace(accessToken)) NetCashBindWX(openId, accessToken, nickName, head, callFun);
        else NetCashBindAL(openId, callFun);
    }

    /// <summary>
    /// Passes 1 for isVideo; a caller that needs another value uses the longer overload.
    /// </summary>
    public void NetCashQuickAward(int ecpm, string scene, NetCashInfoCallback? callFun) => NetCashQuickAward(ecpm, scene, 1, callFun);

    public void NetCashQuickAward(int ecpm, string scene, int isVideo, NetCashInfoCallback? callFun)
    {
        File("quick_award_common", callFun);
        Api.NetCashQuickAward(ecpm, scene, isVideo);
    }

    public void NetCashWithdraw(int drawType, float amount, NetCashInfoCallback? callFun, string userType = "")
    {
        File("withdraw", callFun);
        // A blank userType selects the overload without that argument, so the service never
        // receives an empty user type from here. Both overloads are awaited under the same
        // "withdraw" action.
        if (!string.IsNullOrWhiteSpace(userType)) Api.NetCashWithdraw(userType, drawType, amount);
        else Api.NetCashWithdraw(drawType, amount);
    }

    /// <summary>The same withdrawal without a callback: its answer only takes its place in the queue.</summary>
    public void NetCashLimitWithdraw(int drawType, float amount, NetCashInfoCallback? callFun, string userType = "")
        => NetCashWithdraw(drawType, amount, null, userType);

    public void NetCashCustomWithdraw(string userType, float amount, NetCashInfoCallback? callFun)
    {
        File("custom_withdraw", callFun);
        Api.NetCashCustomWithdraw(userType, amount);
    }

    public void NetCashWXLogin(string openid, string accessToken, string nickName, string head, NetCashInfoCallback? callFun)
    {
        File("wx_login", callFun);
        Api.NetCashWXLogin(openid, accessToken, nickName, head);
    }

    public void NetCashGetPigglyInfo(NetCashInfoCallback? callFun) { File("piggly", callFun); Api.NetCashGetPigglyInfo(); }
    public void NetCashGetPiggly(NetCashInfoCallback? callFun) { File("get_piggly", callFun); Api.NetCashGetPiggly(); }
    public void NetCashRecordRequire(int requireType, NetCashInfoCallback? callFun) { File("record_require", callFun); Api.NetCashRecordRequire(requireType); }
    public void NetCashWithDrawConfig(NetCashInfoCallback? callFun) { File("get_withdraw_config", callFun); Api.NetCashWithDrawConfig(); }

    public void NetCashRequireWithDraw(string drawId, string userType, float amount, NetCashInfoCallback? callFun)
    {
        File("require_withdraw", callFun);
        Api.NetCashRequireWithDraw(drawId, userType, amount);
    }

    public void NetCashNewWithDraw(string drawId, string userType, float amount, NetCashInfoCallback? callFun)
    {
        // Shares its action with NetCashRequireWithDraw, so the two kinds of request stand in one
        // queue and are answered in the order they were made, whichever method made them.
        File("require_withdraw", callFun);
        Api.NetCashNewWithDraw(drawId, userType, amount);
    }

    public void NetCashGetCoins(NetCashInfoCallback? callFun) { File("get_coins", callFun); Api.NetCashGetCoins(); }
    public void NetCashAwardCoins(int ecpm, NetCashInfoCallback? callFun) { File("award_coins", callFun); Api.NetCashAwardCoins(ecpm); }

    public void NetCashWithDrawCoins(string userType, int drawType, float amount, NetCashInfoCallback? callFun)
    {
        File("coins_withdraw", callFun);
        Api.NetCashWithDrawCoins(userType, drawType, amount);
    }

    public void GetNetCashInfoCallBack(string result)
    {
        // An answer that cannot be read ends here and takes no callback from the queue.
        if (!AccountAnswer.Read("NetCash", result, true, out var ok, out var action, out var desc)) return;
        callbacks.Answer(action, cb => cb(ok, action, desc));
    }

    protected override bool OnMessage(string method, string argument)
    {
        // The native side addresses the handler by this exact text. Because nameof supplies it,
        // renaming the method also changes the message name that is accepted.
        if (method == nameof(GetNetCashInfoCallBack))
        {
            GetNetCashInfoCallBack(argument);
            return true;
        }
        // The log names the handler but leaves out the argument, which could hold wallet data.
        Log.Warning("NetCashManager: unknown handler '" + method + "' dropped");
        return false;
    }
}
