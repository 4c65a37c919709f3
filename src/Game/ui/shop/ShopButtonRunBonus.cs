/*
 * Unlocks one run bonus through watched videos. Ownership is read from OfferGrants each time
 * rather than kept here; it sets the check mark, hides the video button and stops WatchRv.
 * WatchSucc counts the video, grants the bonus when the counter is full, then saves and refreshes.
 */
using Engine;

/// <summary>A run bonus unlocked by videos on "buff_qzvm"; owned for good once granted.</summary>
public class ShopButtonRunBonus : Component
{
    public enum RunBonus { TokenDrop = 0, ClickSpeed = 1, PowerUpChoice = 2 }

    public const string Placement = "buff_qzvm";

    public RunBonus runBonus;
    public Text? rvText;
    /// <summary>The owned mark.</summary>
    public GameObject? greenCheck;
    public Zr.GameCtrl.GiftType giftType = Zr.GameCtrl.GiftType.TokenDrop;
    public GameObject? RvBtn;

    public bool IsGetEd() => OfferGrants.RunBonusOwned(runBonus);

    protected override void OnEnable() => RefreshUi();

    public void RefreshUi()
    {
        bool owned = IsGetEd();
        greenCheck?.SetActive(owned);
        // Passing !owned hides the button of an owned bonus even when a video is ready; the
        // counter label is still written.
        WatchToUnlock.Refresh(giftType, Placement, RvBtn, rvText, !owned);
    }

    public void WatchRv()
    {
        if (IsGetEd()) return;
        Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);
    }

    public void WatchSucc()
    {
        bool full = WatchToUnlock.CountVideo(giftType);
        if (full) RewardSucc();
        WatchToUnlock.Save(full);
        RefreshUi();
    }

    void RewardSucc()
    {
        OfferGrants.RunBonus(runBonus);
        greenCheck?.SetActive(true);
    }
}
