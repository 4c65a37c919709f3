using Engine;

/// <summary>Relays a physics trigger contact with an object of one tag.</summary>
public sealed class TriggerHelper : Component
{
    public string tagFilter = "";
    public event Action? onTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == tagFilter) onTrigger?.Invoke();
    }
}
