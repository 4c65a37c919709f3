/// <summary>The ticket path of the ticket-or-video button: one ticket buys the reward, nothing without one. Least form; the video face is completed elsewhere.</summary>
public partial class RVTicketButton
{
    /// <summary>The button's press.</summary>
    public void OnClick()
    {
        var tickets = TicketsManager.Instance;
        // Ticket spending has no floor of its own: check first.
        if (tickets == null || Orvex.SaveManager.saveContainer.progression.tickets < 1) return;
        tickets.SpendTickets(1, "upgrade", "RV_" + placementName);
        rewardMethod?.Invoke();
    }
}
