using Engine;

/// <summary>Haptic feedback. Least form: the damage pulse; the settings and other pulses are completed elsewhere.</summary>
public partial class HapticManager : Component
{
    public static void CallHaptic_TakeDamage() { }
}
