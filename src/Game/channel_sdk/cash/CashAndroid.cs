/*
 * Turns each cash operation into a bridge call by native method name, with the arguments boxed in
 * declaration order. Nothing is returned here: the outcome arrives later as a message that
 * CashManager handles in GetCashInfoCallBack.
 */
namespace Qn;

/// <summary>The cash service on the native side: one bridge call per operation.</summary>
public class CashAndroid : CashBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void setDomainType(int domainType) => Bridge.CallFun("setDomainType", new object?[] { domainType });
    public override void getCashConfig() => Bridge.CallFun("getCashConfig");
    public override void reportBalance(int redBalance, int videoNumbs) => Bridge.CallFun("reportBalance", new object?[] { redBalance, videoNumbs });
    public override void cashMoney(int type, string openid, string accessToken, float amount, int withdrawType)
        => Bridge.CallFun("cashMoney", new object?[] { type, openid, accessToken, amount, withdrawType });
}
