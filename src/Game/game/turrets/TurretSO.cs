/// <summary>A turret definition. Least form: what the chest recap shows; the turrets side completes it.</summary>
public sealed partial class TurretSO
{
    public string title = "";
    public string description = "";
    public TurretType type;
    public string icon = "";
}
