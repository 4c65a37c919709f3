/*
 * Turns each match operation into a call on the shared AndroidBridge, passing the native name and
 * the arguments in their declared order. Nothing is returned from these calls; PvpManager receives
 * the answers separately. The inherited init stays empty, so there is no native set-up step here.
 */
namespace Qn;

/// <summary>The match service on the native side: one bridge call per operation.</summary>
public class PvpAndroid : PvpBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    /// <summary>
    /// The names passed in are matched at run time, so the compiler does not catch a misspelt one.
    /// </summary>
    static void Call(string fun, params object?[] args) => Bridge.CallFun(fun, args);

    public override void PvpLogin(string openId, string nickName, string head) => Call("pvpLogin", openId, nickName, head);
    public override void PvpGameStart(string matchId) => Call("pvpGameStart", matchId);
    public override void PvpReceiveAward(string transId) => Call("pvpReceiveAward", transId);
    public override void PvpWithDraw(string awardId) => Call("pvpWithDraw", awardId);
    public override void PvpAdReport(int ecpm) => Call("pvpAdReport", ecpm);
    public override void PvpWithDrawList(int page, int offset) => Call("pvpWithDrawList", page, offset);
    public override void PvpBindWX(string openid, string nickName, string head) => Call("pvpBindWX", openid, nickName, head);
    public override void PvpTicketReport(int ticketNum, int type) => Call("pvpTicketReport", ticketNum, type);
}
