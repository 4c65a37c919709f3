using Engine;

/// <summary>The VIP status. Least form: the equip-change notification the turret manager listens to; completed elsewhere.</summary>
public partial class VIPManager : Component
{
    public static event Action<TurretType, int>? onTurretEquippedChanged;

    internal static void RaiseTurretEquippedChanged(TurretType type, int index) => onTurretEquippedChanged?.Invoke(type, index);
}
