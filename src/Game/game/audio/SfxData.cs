using Engine;

/// <summary>
/// The catalogue of the game's sound effects. Least form: the players' names and clips that
/// the channel audio reads; the sound-effect system completes it.
/// </summary>
public sealed class SfxData
{
    public sealed class AudioPlayer
    {
        public string name = "";
        public AudioClip[] clips = Array.Empty<AudioClip>();
        public bool backgroundSound;
        public float volume = 1f;
    }

    public AudioPlayer[] audioPlayers = Array.Empty<AudioPlayer>();
}
