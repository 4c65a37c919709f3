using Engine;

/// <summary>The menu's pedestals. Least form: the pedestal list by slot; completed elsewhere.</summary>
public partial class Turret3DPreviewManager : Component
{
    public List<TurretPedestal> Pedestals = new();
}
