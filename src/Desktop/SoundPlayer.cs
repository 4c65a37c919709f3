using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays named clips from assets/sounds (.wav or .ogg). The engine's play requests arrive here;
/// the audio device opens on the first clip played, so runs without sound never touch it, and
/// with no device the game runs silent. A few voices per clip let quick repeats overlap; each
/// voice follows its source (pause, stop, pitch and volume of loops) once a frame.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    const int VoicesPerClip = 4;

    readonly string _folder;
    readonly Dictionary<string, Voice[]?> _clips = new(StringComparer.Ordinal);
    readonly List<Voice> _active = new();
    bool _deviceTried, _deviceReady;

    sealed class Voice
    {
        public Sound Sound;
        public bool IsAlias;
        public AudioSource? Source;
        public bool Loop;
        public bool Paused;
    }

    public SoundPlayer(string soundFolder) { _folder = soundFolder; }

    public void Play(SoundRequest request)
    {
        if (!_clips.TryGetValue(request.Clip, out var voices))
        {
            // The file is checked before the device, so a clip that cannot be played says so on a silent machine too.
            var path = ClipPath(request.Clip);
            _clips[request.Clip] = voices = path != null && EnsureDevice() ? Load(path) : null;
        }
        if (voices == null) return;
        var voice = FreeVoice(voices);
        voice.Source = request.Source;
        voice.Loop = request.Loop;
        voice.Paused = false;
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(request.Volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Sound, Math.Max(0.05f, request.Pitch));
        Raylib.PlaySound(voice.Sound);
        if (!_active.Contains(voice)) _active.Add(voice);
    }

    /// <summary>Keeps every sounding voice in step with its source; call once a frame.</summary>
    public void Update()
    {
        if (!_deviceReady) return;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var v = _active[i];
            var source = v.Source;
            bool sourceGone = source == null || source.IsDestroyed;
            bool hold = Audio.Paused || (!sourceGone && (source!.IsPaused || (v.Loop && source.Pitch <= 0.01f)));
            if (!sourceGone && !source!.IsPlaying && !source.IsPaused)
            {
                Raylib.StopSound(v.Sound);
                _active.RemoveAt(i);
                continue;
            }
            if (hold != v.Paused)
            {
                if (hold) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
                v.Paused = hold;
            }
            if (hold) continue;
            if (v.Loop && !sourceGone)
            {
                Raylib.SetSoundPitch(v.Sound, source!.Pitch);
                Raylib.SetSoundVolume(v.Sound, source.Mute ? 0f : source.Volume * Audio.MasterVolume);
                // A raylib sound plays once: a loop starts again where it ended.
                if (!Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
                continue;
            }
            if (!Raylib.IsSoundPlaying(v.Sound)) _active.RemoveAt(i);
        }
    }

    Voice FreeVoice(Voice[] voices)
    {
        foreach (var v in voices)
            if (!_active.Contains(v)) return v;
        // All voices busy: the one first in the list starts over.
        var oldest = voices[0];
        Raylib.StopSound(oldest.Sound);
        return oldest;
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

    /// <summary>The clip's file: a regular file of the sound folder, .wav or .ogg; none when absent or refused (with a log line).</summary>
    string? ClipPath(string clip)
    {
        // Clip names come from game data: keep them inside the sound folder.
        if (clip.IndexOfAny(new[] { '/', '\\' }) >= 0 || clip.Contains("..")) return null;
        foreach (var ext in new[] { ".wav", ".ogg" })
        {
            var path = Path.Combine(_folder, clip + ext);
            if (!File.Exists(path)) continue;
            // A named pipe would hold the window for ever; only a regular file inside the assets is opened.
            if (Files.ResolveAsset(Path.GetRelativePath(AppInfo.AssetPath, path)) is { } real) return real;
            Log.Warning($"Sound '{clip}' is off: {path} cannot be played");
            return null;
        }
        return null;
    }

    static Voice[]? Load(string path)
    {
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound)) return null;
        var voices = new Voice[VoicesPerClip];
        voices[0] = new Voice { Sound = sound };
        for (int i = 1; i < VoicesPerClip; i++) voices[i] = new Voice { Sound = Raylib.LoadSoundAlias(sound), IsAlias = true };
        return voices;
    }

    public void Dispose()
    {
        foreach (var voices in _clips.Values)
        {
            if (voices == null) continue;
            foreach (var v in voices) if (v.IsAlias) Raylib.UnloadSoundAlias(v.Sound);
            Raylib.UnloadSound(voices[0].Sound);
        }
        _clips.Clear();
        _active.Clear();
        if (_deviceReady) Raylib.CloseAudioDevice();
        _deviceReady = false;
    }
}
