/*
 * Gives each path a child object with its own AudioSource, which getSoundInfo creates and caches
 * in soundDict. The play methods fetch that entry, set its loop flag and start it, mostly through
 * PlayOrUnpause. SetMusic and SetSound change the volume of existing sources by their isMusic flag
 * and keep it for those made later. Update separately looks after the audio listeners.
 */
using System.Collections;
using Engine;

namespace Zr;

/// <summary>
/// Music and sound sources keyed by resource path, made on first use and kept for the rest of
/// the run. It also keeps exactly one audio listener in the loaded scenes.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    public const string ResourceFolder = "Sound/";
    const float LoopStopDelay = 0.2f;

    /// <summary>One path's source.</summary>
    public sealed class SoundInfo
    {
        public string path = "";
        public bool isMusic;
        public AudioSource? source;
        public RoutineHandle? coDelayPause;
    }

    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public string currBgm = "";
    public readonly Dictionary<string, SoundInfo> soundDict = new();
    public readonly List<AudioListener> als = new();

    protected override void Update()
    {
        // Checked each frame because scene changes can add or remove listeners. With three found,
        // the first stays and the other two are destroyed; with none, this object gets one.
        GameObject.FindObjectsOfType(als);
        if (als.Count == 0) { AddComponent<AudioListener>(); return; }
        for (int i = 1; i < als.Count; i++) GameObject.Destroy(als[i]);
    }

    /// <summary>
    /// isMusic counts only when the entry is created; for a known path it is ignored. A path whose
    /// clip is missing is cached too, so the load is not tried again.
    /// </summary>
    public SoundInfo getSoundInfo(string path, bool isMusic)
    {
        if (soundDict.TryGetValue(path, out var info)) return info;
        var child = new GameObject(path, GameObject);
        var source = child.AddComponent<AudioSource>();
        source.Clip = GameCtrl.LoadResource<AudioClip>(ResourceFolder + path);
        source.Volume = isMusic ? musicVolume : soundVolume;
        source.Loop = false;
        source.PlayOnAwake = true;
        info = new SoundInfo { path = path, isMusic = isMusic, source = source };
        soundDict[path] = info;
        return info;
    }

    public void SetMusic(bool isOn)
    {
        // Switching off only sets the volume to 0; the sources are not stopped.
        musicVolume = isOn ? 1f : 0f;
        foreach (var info in soundDict.Values) if (info.isMusic && info.source != null) info.source.Volume = musicVolume;
    }

    public void SetSound(bool isOn)
    {
        soundVolume = isOn ? 1f : 0f;
        foreach (var info in soundDict.Values) if (!info.isMusic && info.source != null) info.source.Volume = soundVolume;
    }

    public void PlayBgm(string path)
    {
        // Asking for the current path again skips the stop, so the music runs on without a
        // restart.
        if (currBgm != path) StopMusic(currBgm);
        currBgm = path;
        PlayMusic(path);
    }

    public void StopBgm() => StopMusic(currBgm);

    public void PlayMusic(string path)
    {
        var info = getSoundInfo(path, true);
        // A path first used as a sound counts as music from here on, so SetMusic governs it
        // instead of SetSound.
        info.isMusic = true;
        info.source!.Loop = true;
        PlayOrUnpause(info.source);
    }

    public void StopMusic(string path)
    {
        if (soundDict.TryGetValue(path, out var info)) info.source?.Stop();
    }

    public void PlaySound(string path)
    {
        var source = getSoundInfo(path, false).source!;
        source.Loop = false;
        // Calls Play even when the source is already playing, whereas PlaySoundContinue leaves a
        // playing one alone.
        if (source.Clip != null) source.Play();
    }

    public void PlaySoundContinue(string path)
    {
        var source = getSoundInfo(path, false).source!;
        source.Loop = false;
        PlayOrUnpause(source);
    }

    public void PlaySoundLoop(string path)
    {
        var source = getSoundInfo(path, false).source!;
        source.Loop = true;
        PlayOrUnpause(source);
    }

    /// <summary>Keeps a loop going while called; it stops 0.2 s of real time after the last call.</summary>
    public void PlaySoundLoopStop(string path)
    {
        var info = getSoundInfo(path, false);
        info.source!.Loop = true;
        PlayOrUnpause(info.source);
        // The earlier timer must go first, or it would cut a loop still being asked for. With
        // calls at 0 s and 0.15 s, the stop moves from 0.2 s to 0.35 s.
        if (info.coDelayPause != null) StopRoutine(info.coDelayPause);
        info.coDelayPause = StartRoutine(DelayStop(info));
    }

    public void StopSoundLoop(string path)
    {
        if (!soundDict.TryGetValue(path, out var info)) return;
        info.source?.Stop();
        // A timer left running could stop a loop started again within its delay.
        if (info.coDelayPause != null) StopRoutine(info.coDelayPause);
        info.coDelayPause = null;
    }

    IEnumerator DelayStop(SoundInfo info)
    {
        // Real time lets the loop end even while the game's time scale is 0.
        yield return Wait.RealSeconds(LoopStopDelay);
        info.source?.Stop();
        info.coDelayPause = null;
    }

    static void PlayOrUnpause(AudioSource source)
    {
        // Tested before IsPlaying so that a paused source resumes where it stood instead of being
        // started by Play.
        if (source.IsPaused) { source.UnPause(); return; }
        if (source.IsPlaying) return;
        // A path without a resource stays silent.
        if (source.Clip != null) source.Play();
    }
}
