/*
 * Ties the shared toggle to the saved vibration setting: the base reads it on enable, and each
 * click stores and reports the new state.
 */
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>The vibrations toggle; offered only when some haptic is switched on remotely.</summary>
public sealed class ButtonToggleHaptic : ButtonToggle
{
    protected override void Start()
    {
        // One enabled haptic is enough to keep the button.
        if (!(DVR.HAPTIC_MOVE_BOX || DVR.HAPTIC_TAKE_DAMAGE || DVR.HAPTIC_TAP_SCREEN)) GameObject.SetActive(false);
    }

    protected override bool ReadSetting() => Settings.isVibrationsOn;

    public override void OnSetActive() { Settings.isVibrationsOn = true; Design("Settings:Haptics:ON"); }
    public override void OnSetInactive() { Settings.isVibrationsOn = false; Design("Settings:Haptics:OFF"); }
}
