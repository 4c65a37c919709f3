using Engine;

/// <summary>The tutorial's booster-shop popup. Least form: open and close with the pop-up permission; its content is completed elsewhere.</summary>
public partial class BoosterShopPopupOnboarding : Component
{
    public bool IsOpen;

    public void Open()
    {
        IsOpen = true;
        Zr.GameCtrl.CanPopUp = false;
        GameObject.SetActive(true);
    }

    public void Close()
    {
        IsOpen = false;
        Zr.GameCtrl.CanPopUp = true;
        GameObject.SetActive(false);
    }
}
