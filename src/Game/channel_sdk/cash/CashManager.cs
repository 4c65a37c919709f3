using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The red-packet cash service: its configuration, the balance report and cash-outs. One
/// callback is held at a time; a request that brings one replaces it, and the next answer runs
/// it once.
/// </summary>
public sealed class CashManager : ServiceSingleton<CashManager, CashBase>, SingletonInterface<CashManager>
{
    public delegate void RedPacketInfoCallback(bool result, string info);

    RedPacketInfoCallback? _callback;

    public void init()
    {
        if (mInterface != null) return;
        mInterface = new CashAndroid();
        mInterface.init();
    }

    CashBase Api => mInterface ?? new CashBase();

    void Hold(RedPacketInfoCallback? callback)
    {
        if (callback != null) _callback = callback;
    }

    public void setDomainType(DomainType domainType) => Api.setDomainType((int)domainType);

    public void getCashConfig(RedPacketInfoCallback? callback = null)
    {
        Hold(callback);
        Api.getCashConfig();
    }

    public void reportBalance(int redBalance, int videoNumbs, RedPacketInfoCallback? callback = null)
    {
        Hold(callback);
        Api.reportBalance(redBalance, videoNumbs);
    }

    public void cashMoney(int type, string openid, string accessToken, float amount, int withdrawType, RedPacketInfoCallback? callback = null)
    {
        Hold(callback);
        Api.cashMoney(type, openid, accessToken, amount, withdrawType);
    }

    /// <summary>Holds the callback for the next answer; asks nothing.</summary>
    public void GetRedPacketInfo(RedPacketInfoCallback? callback) => Hold(callback);

    /// <summary>Answer: info "#" action "#" code; a code of "0" is success.</summary>
    public void GetCashInfoCallBack(string result)
    {
        var callback = _callback;
        if (callback == null) return;
        var parts = ActionCallbacks<Action>.Split(result, 3);
        if (parts.Length < 3)
        {
            Log.Warning("Cash answer malformed, dropped (" + parts.Length + " parts)");
            return;
        }
        Log.Info("Cash result = code " + parts[2]);
        _callback = null;
        callback(parts[2] == "0", parts[0]);
    }

    protected override bool OnMessage(string method, string argument)
    {
        if (method == nameof(GetCashInfoCallBack))
        {
            GetCashInfoCallBack(argument);
            return true;
        }
        Log.Warning("CashManager: unknown handler '" + method + "' dropped");
        return false;
    }
}
