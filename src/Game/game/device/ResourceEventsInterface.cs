/// <summary>
/// Batches resource events (the board money changes) and sends them once per wave. Kept across
/// scene loads; the first instance keeps the list.
/// </summary>
public sealed class ResourceEventsInterface : SceneSingleton<ResourceEventsInterface>
{
    public readonly List<RegisteredResourceEvent> li_registeredResourceEvent = new();

    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    public void RegisterResourceEvent(ResourceFlowType ressourceFlowType, string currency, float ammount, string itemType, string itemId)
    {
        ammount = Math.Abs(ammount);
        foreach (var e in li_registeredResourceEvent)
        {
            if (e.ressourceFlowType != ressourceFlowType || e.currency != currency || e.itemType != itemType || e.itemId != itemId) continue;
            e.ammount += ammount;
            return;
        }
        li_registeredResourceEvent.Add(new RegisteredResourceEvent
        {
            ressourceFlowType = ressourceFlowType, currency = currency, ammount = ammount, itemType = itemType, itemId = itemId,
        });
    }

    /// <summary>Sends every entry in order, whole amounts, and empties the list.</summary>
    public void CallAndClearResourceEvent()
    {
        foreach (var e in li_registeredResourceEvent)
            Kestrel.TrackResourceEvent(e.ressourceFlowType, e.currency, MathF.Truncate(e.ammount), e.itemType, e.itemId);
        li_registeredResourceEvent.Clear();
    }
}
