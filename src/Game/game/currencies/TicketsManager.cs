using Orvex;

/// <summary>Tickets stand in for a rewarded video. The count lives in the save; callers check it before spending.</summary>
public sealed class TicketsManager : SceneSingleton<TicketsManager>
{
    public event Action? onTicketsChanged;
    /// <summary>The counters listen to it; nothing raises it.</summary>
#pragma warning disable CS0067
    public event Action? onTicketsRestored;
#pragma warning restore CS0067

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    public void AddTickets(int amount, string itemType, string itemID)
    {
        Progression.tickets += amount;
        Kestrel.TrackResourceEvent(ResourceFlowType.Source, "Ticket", Math.Abs(amount), itemType, itemID);
        onTicketsChanged?.Invoke();
    }

    /// <summary>No floor: the caller checks the count first.</summary>
    public void SpendTickets(int amount, string itemType, string itemID)
    {
        Progression.tickets -= amount;
        Kestrel.TrackResourceEvent(ResourceFlowType.Sink, "Ticket", Math.Abs(amount), itemType, itemID);
        onTicketsChanged?.Invoke();
    }

    /// <summary>Debug panel: no resource event.</summary>
    public void CHEAT_10FreeTickets()
    {
        Progression.tickets += 10;
        onTicketsChanged?.Invoke();
    }
}
