using Engine;
using Orvex;

/// <summary>
/// The loadout: which owned turret stands on which pedestal. Only the equip that the start-up
/// and the trial end need is here; the inventory screen completes this class.
/// </summary>
public partial class InventoryManager : Component
{
    /// <summary>Equips a turret into a pedestal slot of the save; an index outside 0 to 2 does nothing.</summary>
    public void SetTurretToIndex(TurretType turretType, int index)
    {
        if (index < 0 || index > 2) return;
        SaveManager.saveContainer.progression.turretsEquiped[index] = turretType;
        OnTurretSetToIndex(turretType, index);
    }

    /// <summary>Analytics and the pedestal refresh hang here.</summary>
    partial void OnTurretSetToIndex(TurretType turretType, int index);
}
