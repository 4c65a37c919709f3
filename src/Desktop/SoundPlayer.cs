using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays named clips from assets/sounds (.wav or .ogg). The engine's play requests arrive here;
/// the audio device opens on the first clip played, so runs without sound never touch it.
/// A looping request follows its source every frame: it restarts at its end, takes the source's
/// volume and stops when the source stops or goes away.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    readonly string _folder;
    readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    readonly List<(AudioSource Source, Sound Sound, string Clip)> _loops = new();
    bool _deviceTried, _deviceReady;

    public SoundPlayer(string soundFolder) { _folder = soundFolder; }

    public void Play(SoundRequest request)
    {
        if (!request.Loop || request.OneShot || request.Source == null) { Play(request.Clip, request.Volume); return; }
        if (!EnsureDevice()) return;
        if (!_sounds.TryGetValue(request.Clip, out var sound)) _sounds[request.Clip] = sound = Load(request.Clip);
        if (sound is not { } s) return;
        for (int i = _loops.Count - 1; i >= 0; i--)
            if (_loops[i].Source == request.Source) { Raylib.StopSound(_loops[i].Sound); _loops.RemoveAt(i); }
        Raylib.SetSoundVolume(s, Math.Clamp(request.Volume, 0f, 1f));
        Raylib.PlaySound(s);
        _loops.Add((request.Source, s, request.Clip));
    }

    /// <summary>Keeps the looping sounds in step with their sources; once a frame.</summary>
    public void Update()
    {
        for (int i = _loops.Count - 1; i >= 0; i--)
        {
            var (source, sound, _) = _loops[i];
            if (source.IsDestroyed || (!source.IsPlaying && !source.IsPaused) || !source.Loop)
            {
                Raylib.StopSound(sound);
                _loops.RemoveAt(i);
                continue;
            }
            bool hold = source.IsPaused || Audio.Paused;
            if (hold) { Raylib.PauseSound(sound); continue; }
            Raylib.SetSoundVolume(sound, source.Mute ? 0f : Math.Clamp(source.Volume * Audio.MasterVolume, 0f, 1f));
            if (!Raylib.IsSoundPlaying(sound)) { Raylib.ResumeSound(sound); if (!Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound); }
        }
    }

    public void Play(string clip, float volume = 1f)
    {
        if (!EnsureDevice()) return;
        if (!_sounds.TryGetValue(clip, out var sound)) _sounds[clip] = sound = Load(clip);
        if (sound is not { } s) return;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
    }

    bool EnsureDevice()
    {
        if (_deviceTried) return _deviceReady;
        _deviceTried = true;
        Raylib.InitAudioDevice();
        _deviceReady = Raylib.IsAudioDeviceReady();
        if (!_deviceReady) Console.Error.WriteLine("No audio device; sounds are off");
        return _deviceReady;
    }

    Sound? Load(string clip)
    {
        // Clip names come from game data: keep them inside the sound folder.
        if (clip.IndexOfAny(new[] { '/', '\\' }) >= 0 || clip.Contains("..")) return null;
        foreach (var ext in new[] { ".wav", ".ogg" })
        {
            var path = Path.Combine(_folder, clip + ext);
            if (File.Exists(path)) return Raylib.LoadSound(path);
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) if (s is { } sound) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (_deviceReady) Raylib.CloseAudioDevice();
        _deviceReady = false;
    }
}
