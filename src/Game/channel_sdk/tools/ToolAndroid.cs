namespace Qn;

/// <summary>The tool service on the native side.</summary>
public class ToolAndroid : ToolBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void ApplicationExit() => Bridge.CallFun("applicationExit");
    public override void ShowToast(string str) => Bridge.CallFun("showToast", new object?[] { str });
    public override void ShockPhone() => Bridge.CallFun("shockPhone");
    public override void ShockPhoneTime(long millseconds) => Bridge.CallFun("shockPhoneTime", new object?[] { millseconds });
}
