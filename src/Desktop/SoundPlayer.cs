using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays named clips from assets/sounds (.wav or .ogg). The engine's play requests arrive here;
/// the audio device opens on the first clip played, so runs without sound never touch it.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    readonly string _folder;
    readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    bool _deviceTried, _deviceReady;

    public SoundPlayer(string soundFolder) { _folder = soundFolder; }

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
