using Engine;

/// <summary>Plays the looping background music "bgm"; switched by the music setting.</summary>
public sealed class GameBgmManager : Zr.SingletonComponent<GameBgmManager>
{
    public const string BgmResource = "bgm";
    public const float BgmVolume = 0.7f;

    public AudioSource? myaudio;

    public void Init()
    {
        myaudio = AddComponent<AudioSource>();
        myaudio.Clip = Zr.GameCtrl.LoadResource<AudioClip>(BgmResource);
        myaudio.Volume = BgmVolume;
        myaudio.Loop = true;
    }

    public void PlayOrStopMusic(bool value)
    {
        if (myaudio == null || myaudio.IsDestroyed) Init();
        if (myaudio == null)
        {
            Log.Error("==========背景音乐不得行");
            return;
        }
        // A missing clip stays silent, without a log line.
        if (value) { if (myaudio.Clip != null) myaudio.Play(); }
        else myaudio.Stop();
    }
}
