/*
 * Tests the sound code on a simulated host: the background music switch, the sound tables, a
 * component that plays one record, and the sound manager with its timed loops. Clips are
 * registered as resources under the name the code will ask for, the managers are driven directly
 * or through the main scene, and the tests then look at the resulting sources and the Audio.Recent
 * list. Time passes only when a test runs the host, so whether a sound has ended or a delayed stop
 * has fired depends on the amount run.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.ChannelAudio;

public sealed class ChannelAudioTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world.
    /// </summary>
    readonly TestWorld _w = new();
    /// <summary>
    /// Two seconds long; tests that prove looping must run longer than this.
    /// </summary>
    static readonly AudioClip Bgm = new("bgm", 2f);

    /// <summary>
    /// The container is static and would otherwise carry the music setting from one test to the
    /// next.
    /// </summary>
    public ChannelAudioTests() => SaveManager.saveContainer = new SaveContainer();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_music_toggle_plays_and_stops_one_looping_source_made_on_the_first_request()
    {
        Resources.Register("bgm", Bgm);
        var bgm = GameBgmManager.inst;
        Assert.Null(bgm.myaudio);

        // Even a request to stop creates the source, which is why it can be read right after a
        // call that plays nothing.
        bgm.PlayOrStopMusic(false);
        var source = bgm.myaudio!;
        Assert.False(source.IsPlaying);

        bgm.PlayOrStopMusic(true);
        Assert.Same(source, bgm.myaudio);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.7f, source.Volume, 3);
        _w.Host.RunForReal(5f);
        Assert.True(source.IsPlaying); // loops past the clip's length

        bgm.PlayOrStopMusic(false);
        Assert.False(source.IsPlaying);
        // After several switches there must still be one source on the object; one added per call
        // would pile up and could sound together.
        Assert.Single(bgm.GameObject.Components.OfType<AudioSource>());
    }

    [Fact]
    public void Music_survives_the_load_of_another_scene()
    {
        Resources.Register("bgm", Bgm);
        SceneManager.Register("Other", () => { });
        GameBgmManager.inst.PlayOrStopMusic(true);
        SceneManager.LoadScene("Other");
        // The step comes after the load request and before the check, so the music is looked at
        // once the host has had a frame to act on it.
        _w.Host.Step();
        Assert.True(GameBgmManager.inst.myaudio!.IsPlaying);
    }

    /// <summary>
    /// No clip is registered here. The source is still created but does not play, and the check for
    /// silence covers the log as well.
    /// </summary>
    [Fact]
    public void A_missing_bgm_resource_is_silent_and_logs_nothing()
    {
        GameBgmManager.inst.PlayOrStopMusic(true);
        Assert.False(GameBgmManager.inst.myaudio!.IsPlaying);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("no clip") || e.Message.Contains("背景音乐"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_showing_of_the_menu_starts_the_music_by_the_saved_setting_and_it_plays_on_into_a_run(bool musicOn)
    {
        // A second world beside the fixture's own. The finally block disposes it before the
        // fixture's Dispose runs, also when an assertion fails.
        var world = new Flow.MainSceneWorld();
        try
        {
            world.Progression.onboardingStep = 16;
            // Set before LoadAndStart, because the first showing of the menu reads it to decide
            // whether the music starts.
            SaveManager.saveContainer.settings.isMusciOn = musicOn;
            world.LoadAndStart();
            world.Host.RunFrames(3);
            var source = GameBgmManager.inst.myaudio!;
            Assert.Equal(musicOn, source.IsPlaying);
            // Checks the record of started sounds as well as the source, so with the setting off a
            // brief start followed by a stop would be noticed.
            Assert.Equal(musicOn, Audio.Recent.Any(r => r.Clip == "bgm" && r.Loop));
            Assert.NotEmpty(GameAudioManager.inst.audioNameStrs); // the tables hold the game's sound catalogue

            // Taps the centre of the button's world rectangle, so the run starts through pointer
            // input and not by a direct state change.
            var play = world.References.MenuUIManager!.playButton!.GetComponent<RectTransform>()!.WorldRect.Center;
            Assert.True(UiPointer.Tap(play));
            world.Host.RunFrames(30);
            Assert.Equal("InGame", world.Runner.CurrentState!.Name);
            Assert.Equal(musicOn, source.IsPlaying);

            GameBgmManager.inst.PlayOrStopMusic(false); // the settings' music switch
            Assert.False(source.IsPlaying);
        }
        finally { world.Dispose(); }
    }

    /// <summary>
    /// The two tables treat duplicates differently: the dictionary keeps the clips of the first
    /// player named "hit", while the flat list takes "hit3" from the second one too.
    /// </summary>
    [Fact]
    public void Two_players_of_one_name_map_to_the_first_while_every_clip_is_listed()
    {
        AudioClip C(string n) => new(n, 1);
        var manager = GameAudioManager.inst;
        manager.sfxData = new SfxData
        {
            audioPlayers = new[]
            {
                new SfxData.AudioPlayer { name = "hit", clips = new[] { C("hit1"), C("hit2") } },
                new SfxData.AudioPlayer { name = "coin", clips = new[] { C("coin1") } },
                new SfxData.AudioPlayer { name = "hit", clips = new[] { C("hit3") } },
            },
        };
        manager.InitAudio();
        manager.InitAudio(); // rebuilding starts from empty tables
        Assert.Equal(new[] { "hit1", "hit2" }, manager.audioSystemSourceDic["hit"]);
        Assert.Equal(new[] { "hit1", "hit2", "coin1", "hit3" }, manager.audioNameStrs);
    }

    [Fact]
    public void MusicManager_plays_its_record_and_does_not_restart_a_playing_source()
    {
        var go = new GameObject("Music");
        MusicManager manager = null!;
        // The record is filled in and the component enabled inside one batch, so the sound data is
        // in place before the step that starts the music.
        Lifecycle.Batch(() =>
        {
            manager = go.AddComponent<MusicManager>();
            manager.sounds_KWPLX = new Sound_KWPLX { clip = Bgm, volume = 0.5f, loop = true };
            manager.Enabled = true;
        });
        _w.Host.Step();
        var source = manager.sounds_KWPLX.source!;
        Assert.True(source.IsPlaying);
        // A restart would leave the source playing just as before, so IsPlaying cannot reveal it.
        // The count of started sounds would grow, and that is compared.
        int plays = Audio.Recent.Count;
        manager.PlayOrStopMusic(true);
        Assert.Equal(plays, Audio.Recent.Count);
        manager.MusicEnabled(false);
        Assert.False(source.IsPlaying);
        Assert.False(manager.Enabled);
    }

    /// <summary>
    /// Each call must push the stop back to 0.2 s after itself. If only the first call set the
    /// delay, the sound would stop at 0.2 s, during the ten rounds of 0.1 s.
    /// </summary>
    [Fact]
    public void A_loop_kept_alive_every_tenth_of_a_second_stops_two_tenths_after_the_last_call()
    {
        // Registered under "Sound/" but played as "engine", since the manager adds the prefix. At
        // 0.05 s the clip is shorter than a round, so only looping keeps it audible.
        Resources.Register("Sound/engine", new AudioClip("engine", 0.05f));
        var sounds = Zr.SoundManager.inst;
        for (int i = 0; i < 10; i++)
        {
            sounds.PlaySoundLoopStop("engine");
            _w.Host.RunForReal(0.1f, 0.05f);
            Assert.True(sounds.getSoundInfo("engine", false).source!.IsPlaying);
        }
        // The last round already ran 0.1 s after its call, so this brings the total to 0.35 s,
        // past the 0.2 s limit.
        _w.Host.RunForReal(0.25f, 0.05f);
        Assert.False(sounds.getSoundInfo("engine", false).source!.IsPlaying);
        // The pending stop must be cleared once it has fired, so that a later call does not find a
        // stale one.
        Assert.Null(sounds.getSoundInfo("engine", false).coDelayPause);
    }

    /// <summary>
    /// The second argument of getSoundInfo separates music (true) from effects (false). Switching
    /// music off sets the theme's volume to 0 and leaves the effect at 1. "theme2" has no
    /// registered clip, yet it still gets an entry and a source.
    /// </summary>
    [Fact]
    public void The_sound_manager_switches_music_volume_only_and_keeps_one_listener()
    {
        Resources.Register("Sound/theme", Bgm);
        var sounds = Zr.SoundManager.inst;
        sounds.PlayBgm("theme");
        sounds.PlaySound("theme2");
        new GameObject("L1").AddComponent<AudioListener>();
        new GameObject("L2").AddComponent<AudioListener>();
        sounds.SetMusic(false);
        // Both listeners exist before these frames; afterwards one must be left.
        _w.Host.RunFrames(2);
        Assert.Equal(0f, sounds.getSoundInfo("theme", true).source!.Volume);
        Assert.Equal(1f, sounds.getSoundInfo("theme2", false).source!.Volume);
        Assert.Single(GameObject.FindObjectsOfType<AudioListener>());
    }
}
