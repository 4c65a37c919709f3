namespace Qn;

/// <summary>The exit and market pages' interface object with its defaults: the exit dialog exists, more-games does not.</summary>
public class PayBase
{
    public virtual void init() { }
    public virtual bool IsSupportExit() => true;
    public virtual void OpenExitGame() { }
    public virtual bool IsMoreGameBtn() => false;
    public virtual void OpenMoreGame() { }
    public virtual void OpenMarket(string packageName) { }
    public virtual void OpenAppraise() { }
}
