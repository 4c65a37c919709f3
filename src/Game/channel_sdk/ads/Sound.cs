/*
 * Keeps one saved copy of Audio.Paused, which SoundMute and SoundStatus overwrite and SoundOpen
 * writes back. Saves do not nest, so a second save replaces the first; ADManager decides when each
 * is called.
 */
using Engine;

namespace Qn.Extend;

/// <summary>Saves and restores the engine's audio pause around ads.</summary>
public static class Sound
{
    static Sound() => ProcessState.Join(typeof(Sound), Reset);

    public static bool audioListennerPause = true;
    public static List<AudioSource> audioSources = new();

    public static void SoundMute()
    {
        Engine.Log.Info("Sound 保存打开广告前，音效状态");
        audioListennerPause = Audio.Paused;
        Audio.Paused = true;
    }

    public static void SoundOpen()
    {
        Engine.Log.Info("Sound 恢复打开广告前，音效状态");
        // The saved value is kept, so repeated calls restore the same state.
        Audio.Paused = audioListennerPause;
    }

    public static void SoundStatus()
    {
        Engine.Log.Info("Sound 保存当前，音效状态");
        audioListennerPause = Audio.Paused;
    }

    internal static void Reset()
    {
        audioListennerPause = true;
        audioSources.Clear();
    }
}
