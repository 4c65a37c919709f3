/*
 * Shows the saved loadout on the pedestals at Start, then swaps a single model whenever VIPManager
 * or GameManager reports a changed slot. Pedestal order must match the slot order of
 * turretsEquiped.
 */
using Engine;
using Orvex;

/// <summary>The menu's three pedestals; their models follow the slots.</summary>
public sealed class Turret3DPreviewManager : Component
{
    public List<TurretPedestal> Pedestals = new();
    public GameObject? TurretDirectionalLight;

    protected override void Start()
    {
        var equipped = SaveManager.saveContainer.progression.turretsEquiped;
        for (int i = 0; i < 3 && i < Pedestals.Count; i++) Pedestals[i].ShowModel(equipped[i]);
        VIPManager.onTurretEquippedChanged += VIPManager_OnTurretEquippedChanged;
        GameManager.onTurretEquippedChanged += VIPManager_OnTurretEquippedChanged;
    }

    protected override void OnDestroy()
    {
        VIPManager.onTurretEquippedChanged -= VIPManager_OnTurretEquippedChanged;
        GameManager.onTurretEquippedChanged -= VIPManager_OnTurretEquippedChanged;
    }

    void VIPManager_OnTurretEquippedChanged(TurretType newType, int index)
    {
        // An index without a pedestal is ignored, so a list shorter than three is allowed.
        if (index >= 0 && index < Pedestals.Count) Pedestals[index].ShowModel(newType);
    }
}
