using Engine;
using GameState;
using Orvex;

/// <summary>
/// The main scene's device settings (render scale, play time, resource batching) and the
/// channel audio's "bgm" resource (the board's user interface runs the channel's home set-up).
/// </summary>
public static class DeviceAudioBuilder
{
    /// <summary>Length of assets/sounds/bgm.wav (eight bars at 112 beats a minute), made by tools/SoundGen.</summary>
    public const float BgmSeconds = 8 * 4 * 60f / 112f;

    public static void Build()
    {
        if (Zr.GameCtrl.LoadResource<AudioClip>(GameBgmManager.BgmResource) == null)
            Resources.Register(GameBgmManager.BgmResource, new AudioClip(GameBgmManager.BgmResource, BgmSeconds));

        var device = new GameObject("Device");
        device.AddComponent<PerformanceOptimizationManager>();
        device.AddComponent<PlaytimeTimer>();
        if (ResourceEventsInterface.Instance == null) new GameObject(nameof(ResourceEventsInterface)).AddComponent<ResourceEventsInterface>();
    }
}
