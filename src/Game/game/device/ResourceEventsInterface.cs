/// <summary>
/// Batches the board-money resource events of a wave. Least form: each event goes out at once;
/// the device code completes it with the batching.
/// </summary>
public partial class ResourceEventsInterface : SceneSingleton<ResourceEventsInterface>
{
    /// <summary>Registers a change of a currency; the amount is taken whole and positive.</summary>
    public static void RegisterResourceEvent(ResourceFlowType ressourceFlowType, string currency, float ammount, string itemType, string itemId)
        => Kestrel.TrackResourceEvent(ressourceFlowType, currency, Math.Abs(ammount), itemType, itemId);
}
