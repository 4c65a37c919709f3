using Engine;

/// <summary>A button that grants a reward for a ticket or a video. Least form: the set-up call; completed elsewhere.</summary>
public partial class RVTicketButton : Component
{
    public string placementName = "";
    public Action? rewardMethod;
    public Func<bool>? conditionToTriggerRV;
    public Action? cantWatchRVMethod;

    public void Initialize(string placementName, Action rewardMethod, Func<bool>? conditionToTriggerRV = null, Action? cantWatchRVMethod = null)
    {
        this.placementName = placementName;
        this.rewardMethod = rewardMethod;
        this.conditionToTriggerRV = conditionToTriggerRV;
        this.cantWatchRVMethod = cantWatchRVMethod;
    }
}
