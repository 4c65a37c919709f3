public partial class InventoryManager
{
    /// <summary>
    /// Rebinds every upgrade row of the menu to the selected slot's turret. Least form: the rows
    /// only; the no-turret panel and the inventory list are completed elsewhere.
    /// </summary>
    public void UpdateUpgradeTab()
    {
        var rows = GameReferences.Instance?.MenuUIManager?.upgradeElements;
        if (rows == null) return;
        foreach (var row in rows) row.Init();
    }

    partial void OnOpenInventoryScreen() => UpdateUpgradeTab();
}
