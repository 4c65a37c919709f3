using Engine;
using Orvex;

/// <summary>The game's haptic trigger points. Least form of the tap pulse; the device code completes it.</summary>
public static class HapticManager
{
    public const string LightPulse = "light";

    /// <summary>A speed-up tap.</summary>
    public static void CallHaptic_TapScreen()
    {
        if (!DVR.HAPTIC_TAP_SCREEN || !SaveManager.saveContainer.settings.isVibrationsOn) return;
        Haptics.Vibrate(LightPulse);
    }
}
