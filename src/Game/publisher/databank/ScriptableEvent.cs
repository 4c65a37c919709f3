/// <summary>A parameterless data-bank event named after the asset.</summary>
public class ScriptableEvent : BaseScriptableEvent, IEvent
{
    public ScriptableEvent(string name) : base(name) { }

    public override void Invoke()
    {
        // Handlers attached to this asset run first; the data bank then calls listeners under
        // Name, which other event assets of that name share.
        RaiseRawInvoked();
        DataBank.Raise(Name);
    }

    public event Action OnInvoked
    {
        add => DataBank.AddListener(Name, value);
        remove => DataBank.RemoveListener(Name, value);
    }
}
