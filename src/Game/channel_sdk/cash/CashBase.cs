namespace Qn;

/// <summary>The cash service's interface object; every operation does nothing by default.</summary>
public class CashBase
{
    public virtual void init() { }
    public virtual void setDomainType(int domainType) { }
    public virtual void getCashConfig() { }
    public virtual void reportBalance(int redBalance, int videoNumbs) { }
    public virtual void cashMoney(int type, string openid, string accessToken, float amount, int withdrawType) { }
}
