/*
 * Gives gems for watched videos. WatchRv opens a video and hands over WatchSucc, which counts it;
 * when the counter is full, CountVideo has already reset it, so the next round starts over, and
 * the gems are added before the save and the refresh.
 */
using System.Globalization;
using Engine;

/// <summary>A gem pack unlocked by videos on "home_qzvm"; it can be taken again.</summary>
public class ShopButtonBuyGems : Component
{
    public const string Placement = "home_qzvm";

    public int PackQuantity;
    public int videoQuantity;
    public Zr.GameCtrl.GiftType giftType = Zr.GameCtrl.GiftType.GemsPack10;
    public CurrencyType animatedCurrencyType = CurrencyType.Gem;
    public RectTransform? animationOrigin;
    public Text? textQuantity, rvText;
    public GameObject? RvBtn;

    protected override void OnEnable() => RefreshUi();

    void RefreshUi()
    {
        WatchToUnlock.Refresh(giftType, Placement, RvBtn, rvText);
        if (textQuantity != null) textQuantity.Value = videoQuantity.ToString(CultureInfo.InvariantCulture);
    }

    public void WatchRv() => Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);

    public void WatchSucc()
    {
        bool full = WatchToUnlock.CountVideo(giftType);
        if (full)
        {
            // videoQuantity is the number of gems credited, the same one the label shows;
            // PackQuantity only feeds the item id.
            GemManager.Instance?.AddGems(videoQuantity, "purchase", OfferGrants.GemPackItemId(PackQuantity));
            AnimatedCurrencyManager.Instance?.StartCollectCoinAnimation(animationOrigin, animatedCurrencyType);
        }
        WatchToUnlock.Save(full);
        RefreshUi();
    }
}
