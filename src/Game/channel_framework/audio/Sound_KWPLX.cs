using Engine;

/// <summary>One configured music source of <see cref="MusicManager"/>.</summary>
public sealed class Sound_KWPLX
{
    public string name = "";
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public AudioSource? source;
    public bool loop;
}
