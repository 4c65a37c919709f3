public partial class InventoryManager
{
    /// <summary>The selected loadout slot, 0..2, whose turret the upgrade rows show. Least form; the pedestals set it.</summary>
    public int SelectedPedestalIndex;
}
