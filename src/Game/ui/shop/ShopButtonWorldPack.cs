/*
 * Shows one world pack as a card in the shop and grants it for watched videos. SetVisuals fills
 * the card and remembers the world's number; WatchSucc later uses that number to find the pack
 * through PurchaseManager, so SetVisuals has to run before a grant can reach the right pack. The
 * card hides once the counter is full, and each counted video ends in a save and a refresh.
 */
using System.Globalization;
using Engine;

/// <summary>The shop's world-pack card, unlocked by two videos on "dj_qzvm". Dormant: the shop never proposes a pack.</summary>
public class ShopButtonWorldPack : Component
{
    public const string Placement = "dj_qzvm";
    const Zr.GameCtrl.GiftType Gift = Zr.GameCtrl.GiftType.worldPack;

    public RectTransform? animationOriginDamage, animationOriginFireRate, animationOriginHealth, animationOriginGem, animationOriginTicket;
    public Text? title, gemQuantity, tokenDamageQuantity, tokenFireRateQuantity, tokenHealthQuantity, ticketQuantity, turretName;
    public Image? turretIcon, rarityBadge;
    public int currentlyProposedWorldNumber;
    public Text? rvTxt;
    public GameObject? RvBtn;
    public GameObject? parentGo;

    public void SetVisuals(WorldPack pack)
    {
        // Only the number is kept, not the pack, so the pack's state is looked up afresh when the
        // grant comes.
        currentlyProposedWorldNumber = pack.WorldNumber;
        if (title != null) title.Value = "世界 " + pack.WorldNumber + " 礼包";
        SetNumber(gemQuantity, pack.GemQuantity);
        SetNumber(ticketQuantity, pack.TicketQuantity);
        SetNumber(tokenDamageQuantity, pack.TokenDamageQuantity);
        SetNumber(tokenFireRateQuantity, pack.TokenFireRateQuantity);
        SetNumber(tokenHealthQuantity, pack.TokenHealthQuantity);
        var turrets = GameReferences.Instance?.turretManager;
        // The texts are already filled by now; without a turret manager only the turret's icon,
        // name and badge keep what they showed.
        if (turrets == null) return;
        if (turrets.TurretsDictionary.TryGetValue(pack.TurretType, out var so))
        {
            if (turretIcon != null) turretIcon.Sprite = so.icon;
            if (turretName != null) turretName.Value = so.title + " 炮台";
        }
        // The badge depends on the rarity alone, so it is set even when the dictionary has no
        // entry for the turret type.
        if (rarityBadge != null) rarityBadge.Sprite = turrets.GetRarityBadge(pack.TurretType.rarity);
    }

    static void SetNumber(Text? text, int value)
    {
        if (text != null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => WatchToUnlock.Refresh(Gift, Placement, RvBtn, rvTxt);

    public void WatchWorldPack() => Zr.AD.OpenVideo(Placement, WatchSucc, null, null, null);

    public void WatchSucc()
    {
        bool full = WatchToUnlock.CountVideo(Gift);
        if (full)
        {
            // A remembered world without a pack grants nothing.
            PurchaseManager.Instance?.GetPack(currentlyProposedWorldNumber)?.GiveRessources();
            parentGo?.SetActive(false);
        }
        WatchToUnlock.Save(full);
        WatchToUnlock.Refresh(Gift, Placement, RvBtn, rvTxt);
    }
}
