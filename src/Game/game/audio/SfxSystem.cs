using Engine;
using Orvex;

/// <summary>
/// Plays the game's sound effects by name from its catalogue: one shared source for one-shots,
/// which hold while the game is paused, and one looping source per background sound, whose pitch
/// follows the time scale.
/// </summary>
public sealed class SfxSystem : SceneSingleton<SfxSystem>
{
    static SfxSystem() => ProcessState.Join(typeof(SfxSystem), () => { oneShotsAudioSource = null; audioSystemSourceDic = new(); RemoteSwitch = () => DVR.SFX_ENABLED; });

    public SfxData? sfxData;

    public static AudioSource? oneShotsAudioSource;
    public static Dictionary<string, AudioSource> audioSystemSourceDic = new();

    readonly List<AudioSource> _loops = new();

    public static bool NtestSfxEnabled => RemoteSwitch();

    /// <summary>Reads the remote switch; tests turn it.</summary>
    internal static Func<bool> RemoteSwitch = () => DVR.SFX_ENABLED;

    static bool SoundsOn => NtestSfxEnabled && SaveManager.saveContainer.settings.isSoundsOn;

    protected override void Awake() => InitializeSingleton(keepAcrossScenes: true);

    protected override void Start()
    {
        if (!IsInstance) return;
        oneShotsAudioSource = AddComponent<AudioSource>();
        oneShotsAudioSource.Loop = false;
        oneShotsAudioSource.PlayOnAwake = false;

        audioSystemSourceDic.Clear();
        _loops.Clear();
        if (sfxData == null) return;
        foreach (var player in sfxData.audioPlayers)
        {
            if (!player.backgroundSound) continue;
            var source = new GameObject(player.name, GameObject).AddComponent<AudioSource>();
            source.Loop = true;
            source.PlayOnAwake = false;
            PlaySound(player, source, 0);
            audioSystemSourceDic[player.name] = source;
            _loops.Add(source);
        }
    }

    protected override void Update()
    {
        if (!IsInstance) return;
        float scale = Clock.TimeScale;
        // The loops start once, at start-up; later turns of the sound switch leave them as they are.
        foreach (var source in _loops)
            if (Alive(source)) source.Pitch = scale;

        var oneShots = oneShotsAudioSource;
        if (!Alive(oneShots)) return;
        if (scale == 0 && oneShots!.IsPlaying) oneShots.Pause();
        else if (scale > 0 && oneShots!.IsPaused) oneShots.UnPause();
    }

    /// <summary>Plays clip <paramref name="index"/> of the named player once; a negative index picks a random clip.</summary>
    public static void PlaySound(string playerName, int index)
    {
        if (!NtestSfxEnabled) return;
        var player = GetAudioPlayer(playerName);
        if (player == null)
        {
            Log.Error("No sound named " + playerName);
            return;
        }
        if (!Alive(oneShotsAudioSource)) return;
        PlaySound(player, oneShotsAudioSource!, index);
    }

    /// <summary>A one-shot source plays the clip over what it plays; a looping source takes the clip and starts.</summary>
    public static void PlaySound(SfxData.AudioPlayer audioPlayer, AudioSource audioSource, int index)
    {
        if (!SoundsOn) return;
        var clips = audioPlayer.clips;
        if (clips.Length == 0) return;
        if (index < 0) index = Rng.Range(0, clips.Length);
        if (index >= clips.Length)
        {
            Log.Error("Sound " + audioPlayer.name + " has no clip " + index);
            return;
        }
        var clip = clips[index];
        float volume = VolumeOf(audioPlayer);
        if (audioSource.Loop)
        {
            audioSource.Clip = clip;
            audioSource.Volume = volume;
            audioSource.Play();
            return;
        }
        audioSource.PlayOneShot(clip, volume);
    }

    public static SfxData.AudioPlayer? GetAudioPlayer(string name)
    {
        var players = Instance?.sfxData?.audioPlayers;
        if (players == null) return null;
        foreach (var player in players)
            if (player.name == name) return player;
        return null;
    }

    /// <summary>The stored volume of the named player, else its default (1 for an unknown name).</summary>
    public static float GetAudioSystemVolume(string systemName)
    {
        var player = GetAudioPlayer(systemName);
        return player != null ? VolumeOf(player) : KeyValueStore.GetFloat(systemName + "volume", 1f);
    }

    static float VolumeOf(SfxData.AudioPlayer player)
    {
        var key = VolumeKey(player.name);
        return KeyValueStore.HasKey(key) ? KeyValueStore.GetFloat(key, player.volume) : player.volume;
    }

    static readonly Dictionary<string, string> _volumeKeys = new();

    /// <summary>The store key of a player's volume, built once per name: a sound plays with every shot.</summary>
    static string VolumeKey(string name)
    {
        if (!_volumeKeys.TryGetValue(name, out var key)) _volumeKeys[name] = key = name + "volume";
        return key;
    }

    protected override void OnDestroy()
    {
        if (oneShotsAudioSource != null && oneShotsAudioSource.GameObject == GameObject)
        {
            oneShotsAudioSource = null;
            audioSystemSourceDic.Clear();
        }
        base.OnDestroy();
    }
}
