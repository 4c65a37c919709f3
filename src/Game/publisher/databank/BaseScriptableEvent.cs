/// <summary>A data asset that raises one event of the data bank.</summary>
public abstract class BaseScriptableEvent : ReferenceBase
{
    protected BaseScriptableEvent(string name) : base(name) { }

    /// <summary>Raised whenever this asset raises its event.</summary>
    public event Action? OnRawInvoked;

    public abstract void Invoke();

    protected void RaiseRawInvoked()
    {
        var handlers = OnRawInvoked;
        handlers?.Invoke();
    }
}
