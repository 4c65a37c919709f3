using Engine;
using GameState;
using Orvex;

/// <summary>
/// The main scene's device settings (render scale, play time, resource batching) and the
/// channel audio: the "bgm" resource, and the sound tables and background music started the
/// first time the home screen (the menu) shows.
/// </summary>
public static class DeviceAudioBuilder
{
    /// <summary>Length of assets/sounds/bgm.wav (eight bars at 112 beats a minute), made by tools/SoundGen.</summary>
    public const float BgmSeconds = 8 * 4 * 60f / 112f;

    static bool _homeShown;

    public static void Build(StatesBank states)
    {
        if (Zr.GameCtrl.LoadResource<AudioClip>(GameBgmManager.BgmResource) == null)
            Resources.Register(GameBgmManager.BgmResource, new AudioClip(GameBgmManager.BgmResource, BgmSeconds));

        var device = new GameObject("Device");
        device.AddComponent<PerformanceOptimizationManager>();
        device.AddComponent<PlaytimeTimer>();
        if (ResourceEventsInterface.Instance == null) new GameObject(nameof(ResourceEventsInterface)).AddComponent<ResourceEventsInterface>();

        var onHome = device.AddComponent<StateEventListener>();
        onHome.state = states.menuState;
        onHome.onEnterState += _ => HomeShow();
    }

    /// <summary>Once per run of the application, the first time the home screen shows.</summary>
    static void HomeShow()
    {
        if (_homeShown && (GameBgmManager.Existing != null)) return;
        _homeShown = true;
        var tables = GameAudioManager.inst;
        // The channel's tables read the game's own sound catalogue.
        tables.sfxData ??= SfxSystem.Instance?.sfxData;
        tables.InitAudio();
        GameBgmManager.inst.PlayOrStopMusic(SaveManager.saveContainer.settings.isMusciOn);
    }
}
