using Engine;
using Orvex;

/// <summary>Opens the idle reward when the player comes back to the menu after more than 6 hours.</summary>
public sealed class IdleRewardsManager : Component
{
    const double HoursAway = 6;

    public IdleRewardPopup? idleRewardPopup;

    protected override void Start()
    {
        if (!CannotOpenPopup()) idleRewardPopup?.Open();
    }

    public static bool CannotOpenPopup()
    {
        var p = SaveManager.saveContainer.progression;
        double hours = (WallClock.Now - p.lastRecordedTime).TotalHours;
        if (hours < 0 || hours <= HoursAway) return true;
        if (!DVR.RV_COMEBACK_TOKENS) return true;
        if (p.IsInGame) return true;
        if (p.lastRecordedTime == DateTime.MinValue) return true;
        return p.onboardingStep <= 10;
    }
}
