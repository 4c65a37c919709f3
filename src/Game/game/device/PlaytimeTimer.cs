using Engine;
using Orvex;

/// <summary>Counts the saved play time: real seconds of frames that run while the game is not paused.</summary>
public sealed class PlaytimeTimer : SceneSingleton<PlaytimeTimer>
{
    public static float Playtime
    {
        get => SaveManager.saveContainer.progression.playtime;
        set => SaveManager.saveContainer.progression.playtime = value;
    }

    protected override void Awake() => InitializeSingleton();

    protected override void Update()
    {
        if (!IsInstance || Clock.TimeScale <= 0f) return;
        Playtime += Clock.UnscaledDeltaTime;
    }
}
