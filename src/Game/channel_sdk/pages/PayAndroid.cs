/*
 * Forwards each exit, market and rating call to AndroidBridge under its native method name; the
 * two questions go through the typed call with an explicit empty argument array and return the
 * bool that the bridge hands back.
 */
namespace Qn;

/// <summary>The exit and market pages on the native side.</summary>
public class PayAndroid : PayBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void init() { }
    public override bool IsSupportExit() => Bridge.CallFun<bool>("isSupportExit", Array.Empty<object?>());
    public override void OpenExitGame() => Bridge.CallFun("openExitGame");
    public override bool IsMoreGameBtn() => Bridge.CallFun<bool>("isMoreGameBtn", Array.Empty<object?>());
    public override void OpenMoreGame() => Bridge.CallFun("openMoreGame");
    public override void OpenMarket(string packageName) => Bridge.CallFun("openMarket", new object?[] { packageName });
    public override void OpenAppraise() => Bridge.CallFun("openAppraise");
}
