using Engine;

/// <summary>
/// The ticket-or-video button. Least form: its set-up and the ticket path (one ticket buys the
/// reward; nothing without one); the video face and the publisher-video path are completed elsewhere.
/// </summary>
public partial class RVTicketButton : Component
{
    public string placementName = "";
    public Action? rewardMethod;

    public void Initialize(string placementName, Action rewardMethod, Func<bool>? conditionToTriggerRV = null, Action? cantWatchRVMethod = null)
    {
        this.placementName = placementName;
        this.rewardMethod = rewardMethod;
    }

    /// <summary>The button's press: a ticket pays for the reward.</summary>
    public void OnClick()
    {
        var tickets = TicketsManager.Instance;
        // Ticket spending has no floor of its own: check first.
        if (tickets == null || Orvex.SaveManager.saveContainer.progression.tickets < 1) return;
        tickets.SpendTickets(1, "upgrade", "RV_" + placementName);
        rewardMethod?.Invoke();
    }
}
