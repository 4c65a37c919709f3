using System.Globalization;
using Engine;
using Orvex;

/// <summary>The run's ticket counter; hidden from a scene start without tickets, its text still kept up.</summary>
public sealed class HUDTicketCounter : Component
{
    public Text? ticketCount;
    /// <summary>The counter's shown group; the counter's own object when none is set.</summary>
    public GameObject? display;

    TicketsManager? _tickets;

    GameObject Display => display ?? GameObject;

    protected override void Start()
    {
        _tickets = TicketsManager.Instance;
        if (_tickets != null)
        {
            _tickets.onTicketsRestored += OnTicketsRestored;
            _tickets.onTicketsChanged += UpdateTicketCount;
        }
        UpdateTicketCount();
        // Hidden for the rest of the scene when there are none: only the restored event or the
        // next scene start shows it again.
        Display.SetActive(SaveManager.saveContainer.progression.tickets > 0);
    }

    protected override void OnDestroy()
    {
        if (_tickets == null) return;
        _tickets.onTicketsRestored -= OnTicketsRestored;
        _tickets.onTicketsChanged -= UpdateTicketCount;
    }

    public void UpdateTicketCount()
    {
        int tickets = SaveManager.saveContainer.progression.tickets;
        if (ticketCount != null) ticketCount.Value = tickets.ToString(CultureInfo.InvariantCulture);
    }

    public void OnTicketsRestored()
    {
        if (SaveManager.saveContainer.progression.tickets > 0) Display.SetActive(true);
    }
}
