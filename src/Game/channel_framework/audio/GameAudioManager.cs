/// <summary>Name tables of the game's sound-effect catalogue, built when the home screen first shows.</summary>
public sealed class GameAudioManager : Zr.SingletonComponent<GameAudioManager>
{
    public SfxData? sfxData;
    public readonly Dictionary<string, List<string>> audioSystemSourceDic = new();
    public readonly List<string> audioNameStrs = new();

    public void InitAudio()
    {
        audioSystemSourceDic.Clear();
        audioNameStrs.Clear();
        if (sfxData == null) return;
        foreach (var player in sfxData.audioPlayers)
        {
            var names = new List<string>();
            foreach (var clip in player.clips)
            {
                if (clip == null) continue;
                names.Add(clip.Name);
                audioNameStrs.Add(clip.Name);
            }
            // The first player of a name wins.
            audioSystemSourceDic.TryAdd(player.name, names);
        }
    }
}
