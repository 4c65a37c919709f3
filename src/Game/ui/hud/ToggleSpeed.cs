/*
 * Keeps the chosen speed in the saved settings, so Start can hand it to the speed manager again in
 * the next scene. A click writes the new value first, then refreshes the label and the manager
 * from it.
 */
using System.Globalization;
using Engine;
using Orvex;

/// <summary>The run's speed toggle: cycles the saved base speed ×1, ×3 and, with the click-speed run bonus, ×6.</summary>
public sealed class ToggleSpeed : Component
{
    public Text? speedText;
    public SpeedManager? speedManager;

    /// <summary>The saved base speed.</summary>
    public int Speed
    {
        get => SaveManager.saveContainer.settings.baseSpeed;
        set => SaveManager.saveContainer.settings.baseSpeed = value;
    }

    protected override void Start()
    {
        speedManager?.SetBaseSpeed(Speed);
        RefreshLabel();
    }

    public void OnClick()
    {
        // Without the bonus ×3 goes back to ×1; with it ×3 goes to ×6 and then ×1. A saved value
        // outside the cycle stays as it is.
        Speed = Speed switch
        {
            1 => SpeedManager.DefaultSpeedMultiplier,
            SpeedManager.DefaultSpeedMultiplier => SaveManager.saveContainer.iAP.clickSpeedRunBonusPurchased
                ? SpeedManager.RunBoostSpeedMultiplier
                : 1,
            SpeedManager.RunBoostSpeedMultiplier => 1,
            var other => other,
        };
        RefreshLabel();
        speedManager?.SetBaseSpeed(Speed);
    }

    void RefreshLabel()
    {
        if (speedText != null) speedText.Value = "x" + Speed.ToString(CultureInfo.InvariantCulture);
    }
}
