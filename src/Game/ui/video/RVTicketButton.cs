using Engine;

/// <summary>The ticket-or-video button. Least form: its set-up; the video buttons side completes it.</summary>
public partial class RVTicketButton : Component
{
    public string placementName = "";
    public Action? rewardMethod;

    public void Initialize(string placementName, Action rewardMethod, Func<bool>? conditionToTriggerRV = null, Action? cantWatchRVMethod = null)
    {
        this.placementName = placementName;
        this.rewardMethod = rewardMethod;
    }
}
