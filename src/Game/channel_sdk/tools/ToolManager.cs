using Qn.Extend;

namespace Qn;

/// <summary>The tool service (least form; completed elsewhere).</summary>
public sealed class ToolManager : ServiceSingleton<ToolManager, ToolBase>, SingletonInterface<ToolManager>
{
    public void init()
    {
        if (mInterface != null) return;
        mInterface = new ToolAndroid();
        mInterface.init();
    }

    ToolBase Api => mInterface ?? new ToolBase();

    public void ApplicationExit() => Api.ApplicationExit();
    public void ShowToast(string str) => Api.ShowToast(str);
    public void ShockPhone() => Api.ShockPhone();
    public void ShockPhoneTime(long millseconds) => Api.ShockPhoneTime(millseconds);
}
