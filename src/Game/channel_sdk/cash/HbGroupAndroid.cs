namespace Qn;

/// <summary>The red-packet group service on the native side: one bridge call per operation.</summary>
public class HbGroupAndroid : HbGroupBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void getChatList() => Bridge.CallFun("getChatList");
    public override void getWeChatInfo(int numWx) => Bridge.CallFun("getWeChatInfo", new object?[] { numWx });
    public override void getHbGroupMsg(int queueNum, string sessionId) => Bridge.CallFun("getHbGroupMsg", new object?[] { queueNum, sessionId });
    public override void getUserSysInfo(string userId) => Bridge.CallFun("getUserSysInfo", new object?[] { userId });
}
