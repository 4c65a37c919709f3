/*
 * Sends match requests to the native service and pairs each answer with a waiting callback. A
 * request files its callback under an action name and then calls Api; later OnMessage passes the
 * answer text to GetPvpInfoCallBack, which runs the oldest callback for the action named in it.
 * Call init first, because until then requests reach a PvpBase that does nothing although their
 * callbacks are already filed.
 */
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The match service: login, matches, awards, withdrawals and tickets. Each request files its
/// callback under its action; the answer for an action runs the oldest one.
/// </summary>
public sealed class PvpManager : ServiceSingleton<PvpManager, PvpBase>, SingletonInterface<PvpManager>
{
    public delegate void PvpInfoCallback(bool result, string action, string desc);

    /// <summary>
    /// Takes the place of a null callback, so that an answer to a request without one does not run
    /// the callback of the next request.
    /// </summary>
    static readonly PvpInfoCallback NoCallback = (_, _, _) => { };

    public readonly ActionCallbacks<PvpInfoCallback> callbacks = new();

    public void init()
    {
        // Keeps the first interface object when init is called again.
        if (mInterface != null) return;
        mInterface = new PvpAndroid();
        mInterface.init();
    }

    PvpBase Api => mInterface ?? new PvpBase();

    void File(string action, PvpInfoCallback? callFun) => callbacks.Enqueue(action, callFun ?? NoCallback);

    /// <summary>A guest login: the same call without an account.</summary>
    public void PvpLogin(PvpInfoCallback? callFun) { File("login", callFun); Api.PvpLogin("", "", ""); }
    /// <summary>
    /// Uses the "login" action of the guest login too, so answers to both kinds are handed out in
    /// the order the logins were requested.
    /// </summary>
    public void PvpWXLogin(string openId, string nickName, string head, PvpInfoCallback? callFun) { File("login", callFun); Api.PvpLogin(openId, nickName, head); }
    public void PvpGameStart(string matchId, PvpInfoCallback? callFun) { File("start", callFun); Api.PvpGameStart(matchId); }
    public void PvpReceiveAward(string transId, PvpInfoCallback? callFun) { File("receiveAward", callFun); Api.PvpReceiveAward(transId); }
    public void PvpWithDraw(string awardId, PvpInfoCallback? callFun) { File("withdraw", callFun); Api.PvpWithDraw(awardId); }
    public void PvpAdReport(int ecpm, PvpInfoCallback? callFun) { File("adReport", callFun); Api.PvpAdReport(ecpm); }
    public void PvpWithDrawList(int page, int offset, PvpInfoCallback? callFun) { File("withdrawList", callFun); Api.PvpWithDrawList(page, offset); }
    public void PvpBindWX(string openid, string nickName, string head, PvpInfoCallback? callFun) { File("bindwx", callFun); Api.PvpBindWX(openid, nickName, head); }
    public void PvpTicketReport(int ticketNum, int type, PvpInfoCallback? callFun) { File("ticketReport", callFun); Api.PvpTicketReport(ticketNum, type); }

    public void GetPvpInfoCallBack(string result)
    {
        // Unreadable text leaves the queues as they were, and the waiting callbacks stay filed.
        if (!AccountAnswer.Read("Pvp", result, true, out var ok, out var action, out var desc)) return;
        callbacks.Answer(action, cb => cb(ok, action, desc));
    }

    protected override bool OnMessage(string method, string argument)
    {
        // The message name must equal this method's name exactly, including case; any other name
        // is logged and answered with false.
        if (method == nameof(GetPvpInfoCallBack))
        {
            GetPvpInfoCallBack(argument);
            return true;
        }
        Log.Warning("PvpManager: unknown handler '" + method + "' dropped");
        return false;
    }
}
