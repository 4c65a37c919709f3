using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The loadout: which owned turret stands on which pedestal, and the turret tab that equips
/// them (see the Screen part).
/// </summary>
public partial class InventoryManager : Component
{
    /// <summary>Equips a turret into a pedestal slot of the save; an index outside 0 to 2 does nothing.</summary>
    public void SetTurretToIndex(TurretType turretType, int index)
    {
        if (index < 0 || index > 2) return;
        var p = SaveManager.saveContainer.progression;
        p.turretsEquiped[index] = turretType;
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:Equipped:" + turretType.EventName + ":World_" + p.currentChapterNumber);
        Pedestal(index)?.SetVisual();
    }

    static TurretPedestal? Pedestal(int index)
    {
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        return pedestals != null && index >= 0 && index < pedestals.Count ? pedestals[index] : null;
    }
}
