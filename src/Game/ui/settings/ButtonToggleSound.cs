/*
 * Ties the shared toggle to the saved sound setting, read on enable and written on each click; the
 * button hides itself when effects are disabled remotely.
 */
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>The sound effects toggle.</summary>
public sealed class ButtonToggleSound : ButtonToggle
{
    protected override void Start()
    {
        if (!DVR.SFX_ENABLED) GameObject.SetActive(false);
    }

    protected override bool ReadSetting() => Settings.isSoundsOn;

    public override void OnSetActive() { Settings.isSoundsOn = true; Design("Settings:Sound:ON"); }
    public override void OnSetInactive() { Settings.isSoundsOn = false; Design("Settings:Sound:OFF"); }
}
