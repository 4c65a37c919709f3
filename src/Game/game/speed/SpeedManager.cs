using Engine;
using Orvex;

/// <summary>
/// Game speed. Least form: the base speed restore and the tap event the onboarding counts; the
/// speed toggle, tap speed-ups and pause are completed elsewhere.
/// </summary>
public partial class SpeedManager : Component
{
    /// <summary>Raised on each screen tap that speeds the game up; the tap speed-up raises it.</summary>
#pragma warning disable CS0067
    public event Action? onTapToSpeed;
#pragma warning restore CS0067

    /// <summary>When the game runs, its time scale becomes the saved base speed.</summary>
    public void RestartBaseSpeed()
    {
        if (Clock.TimeScale > 0) Clock.TimeScale = Math.Max(1, SaveManager.saveContainer.settings.baseSpeed);
    }
}
