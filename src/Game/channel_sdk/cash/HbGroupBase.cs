namespace Qn;

/// <summary>The red-packet group service's interface object; every operation does nothing by default.</summary>
public class HbGroupBase
{
    public virtual void init() { }
    public virtual void getChatList() { }
    public virtual void getWeChatInfo(int numWx) { }
    public virtual void getHbGroupMsg(int queueNum, string sessionId) { }
    public virtual void getUserSysInfo(string userId) { }
}
