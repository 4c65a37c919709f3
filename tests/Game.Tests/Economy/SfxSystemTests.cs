/*
 * Checks what the sound system asks the audio layer to play, by recording each request raised
 * through Audio.Played. A test prepares the save or the stored volumes, calls Start to build the
 * system from the sound catalogue, then plays sounds or changes the clock and inspects the
 * recorded requests and the sources. One-shot effects share a single source, while a background
 * loop has its own source in audioSystemSourceDic.
 */
using Engine;
using Xunit;

namespace Game.Tests.Economy;

public sealed class SfxSystemTests : IDisposable
{
    readonly EconomyWorld _w = new();
    readonly List<SoundRequest> _heard = new();

    /// <summary>
    /// Audio.Played is static and outlives the test, so Dispose has to take the handler off again.
    /// The two _heard.Add delegates are separate objects but compare equal, which lets the removal
    /// find the handler.
    /// </summary>
    public SfxSystemTests() => Audio.Played += _heard.Add;

    public void Dispose()
    {
        Audio.Played -= _heard.Add;
        _w.Dispose();
    }

    /// <summary>
    /// The data is assigned before the step, since start-up reads it. Anything that start-up
    /// depends on, such as a stored volume or the sound switch for loops, must be set before this
    /// is called.
    /// </summary>
    SfxSystem Start(params SfxData.AudioPlayer[] extra)
    {
        var data = SoundCatalogue.Build();
        data.audioPlayers = data.audioPlayers.Concat(extra).ToArray();
        var sfx = EconomyWorld.Make<SfxSystem>("Sfx");
        sfx.sfxData = data;
        _w.Host.Step();
        return sfx;
    }

    static SfxData.AudioPlayer Loop(string name) => new()
    {
        name = name,
        backgroundSound = true,
        volume = 0.5f,
        clips = new[] { new AudioClip(name, 2f) },
    };

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void An_effect_plays_only_with_the_sound_switch_and_the_remote_switch_on(bool soundsOn, bool remote, bool plays)
    {
        Start();
        _w.Settings.isSoundsOn = soundsOn;
        // Both switches are set after Start, so the test also shows that they are consulted when a
        // sound is played and not just at start-up.
        SfxSystem.RemoteSwitch = () => remote;
        SfxSystem.PlaySound("click_btn", 0);
        Assert.Equal(plays, _heard.Any(r => r.Clip == "click_btn"));
    }

    [Fact]
    public void Quick_repeats_overlap_on_the_one_shot_source_and_a_random_index_picks_a_variant()
    {
        Start();
        SfxSystem.PlaySound("click_btn", 0);
        SfxSystem.PlaySound("click_btn", 0);
        // Index -1 asks for a random variant, where 0 names a fixed one. Twenty plays make it very
        // unlikely that a single variant is heard throughout.
        for (int i = 0; i < 20; i++) SfxSystem.PlaySound("Shoot", -1);

        Assert.Equal(2, _heard.Count(r => r.Clip == "click_btn" && r.OneShot && r.Source == SfxSystem.oneShotsAudioSource));
        Assert.True(_heard.Where(r => r.Clip.StartsWith("Shoot_")).Select(r => r.Clip).Distinct().Count() > 1);
    }

    [Fact]
    public void A_stored_volume_overrides_the_default()
    {
        // The key is the sound's name directly followed by "volume". Shoot has no stored value
        // here and keeps 0.35.
        KeyValueStore.SetFloat("click_btnvolume", 0.25f);
        Start();
        SfxSystem.PlaySound("click_btn", 0);
        Assert.Equal(0.25f, _heard.Single().Volume, 3);
        Assert.Equal(0.25f, SfxSystem.GetAudioSystemVolume("click_btn"), 3);
        Assert.Equal(0.35f, SfxSystem.GetAudioSystemVolume("Shoot"), 3);
    }

    [Fact]
    public void A_pause_holds_one_shots_and_loops_follow_the_time_scale()
    {
        Start(Loop("Hum"));
        var loop = SfxSystem.audioSystemSourceDic["Hum"];
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.5f, loop.Volume);

        SfxSystem.PlaySound("game_complete", 0);
        var oneShots = SfxSystem.oneShotsAudioSource!;
        Clock.TimeScale = 0;
        // Two real seconds would outlast the 1 s clip, so finding it paused afterwards shows that
        // its position was held.
        _w.Host.RunForReal(2f);
        Assert.True(oneShots.IsPaused);
        Assert.Equal(0f, loop.Pitch);

        Clock.TimeScale = 3;
        _w.Host.Step();
        Assert.True(oneShots.IsPlaying);
        Assert.Equal(3f, loop.Pitch);
        // The clip is 1 s long and had barely begun before the pause.
        _w.Host.RunForReal(0.9f);
        Assert.True(oneShots.IsPlaying);
        // 0.9 + 0.2 = 1.1 s passes the clip's end. The one-shot runs at normal speed even at time
        // scale 3; at triple speed it would have ended after about a third of a second.
        _w.Host.RunForReal(0.2f);
        Assert.False(oneShots.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Background_loops_start_only_at_start_up_and_later_turns_of_the_sound_switch_leave_them(bool soundsOnAtStart)
    {
        _w.Settings.isSoundsOn = soundsOnAtStart;
        Start(Loop("Hum"));
        var loop = SfxSystem.audioSystemSourceDic["Hum"];
        Assert.Equal(soundsOnAtStart, loop.IsPlaying);

        _w.Settings.isSoundsOn = !soundsOnAtStart;
        _w.Host.RunForReal(0.5f);
        Assert.Equal(soundsOnAtStart, loop.IsPlaying);
        // Counting the loop requests as well catches a loop that was restarted, which IsPlaying
        // alone would not show.
        Assert.Equal(soundsOnAtStart ? 1 : 0, _heard.Count(r => r.Clip == "Hum" && r.Loop));
    }

    [Fact]
    public void Every_clip_of_the_catalogue_has_a_sound_file_of_its_length()
    {
        var folder = Path.Combine(AppInfo.AssetPath, "sounds");
        foreach (var (name, _, clips) in SoundCatalogue.Entries)
        {
            Assert.NotEmpty(clips);
            foreach (var (clip, seconds) in clips)
            {
                var path = Path.Combine(folder, clip + ".wav");
                Assert.True(File.Exists(path), "missing " + path + " for " + name);
                var bytes = File.ReadAllBytes(path);
                // These offsets fit a WAV header whose 16-byte format chunk is followed directly
                // by the data chunk: sample rate at 24, block align at 32, data size at 40. A file
                // with extra chunks before the data would be misread.
                int rate = BitConverter.ToInt32(bytes, 24), blockAlign = BitConverter.ToInt16(bytes, 32);
                int dataBytes = BitConverter.ToInt32(bytes, 40);
                // Bytes divided by block align give sample frames, and frames divided by the rate
                // give seconds: 88200 bytes at 2 bytes per frame and 44100 Hz last 1 s.
                Assert.Equal(seconds, dataBytes / (float)blockAlign / rate, 2);
            }
        }
    }
}
