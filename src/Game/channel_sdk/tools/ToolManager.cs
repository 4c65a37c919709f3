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

    /// <summary>Whether the text is well-formed JSON (least form; completed with the tool service's utilities).</summary>
    public static bool IsJson(string jsonString)
    {
        try { using var _ = System.Text.Json.JsonDocument.Parse(jsonString ?? ""); return true; }
        catch (System.Text.Json.JsonException) { return false; }
    }
}
