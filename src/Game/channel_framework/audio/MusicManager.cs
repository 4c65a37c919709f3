/*
 * Plays one clip configured by sounds_KWPLX. Awake copies that record's settings into a new
 * AudioSource once and stores the source back in the record; Start then applies Enabled.
 */
using Engine;

/// <summary>A single configurable music source.</summary>
public sealed class MusicManager : Component
{
    static MusicManager() => ProcessState.Join(typeof(MusicManager), () => Instance = null);

    public static MusicManager? Instance;

    public Sound_KWPLX sounds_KWPLX = new();
    /// <summary>Whether the music should play; apart from the component's own enabled flag.</summary>
    public new bool Enabled;

    protected override void Awake()
    {
        Instance = this;
        var source = AddComponent<AudioSource>();
        source.Clip = sounds_KWPLX.clip;
        source.Volume = sounds_KWPLX.volume;
        source.Pitch = sounds_KWPLX.pitch;
        source.Loop = sounds_KWPLX.loop;
        sounds_KWPLX.source = source;
    }

    protected override void Start() => PlayOrStopMusic(Enabled);

    protected override void OnDestroy()
    {
        // A later instance may have taken over Instance, and destroying the older one must not
        // clear it.
        if (Instance == this) Instance = null;
    }

    public void PlayOrStopMusic(bool isEnable)
    {
        var source = sounds_KWPLX.source;
        if (source == null) return;
        // Acts only on a change, so repeated calls do not restart the music.
        if (isEnable && !source.IsPlaying) source.Play();
        else if (!isEnable && source.IsPlaying) source.Stop();
    }

    public void MusicEnabled(bool isEnabled)
    {
        // Stored first, so a choice made before Awake has built the source is still applied by
        // Start.
        Enabled = isEnabled;
        PlayOrStopMusic(isEnabled);
    }

    public void SetPlayerPrefs() { }
}
