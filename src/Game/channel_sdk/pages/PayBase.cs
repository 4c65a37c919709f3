namespace Qn;

/// <summary>The payment side's interface object with do-nothing defaults (completed elsewhere).</summary>
public class PayBase
{
    public virtual void init() { }
    public virtual bool IsSupportExit() => true;
    public virtual void OpenExitGame() { }
    public virtual bool IsMoreGameBtn() => false;
    public virtual void OpenMoreGame() { }
}
