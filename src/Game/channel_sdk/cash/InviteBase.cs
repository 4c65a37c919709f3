/*
 * Defines the operations InviteManager can call, with empty bodies so that a subclass overrides
 * only what it supports.
 */
namespace Qn;

/// <summary>The invitation service's interface object; every operation does nothing by default.</summary>
public class InviteBase
{
    /// <summary>
    /// InviteManager runs this once, right after creating its interface object; InviteAndroid keeps
    /// this empty version.
    /// </summary>
    public virtual void init() { }
    public virtual void InviteShare() { }
    public virtual void InviteVisit() { }
    public virtual void InviteLogin() { }
    public virtual void GetInviteInfo() { }
    public virtual void GetInviteDevoteList(int page, int offset) { }
    public virtual void GetInviteDrawList(int page, int offset) { }
    public virtual void InviteADReport(int ecpm) { }
    public virtual void InviteBindWX(string openId, string accessToken, string nickName, string head) { }
    public virtual void InviteWithDraw(int drawType, float amount) { }
    public virtual void InviteGetRankInfo() { }
    public virtual void InvitePassReport(int level) { }
}
