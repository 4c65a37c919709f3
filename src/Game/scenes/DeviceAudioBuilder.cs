using Engine;
using GameState;
using Orvex;

/// <summary>
/// The main scene's device settings (render scale, play time, resource batching) and the
/// channel audio's "bgm" resource; the first time the home screen (the menu) shows, the channel's
/// home set-up runs (sound tables, banner, music).
/// </summary>
public static class DeviceAudioBuilder
{
    /// <summary>Length of assets/sounds/bgm.wav (eight bars at 112 beats a minute), made by tools/SoundGen.</summary>
    public const float BgmSeconds = 8 * 4 * 60f / 112f;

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

    /// <summary>The channel's home set-up, once per run of the application, the first time the home screen shows.</summary>
    static void HomeShow()
    {
        // A fresh engine world (a new run) has no music manager yet: its home set-up runs again.
        if (Zr.MyGameTj.homeshow && GameBgmManager.Existing == null) Zr.MyGameTj.Reset();
        Zr.MyGameTj.HomeShow();
    }
}
