namespace Gizmora;

/// <summary>
/// The gate of the player's board input and, apart, of the menu's turret pedestals.
/// </summary>
public class PlayAreaInterraction : SceneSingleton<PlayAreaInterraction>
{
    bool m_interraction = true;
    bool turretSlotInteraction = true;

    public bool Interraction { get => m_interraction; set => m_interraction = value; }
    public bool TurretSlotInterraction { get => turretSlotInteraction; set => turretSlotInteraction = value; }

    public void SetInteraction(bool value) => m_interraction = value;

    protected override void Awake() => InitializeSingleton();
}
