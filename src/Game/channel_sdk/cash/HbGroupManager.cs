/*
 * Pairs requests to the group service with answers that arrive separately as text messages. A
 * request files its callback under a fixed action string and then calls the interface object;
 * OnMessage later hands the answer to GetHbGroupInfoCallBack, which parses it and runs a callback
 * filed under the action it names.
 */
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The red-packet group service: the group chat's sessions and messages. Each request files its
/// callback under its action; the answer for an action runs the oldest one.
/// </summary>
public sealed class HbGroupManager : ServiceSingleton<HbGroupManager, HbGroupBase>, SingletonInterface<HbGroupManager>
{
    public delegate void HbGroupInfoCallback(bool result, string action, string desc);

    /// <summary>
    /// Stands in for a null callback, so that request still takes its place in the queue and its
    /// answer cannot run a later request's callback.
    /// </summary>
    static readonly HbGroupInfoCallback NoCallback = (_, _, _) => { };

    public readonly ActionCallbacks<HbGroupInfoCallback> callbacks = new();

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new HbGroupAndroid();
        mInterface.init();
    }

    HbGroupBase Api => mInterface ?? new HbGroupBase();

    void File(string action, HbGroupInfoCallback? callFun) => callbacks.Enqueue(action, callFun ?? NoCallback);

    public void getChatList(HbGroupInfoCallback? callFun)
    {
        // Filed before the native call, so an answer raised during that call already finds its
        // callback.
        File("get_session", callFun);
        Api.getChatList();
    }

    public void getWeChatInfo(int numWx, HbGroupInfoCallback? callFun)
    {
        File("get_wx", callFun);
        Api.getWeChatInfo(numWx);
    }

    public void getHbGroupMsg(int queueNum, string sessionId, HbGroupInfoCallback? callFun)
    {
        File("send_msg", callFun);
        Api.getHbGroupMsg(queueNum, sessionId);
    }

    public void getUserSysInfo(string userId, HbGroupInfoCallback? callFun)
    {
        File("sys_message", callFun);
        Api.getUserSysInfo(userId);
    }

    public void GetHbGroupInfoCallBack(string result)
    {
        // A malformed answer stops here and leaves the queue untouched.
        if (!AccountAnswer.Read("HbGroup", result, true, out var ok, out var action, out var desc)) return;
        callbacks.Answer(action, cb => cb(ok, action, desc));
    }

    protected override bool OnMessage(string method, string argument)
    {
        if (method == nameof(GetHbGroupInfoCallBack))
        {
            GetHbGroupInfoCallBack(argument);
            return true;
        }
        Log.Warning("HbGroupManager: unknown handler '" + method + "' dropped");
        return false;
    }
}
