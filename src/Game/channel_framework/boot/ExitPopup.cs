/*
 * Freezes the game by zeroing Clock.TimeScale in OnEnable and restores the saved value in
 * OnDisable, so both buttons need only deactivate the object.
 */
using System.Globalization;
using Engine;
using Zr;

/// <summary>The game's exit confirmation: time stands still while it shows; "sure" leaves the application on the phone.</summary>
public sealed class ExitPopup : Component
{
    public float cacheTimeScale;

    protected override void OnEnable()
    {
        // Must be read before the zero is written, or closing would leave time stopped.
        cacheTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0;
        Log.Error("cacheTimeScale" + cacheTimeScale.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDisable()
    {
        GameCtrl.showExit = false;
        Clock.TimeScale = cacheTimeScale;
        Log.Error("ExitPopup closed, timeScale=" + cacheTimeScale.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickSure()
    {
        // On other platforms "sure" just closes the popup.
        if (AppInfo.Platform == "Android") Qn.ToolManager.Instance?.ApplicationExit();
        GameObject.SetActive(false);
    }

    public void OnClickCancle() => GameObject.SetActive(false);
}
