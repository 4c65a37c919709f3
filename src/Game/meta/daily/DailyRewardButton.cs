/*
 * Draws one day of the login reward and pays it when clicked. DailyRewardManager passes the day on
 * offer to SetRewardCollectable, which compares it with DayNumber to pick the look. A click pays
 * the entries, writes the claim's date and day number to the saved progression and raises
 * onRewardClaimed, which the manager uses to hide its badge. The manager reads the same saved
 * values at its next refresh to decide the next day.
 */
using System.Globalization;
using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>One day of the seven-day reward: future, collectable or collected, and its payment.</summary>
public partial class DailyRewardButton : Component
{
    /// <summary>Set at the first claim in this run of the app; guards a second one.</summary>
    public bool rewardCollected;
    public int DayNumber;
    public Image? imageDefault, imageCollectable;
    public Button? button;
    public Text? textGainTotal;
    public GameObject? greenCheck;
    public string? spriteDefault, spriteCollected;
    public List<DailyReward> rewards = new();

    public event Action? onRewardClaimed;

    /// <summary>
    /// With day 3 on offer, days 1 and 2 are drawn as collected, day 3 can be clicked unless it was
    /// claimed today, and days 4 to 7 wait.
    /// </summary>
    public void SetRewardCollectable(int currentDayToClaim, bool todayAlreadyClaimed)
    {
        int total = 0;
        foreach (var reward in rewards)
        {
            reward.SetQuantity();
            // Quantities are added across kinds: 50 gems and 100 tokens show as +150.
            total += reward.quantity;
        }
        if (textGainTotal != null) textGainTotal.Value = "+" + total.ToString(CultureInfo.InvariantCulture);

        if (DayNumber == currentDayToClaim)
        {
            if (todayAlreadyClaimed) { SetRewardCollected(); return; }
            SetLook(interactable: true, defaultShown: false, collectableShown: true, check: false);
        }
        else if (DayNumber < currentDayToClaim) SetRewardCollected();
        else
        {
            SetLook(interactable: false, defaultShown: true, collectableShown: false, check: false);
            if (imageDefault != null) imageDefault.Sprite = spriteDefault;
        }
    }

    public void SetRewardCollected()
    {
        SetLook(interactable: false, defaultShown: true, collectableShown: false, check: true);
        if (imageDefault != null) imageDefault.Sprite = spriteCollected;
    }

    void SetLook(bool interactable, bool defaultShown, bool collectableShown, bool check)
    {
        if (button != null) button.Interactable = interactable;
        imageDefault?.GameObject.SetActive(defaultShown);
        imageCollectable?.GameObject.SetActive(collectableShown);
        greenCheck?.SetActive(check);
    }

    /// <summary>The day button's click: pays every entry once.</summary>
    public void OnClick_CollectReward()
    {
        if (rewardCollected) return;
        var p = SaveManager.saveContainer.progression;
        // Set before any payment, so a click arriving while the entries are being paid returns at
        // the guard.
        rewardCollected = true;
        p.lastClaimDate = WallClock.Now;
        foreach (var reward in rewards)
        {
            reward.ClaimReward();
            // Boosters have already opened their recap inside ClaimReward, so only currencies fly.
            if (!reward.giveBoosters) AnimatedCurrencyManager.Instance?.StartCollectCoinAnimation(reward.animationOrigin, reward.animatedCurrencyType);
        }
        // On a later date the manager offers this number plus one: claiming day 3 leads to day 4,
        // and day 7 wraps to day 1.
        p.lastDailyRewardNumberClaimed = p.dailyRewardDayNumber;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("DailyReward:Claimed:Day" + DayNumber.ToString(CultureInfo.InvariantCulture));
        Zr.MyGameTj.self_shop("daily", DayNumber.ToString(CultureInfo.InvariantCulture));
        SetRewardCollected();
        onRewardClaimed?.Invoke();
    }
}
