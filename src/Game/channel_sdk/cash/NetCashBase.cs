/*
 * Lists the operations of the network cash service as empty virtual methods, so a caller can hold
 * this type without knowing which implementation stands behind it. NetCashAndroid overrides all of
 * them except init.
 */
namespace Qn;

/// <summary>The network cash service's interface object; every operation does nothing by default.</summary>
public class NetCashBase
{
    public virtual void init() { }
    public virtual void NetCashLogin() { }
    public virtual void NetCashGetUserInfo(string userId, string apiToken) { }
    public virtual void NetCashEnterWallet() { }
    public virtual void NetCashBindWX(string openId, string accessToken, string nickName, string head) { }
    public virtual void NetCashBindAL(string openId) { }
    public virtual void NetCashQuickAward(int ecpm, string scene, int isVideo) { }
    /// <summary>
    /// The overload without userType is a separate operation and does not forward to the longer
    /// one, so an implementation has to override both.
    /// </summary>
    public virtual void NetCashWithdraw(int drawType, float amount) { }
    public virtual void NetCashWithdraw(string userType, int drawType, float amount) { }
    public virtual void NetCashLimitWithdraw(int drawType, float amount) { }
    public virtual void NetCashLimitWithdraw(string userType, int drawType, float amount) { }
    public virtual void NetCashCustomWithdraw(string userType, float amount) { }
    public virtual void NetCashWXLogin(string openid, string accessToken, string nickName, string head) { }
    public virtual void NetCashGetPigglyInfo() { }
    public virtual void NetCashGetPiggly() { }
    public virtual void NetCashRecordRequire(int requireType) { }
    public virtual void NetCashWithDrawConfig() { }
    public virtual void NetCashRequireWithDraw(string drawId, string userType, float amount) { }
    public virtual void NetCashNewWithDraw(string drawId, string userType, float amount) { }
    public virtual void NetCashGetCoins() { }
    public virtual void NetCashAwardCoins(int ecpm) { }
    /// <summary>
    /// Takes the same parameter types in the same order as the longer NetCashWithdraw, but reaches
    /// a different native method in NetCashAndroid.
    /// </summary>
    public virtual void NetCashWithDrawCoins(string userType, int drawType, float amount) { }
}
