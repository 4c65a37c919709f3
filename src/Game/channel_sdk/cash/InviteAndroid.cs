/*
 * Maps each invitation operation to a native method name and passes its arguments through the
 * bridge in declaration order. InviteManager creates it in init and files the callback before
 * calling in here, since these methods return nothing and the answer comes back as a separate
 * message.
 */
namespace Qn;

/// <summary>The invitation service on the native side: one bridge call per operation.</summary>
public class InviteAndroid : InviteBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void InviteShare() => Bridge.CallFun("inviteShare");
    public override void InviteVisit() => Bridge.CallFun("inviteVisit");
    public override void InviteLogin() => Bridge.CallFun("inviteLogin");
    public override void GetInviteInfo() => Bridge.CallFun("getInviteInfo");
    /// <summary>
    /// Page and offset are passed on unchecked, as two boxed integers in that order.
    /// </summary>
    public override void GetInviteDevoteList(int page, int offset) => Bridge.CallFun("getInviteDevoteList", new object?[] { page, offset });
    public override void GetInviteDrawList(int page, int offset) => Bridge.CallFun("getInviteDrawList", new object?[] { page, offset });
    public override void InviteADReport(int ecpm) => Bridge.CallFun("inviteADReport", new object?[] { ecpm });
    /// <summary>
    /// The four texts are told apart only by their position in the array.
    /// </summary>
    public override void InviteBindWX(string openId, string accessToken, string nickName, string head)
        => Bridge.CallFun("inviteBindWX", new object?[] { openId, accessToken, nickName, head });
    public override void InviteWithDraw(int drawType, float amount) => Bridge.CallFun("inviteWithDraw", new object?[] { drawType, amount });
    public override void InviteGetRankInfo() => Bridge.CallFun("inviteGetRankInfo");
    public override void InvitePassReport(int level) => Bridge.CallFun("invitePassReport", new object?[] { level });
}
