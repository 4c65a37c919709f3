/*
 * Ties the shared toggle to the saved music setting, with both click outcomes going through Store.
 */
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>The background music toggle; it starts or stops the music at once.</summary>
public sealed class ButtonToggleMusic : ButtonToggle
{
    protected override void Start()
    {
        if (!DVR.MUSIC_ENABLED) GameObject.SetActive(false);
    }

    protected override bool ReadSetting() => Settings.isMusciOn;

    public override void OnSetActive() => Store(true, "Settings:isMusci:ON");
    public override void OnSetInactive() => Store(false, "Settings:isMusci:OFF");

    /// <summary>
    /// Saves the state first, then passes the stored value to the music manager, so playback and
    /// setting agree.
    /// </summary>
    static void Store(bool on, string eventName)
    {
        Settings.isMusciOn = on;
        Design(eventName);
        GameBgmManager.inst.PlayOrStopMusic(Settings.isMusciOn);
    }
}
