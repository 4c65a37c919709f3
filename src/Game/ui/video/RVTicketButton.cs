using Engine;

/// <summary>
/// The ticket-or-video button. Least form: its placement and reward, and the ticket face that
/// spends one ticket for the reward; the video face and its states are completed elsewhere.
/// </summary>
public partial class RVTicketButton : Component
{
    public string RV_Placement_Name = "";
    public Action? onRewardGranted;
    public Func<bool>? conditionToTriggerRV;
    public Action? onRVNotWatchable;
    public GameObject? ticketButtonVisuals, rvButtonVisuals;
    public Button? button;

    /// <summary>Reads and writes the saved ticket count.</summary>
    public int Tickets
    {
        get => Orvex.SaveManager.saveContainer.progression.tickets;
        set => Orvex.SaveManager.saveContainer.progression.tickets = value;
    }

    /// <summary>Sets the placement and replaces the reward and refusal actions.</summary>
    public void Initialize(string placementName, Action rewardMethod, Func<bool>? conditionToTriggerRV = null, Action? cantWatchRVMethod = null)
    {
        RV_Placement_Name = placementName;
        onRewardGranted = rewardMethod;
        this.conditionToTriggerRV = conditionToTriggerRV;
        onRVNotWatchable = cantWatchRVMethod;
    }

    public void GetReward() => onRewardGranted?.Invoke();

    public bool CheckConditionToTriggerRV() => conditionToTriggerRV?.Invoke() ?? true;

    /// <summary>One ticket for the reward at once.</summary>
    public void OnClick_SpendTicket()
    {
        if (Tickets <= 0) return;
        if (!CheckConditionToTriggerRV())
        {
            onRVNotWatchable?.Invoke();
            return;
        }
        Tickets -= 1;
        GetReward();
    }
}
