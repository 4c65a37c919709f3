using Engine;

/// <summary>The catalogue of sound effects: named players, each with its clip variants.</summary>
public sealed class SfxData
{
    public AudioPlayer[] audioPlayers = Array.Empty<AudioPlayer>();

    /// <summary>One named sound: its variants, whether it loops from start-up, its default volume.</summary>
    public sealed class AudioPlayer
    {
        /// <summary>The name callers use; also the prefix of its volume key.</summary>
        public string name = "";
        public AudioClip[] clips = Array.Empty<AudioClip>();
        public bool backgroundSound;
        public float volume = 1f;
    }
}
