using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

public partial class PurchaseManager
{
    /// <summary>Proposes the remove-ads offer under the placement. Least form: logged; the offer popups are completed elsewhere.</summary>
    public void ShowRemoveAdPopup(string placement) => Log.Info("ShowRemoveAdPopup: " + placement);
}
