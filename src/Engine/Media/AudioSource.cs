namespace Engine;

/// <summary>
/// Plays clips. A played clip that does not loop ends after its length of real time;
/// time stands still while the source is paused or <see cref="Audio.Paused"/> is set. The
/// source counts as playing while its clip or any one-shot it started still sounds, so a
/// pause holds one-shots too.
/// </summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;
    bool _clipPlaying;
    /// <summary>Real seconds until the last one-shot started on this source ends.</summary>
    float _oneShotLeft;

    public AudioClip? Clip { get; set; }
    public float Volume { get => _volume; set => _volume = MathUtil.Clamp01(value); }
    public bool Mute { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    /// <summary>Plays the clip when the source wakes (off unless set).</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => !IsPaused && (_clipPlaying || _oneShotLeft > 0);
    public bool IsPaused { get; private set; }
    /// <summary>Real seconds into the current clip.</summary>
    public float Time { get; private set; }

    float EffectiveVolume(float scale) => Mute ? 0f : MathUtil.Clamp01(_volume * scale) * Audio.MasterVolume;

    public void Play()
    {
        if (Clip == null) { Log.Warning($"AudioSource on '{Name}' has no clip to play"); return; }
        _clipPlaying = true;
        IsPaused = false;
        Time = 0;
        Audio.Request(new SoundRequest(Clip.Name, EffectiveVolume(1f), Pitch, Loop, false, this, Clock.FrameCount));
    }

    public void Stop()
    {
        _clipPlaying = false;
        _oneShotLeft = 0;
        IsPaused = false;
        Time = 0;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
    }

    /// <summary>Plays a clip over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        _oneShotLeft = Math.Max(_oneShotLeft, clip.Length);
        Audio.Request(new SoundRequest(clip.Name, EffectiveVolume(volumeScale), Pitch, false, true, this, Clock.FrameCount));
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying || Audio.Paused) return;
        float dt = Clock.UnscaledDeltaTime;
        if (_oneShotLeft > 0) _oneShotLeft = Math.Max(0, _oneShotLeft - dt);
        if (!_clipPlaying || Clip == null) return;
        Time += dt;
        if (Time < Clip.Length) return;
        if (Loop) { Time %= Math.Max(1e-3f, Clip.Length); return; }
        _clipPlaying = false;
        Time = 0;
    }
}
