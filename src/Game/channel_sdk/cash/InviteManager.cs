/*
 * Matches invitation requests with answers that come back later as text. Each request method files
 * its callback under an action string, then calls the interface object, which forwards to the
 * native side. The answer enters through OnMessage, is split by AccountAnswer.Read, and its action
 * part selects the queue whose callback runs.
 */
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The invitation service: shares, visits, the inviter's rewards, ranks and withdrawals. Each
/// request files its callback under its action; the answer for an action runs the oldest one.
/// </summary>
public sealed class InviteManager : ServiceSingleton<InviteManager, InviteBase>, SingletonInterface<InviteManager>
{
    public delegate void InviteInfoCallback(bool result, string action, string desc);

    /// <summary>
    /// Filed when the caller passes null, so every request holds one place in its queue and later
    /// answers stay in step.
    /// </summary>
    static readonly InviteInfoCallback NoCallback = (_, _, _) => { };

    public readonly ActionCallbacks<InviteInfoCallback> callbacks = new();

    public void init()
    {
        // Keeps the interface object already in place when init is called again.
        if (mInterface != null) return;
        mInterface = new InviteAndroid();
        mInterface.init();
    }

    /// <summary>
    /// Before init has run, calls go to a do-nothing object instead of failing on null.
    /// </summary>
    InviteBase Api => mInterface ?? new InviteBase();

    void File(string action, InviteInfoCallback? callFun) => callbacks.Enqueue(action, callFun ?? NoCallback);

    /// <summary>
    /// The action string must equal the one in the native answer, and it is filed first so that an
    /// answer raised during the call finds it.
    /// </summary>
    public void InviteShare(InviteInfoCallback? callFun) { File("share", callFun); Api.InviteShare(); }
    public void InviteVisit(InviteInfoCallback? callFun) { File("visit", callFun); Api.InviteVisit(); }
    public void InviteLogin(InviteInfoCallback? callFun) { File("login", callFun); Api.InviteLogin(); }
    public void GetInviteInfo(InviteInfoCallback? callFun) { File("info", callFun); Api.GetInviteInfo(); }
    public void GetInviteDevoteList(int page, int offset, InviteInfoCallback? callFun) { File("devoteList", callFun); Api.GetInviteDevoteList(page, offset); }
    /// <summary>
    /// The action here is "withdrawList", while the native method is named getInviteDrawList; the
    /// two names are independent.
    /// </summary>
    public void GetInviteDrawList(int page, int offset, InviteInfoCallback? callFun) { File("withdrawList", callFun); Api.GetInviteDrawList(page, offset); }
    public void InviteADReport(int ecpm, InviteInfoCallback? callFun) { File("adReport", callFun); Api.InviteADReport(ecpm); }
    public void InviteBindWX(string openId, string accessToken, string nickName, string head, InviteInfoCallback? callFun)
    {
        File("bindwx", callFun);
        Api.InviteBindWX(openId, accessToken, nickName, head);
    }
    public void InviteWithDraw(int drawType, float amount, InviteInfoCallback? callFun) { File("withdraw", callFun); Api.InviteWithDraw(drawType, amount); }
    public void InviteGetRankInfo(InviteInfoCallback? callFun) { File("rank", callFun); Api.InviteGetRankInfo(); }
    public void InvitePassReport(int level, InviteInfoCallback? callFun) { File("passReport", callFun); Api.InvitePassReport(level); }

    /// <summary>
    /// For example, "0#rank#a#b" gives ok true, action "rank" and description "a#b", then runs the
    /// oldest callback filed under "rank".
    /// </summary>
    public void GetInviteInfoCallBack(string result)
    {
        // This service's answers are not logged.
        if (!AccountAnswer.Read("Invite", result, false, out var ok, out var action, out var desc)) return;
        callbacks.Answer(action, cb => cb(ok, action, desc));
    }

    protected override bool OnMessage(string method, string argument)
    {
        if (method == nameof(GetInviteInfoCallBack))
        {
            GetInviteInfoCallBack(argument);
            return true;
        }
        Log.Warning("InviteManager: unknown handler '" + method + "' dropped");
        return false;
    }
}
