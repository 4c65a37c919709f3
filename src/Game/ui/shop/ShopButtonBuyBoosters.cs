/*
 * Sells a pack of random boosters for gems. Awake writes the price and the quantity onto the
 * labels; a click tries to spend the gems first, and only a successful spend leads on to the
 * draws, the recap popup and the purchase report. A refused spend ends in a failure event and a
 * tip, with nothing granted.
 */
using System.Globalization;
using Engine;
using Qv.Studio.Analytics;

/// <summary>A pack of random boosters paid in gems.</summary>
public class ShopButtonBuyBoosters : Component
{
    public int gemPrice;
    public int boosterQuantity;
    public Text? textPrice, textQuantity;

    public string PackName => "pack_booster_" + boosterQuantity.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (textPrice != null) textPrice.Value = gemPrice.ToString(CultureInfo.InvariantCulture) + "<sprite=0>";
        if (textQuantity != null) textQuantity.Value = boosterQuantity.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick_TryBuyBoosters()
    {
        var gems = GemManager.Instance;
        if (gems == null || !gems.TrySpendGems(gemPrice, "purchase", PackName))
        {
            StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Shop:" + PackName + ":PurchaseFailed");
            Zr.MyTipManager.inst.ShowTip("钻石不足");
            return;
        }
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Shop:" + PackName + ":Purchased");
        var boosters = GameReferences.Instance?.BoosterManager;
        var obtained = new List<BoosterType>();
        // One draw and one booster per pass: a boosterQuantity of 3 adds three single boosters and
        // leaves three entries for the recap, repeats included.
        for (int i = 0; i < boosterQuantity; i++)
        {
            var type = BoosterManager.RandomBooster();
            boosters?.AddBooster(type, 1);
            obtained.Add(type);
        }
        GameReferences.Instance?.MenuUIManager?.BoosterRecapPopup?.Open(obtained);
        Zr.MyGameTj.self_shop("boosters", "boosters" + boosterQuantity.ToString(CultureInfo.InvariantCulture));
    }
}
