/*
 * Gives the match operations empty virtual bodies, which PvpAndroid overrides with native calls.
 * PvpManager also uses a plain instance before its init has run, so a request made then does
 * nothing and brings no answer.
 */
namespace Qn;

/// <summary>The match service's interface object; every operation does nothing by default.</summary>
public class PvpBase
{
    public virtual void init() { }
    public virtual void PvpLogin(string openId, string nickName, string head) { }
    public virtual void PvpGameStart(string matchId) { }
    public virtual void PvpReceiveAward(string transId) { }
    public virtual void PvpWithDraw(string awardId) { }
    public virtual void PvpAdReport(int ecpm) { }
    public virtual void PvpWithDrawList(int page, int offset) { }
    public virtual void PvpBindWX(string openid, string nickName, string head) { }
    public virtual void PvpTicketReport(int ticketNum, int type) { }
}
