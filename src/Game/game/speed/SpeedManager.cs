using Engine;
using Gizmora;

/// <summary>The game speed. Least form: the pause the power-up window takes; the speed side completes it.</summary>
public partial class SpeedManager : SceneSingleton<SpeedManager>
{
    protected override void Awake() => InitializeSingleton();

    public void Pause()
    {
        Clock.TimeScale = 0f;
        PlayAreaInterraction.Instance?.SetInteraction(false);
    }

    public void UnPause()
    {
        Clock.TimeScale = 1f;
        PlayAreaInterraction.Instance?.SetInteraction(true);
    }
}
