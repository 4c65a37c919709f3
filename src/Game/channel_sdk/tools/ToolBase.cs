namespace Qn;

/// <summary>The tool service's interface object with do-nothing defaults (completed elsewhere).</summary>
public class ToolBase
{
    public virtual void init() { }
    public virtual void ApplicationExit() { }
    public virtual void ShowToast(string str) { }
    public virtual void ShockPhone() { }
    public virtual void ShockPhoneTime(long millseconds) { }
}
