/// <summary>The menu's booster recap popup, which the daily systems open.</summary>
public partial class MenuUiManager
{
    public BoosterRecapPopup? BoosterRecapPopup;
}
