using Engine;

public partial class PurchaseManager
{
    /// <summary>Proposes the remove-ads offer under the placement. Least form: logged; the offer popups are completed elsewhere.</summary>
    public void ShowRemoveAdPopup(string placement) => Log.Info("ShowRemoveAdPopup: " + placement);

    /// <summary>Proposes the world pack of the current world. Least form: logged; completed elsewhere.</summary>
    public void ShowWorldPackPopup(string placement) => Log.Info("ShowWorldPackPopup: " + placement);
}
