using Engine;

/// <summary>The hub of the shop's offers. Least form: the starter-pack proposal is logged; the offers are completed elsewhere.</summary>
public partial class PurchaseManager : Component
{
    static PurchaseManager? _instance;
    public static PurchaseManager? Instance => Alive(_instance) ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows or hides the remove-ads buttons for the placement. Least form: logged; the shop completes it.</summary>
    public void SetRemoveAdsButtonsAvailability(string placement) => Log.Info("SetRemoveAdsButtonsAvailability: " + placement);

    /// <summary>Proposes the starter pack under the placement; answers whether the offer was shown.</summary>
    public bool ShowStarterPackPopup(string placement)
    {
        Log.Info("ShowStarterPackPopup: " + placement);
        return false;
    }
}
