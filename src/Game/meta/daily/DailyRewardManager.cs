using Engine;
using Orvex;

/// <summary>
/// The seven-day login reward: at the menu's start it decides which day is offered and draws the
/// seven day buttons. The day advances by one per claimed day and wraps after day 7.
/// </summary>
public class DailyRewardManager : Component
{
    const int DaysInCycle = 7;

    public List<DailyRewardButton> days = new();
    /// <summary>The badge shown while a claim is waiting.</summary>
    public GameObject? notification;

    DailyRewardButton? _subscribed;

    protected override void Start() => Refresh();

    /// <summary>Decides the day and draws the buttons.</summary>
    public void Refresh()
    {
        var p = SaveManager.saveContainer.progression;
        var today = WallClock.Now.Date;
        var last = p.lastClaimDate.Date;
        bool todayAlreadyClaimed;
        if (today == last)
        {
            HideNotification();
            todayAlreadyClaimed = p.lastDailyRewardNumberClaimed == p.dailyRewardDayNumber;
        }
        else
        {
            // A date set back before the last claim keeps the day number and the badge, and
            // offers the current day again.
            todayAlreadyClaimed = false;
            if (today > last)
            {
                notification?.SetActive(true);
                int next = p.lastDailyRewardNumberClaimed + 1;
                p.dailyRewardDayNumber = next > DaysInCycle ? 1 : next;
            }
        }

        if (days.Count < DaysInCycle)
        {
            Log.Error("DailyRewardManager: " + days.Count + " day buttons, 7 expected");
            return;
        }
        for (int i = 0; i < DaysInCycle; i++) days[i].SetRewardCollectable(p.dailyRewardDayNumber, todayAlreadyClaimed);

        if (_subscribed != null) _subscribed.onRewardClaimed -= HideNotification;
        int index = p.dailyRewardDayNumber - 1;
        _subscribed = index >= 0 && index < days.Count ? days[index] : null;
        if (_subscribed != null) _subscribed.onRewardClaimed += HideNotification;
    }

    public void HideNotification() => notification?.SetActive(false);

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.onRewardClaimed -= HideNotification;
    }
}
