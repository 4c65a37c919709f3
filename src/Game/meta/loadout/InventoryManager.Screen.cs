public partial class InventoryManager
{
    bool _initialized;

    /// <summary>One-time set-up of the loadout screen.</summary>
    public void Init()
    {
        if (_initialized) return;
        _initialized = true;
        OnInit();
    }

    /// <summary>The upgrade tab shows the loadout screen.</summary>
    public void OpenInventoryScreen() => OnOpenInventoryScreen();

    /// <summary>The upgrade tab of the inventory screen. Least form: its rows refreshed; the loadout completes the tab switch.</summary>
    public void OnClick_OpenUpgradeTab() => UpdateUpgradeTab();

    /// <summary>The loadout screen builds its lists and pedestals here.</summary>
    partial void OnInit();
    partial void OnOpenInventoryScreen();
}
