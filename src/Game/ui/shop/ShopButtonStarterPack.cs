/*
 * Offers the starter pack in the shop for watched videos. WatchStarterPack opens a video whose
 * callback, WatchSucc, counts it; a full counter grants the pack, hides the offer and lets the
 * shop screen recheck its category, and both outcomes end in a save and a refresh. The grant
 * itself is left to OfferGrants.
 */
using Engine;

/// <summary>The shop's starter pack, unlocked by two videos on "dj_qzvm" and given once.</summary>
public class ShopButtonStarterPack : Component
{
    public const string Placement = "dj_qzvm";
    const Zr.GameCtrl.GiftType Gift = Zr.GameCtrl.GiftType.StarterPack;

    public RectTransform? animationOriginDamage, animationOriginFireRate, animationOriginHealth, animationOriginGem;
    public Text? rvTxt;
    public GameObject? RvBtn;
    /// <summary>The offer's root object.</summary>
    public GameObject? parentGo;

    protected override void OnEnable() => WatchToUnlock.Refresh(Gift, Placement, RvBtn, rvTxt);

    public void WatchStarterPack() => Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);

    public void WatchSucc()
    {
        bool full = WatchToUnlock.CountVideo(Gift);
        if (full)
        {
            BuyStarterPack();
            // The offer is hidden before the recheck below, because the shop screen reads its
            // active flag to decide whether the category stays visible.
            parentGo?.SetActive(false);
            GameReferences.Instance?.ShopScreen?.CheckValueOfferCategoryVisibility();
        }
        WatchToUnlock.Save(full);
        WatchToUnlock.Refresh(Gift, Placement, RvBtn, rvTxt);
    }

    public void BuyStarterPack()
    {
        // The animations play only when OfferGrants reports that it granted the pack; otherwise
        // nothing flies.
        if (!AddStarterPackRessources()) return;
        var bursts = AnimatedCurrencyManager.Instance;
        bursts?.StartCollectCoinAnimation(animationOriginDamage, CurrencyType.TokenDamage);
        bursts?.StartCollectCoinAnimation(animationOriginFireRate, CurrencyType.TokenFireRate);
        bursts?.StartCollectCoinAnimation(animationOriginHealth, CurrencyType.TokenHealth);
        bursts?.StartCollectCoinAnimation(animationOriginGem, CurrencyType.Gem);
    }

    public static bool AddStarterPackRessources() => OfferGrants.StarterPack();
}
