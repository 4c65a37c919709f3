using Engine;

namespace Orvex.Haptic;

/// <summary>
/// The game's three haptic trigger points. Each gives one light pulse when its remote switch is
/// on and the player keeps vibrations on; otherwise it does nothing.
/// </summary>
public static class HapticManager
{
    /// <summary>The kind of pulse asked of the device.</summary>
    public const string LightPulse = "light";

    /// <summary>A board piece starts a drag, moves, merges or spawns.</summary>
    public static void CallHaptic_MoveBox() => Pulse(DVR.HAPTIC_MOVE_BOX);

    /// <summary>A speed-up tap.</summary>
    public static void CallHaptic_TapScreen() => Pulse(DVR.HAPTIC_TAP_SCREEN);

    /// <summary>A turret takes damage.</summary>
    public static void CallHaptic_TakeDamage() => Pulse(DVR.HAPTIC_TAKE_DAMAGE);

    static void Pulse(bool remoteSwitch)
    {
        if (!remoteSwitch || !SaveManager.saveContainer.settings.isVibrationsOn) return;
        Haptics.Vibrate(LightPulse);
    }
}
