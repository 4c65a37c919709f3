/*
 * Translates the network cash operations into bridge calls, all through the one helper Call. The
 * native names are plain strings that do not always follow the C# method names, so renaming a
 * method here must leave its string alone. Results are not returned by these methods.
 */
namespace Qn;

/// <summary>The network cash service on the native side: one bridge call per operation.</summary>
public class NetCashAndroid : NetCashBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    /// <summary>
    /// Gathers the arguments into the array the bridge takes. With no arguments the array is empty
    /// rather than null, and a null text still fills its own position.
    /// </summary>
    static void Call(string fun, params object?[] args) => Bridge.CallFun(fun, args);

    public override void NetCashLogin() => Call("netCashLogin");
    public override void NetCashGetUserInfo(string userId, string apiToken) => Call("netCashGetUserInfo", userId, apiToken);
    public override void NetCashEnterWallet() => Call("netCashEnterWallet");
    public override void NetCashBindWX(string openId, string accessToken, string nickName, string head) => Call("netCashBindWX", openId, accessToken, nickName, head);
    public override void NetCashBindAL(string openId) => Call("netCashBindAL", openId);
    public override void NetCashQuickAward(int ecpm, string scene, int isVideo) => Call("netCashQuickAward", ecpm, scene, isVideo);
    /// <summary>
    /// Both overloads use the same native name, so the native side can tell them apart only by the
    /// arguments: two here, three with userType first.
    /// </summary>
    public override void NetCashWithdraw(int drawType, float amount) => Call("netCashWithdraw", drawType, amount);
    public override void NetCashWithdraw(string userType, int drawType, float amount) => Call("netCashWithdraw", userType, drawType, amount);
    public override void NetCashLimitWithdraw(int drawType, float amount) => Call("netCashLimitWithdraw", drawType, amount);
    public override void NetCashLimitWithdraw(string userType, int drawType, float amount) => Call("netCashLimitWithdraw", userType, drawType, amount);
    /// <summary>
    /// The native name spells "WithDraw" with a capital D, unlike the C# method.
    /// </summary>
    public override void NetCashCustomWithdraw(string userType, float amount) => Call("netCashCustomWithDraw", userType, amount);
    public override void NetCashWXLogin(string openid, string accessToken, string nickName, string head) => Call("netCashWXLogin", openid, accessToken, nickName, head);
    public override void NetCashGetPigglyInfo() => Call("netCashGetPigglyInfo");
    public override void NetCashGetPiggly() => Call("netCashGetPiggly");
    /// <summary>
    /// From here several native names carry an extra "Get" that the C# names lack, such as
    /// netCashGetRecordRequire for NetCashRecordRequire.
    /// </summary>
    public override void NetCashRecordRequire(int requireType) => Call("netCashGetRecordRequire", requireType);
    public override void NetCashWithDrawConfig() => Call("netCashGetWithDrawConfig");
    public override void NetCashRequireWithDraw(string drawId, string userType, float amount) => Call("netCashGetRequireWithDraw", drawId, userType, amount);
    public override void NetCashNewWithDraw(string drawId, string userType, float amount) => Call("netCashGetNewWithDraw", drawId, userType, amount);
    public override void NetCashGetCoins() => Call("netCashGetCoins");
    public override void NetCashAwardCoins(int ecpm) => Call("netCashAwardCoins", ecpm);
    public override void NetCashWithDrawCoins(string userType, int drawType, float amount) => Call("netCashWithDrawCoins", userType, drawType, amount);
}
