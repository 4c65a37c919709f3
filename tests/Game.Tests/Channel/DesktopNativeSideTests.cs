using Engine;
using Qn;
using Xunit;
using AD = Zr.AD;

namespace Game.Tests.Channel;

public class DesktopNativeSideTests
{
    /// <summary>
    /// Lists one remote value and one placement that is not ready, so tests can compare listed
    /// names with unlisted ones.
    /// </summary>
    static DesktopNativeSide Install(float adSeconds)
    {
        var native = new DesktopNativeSide(new NativeSideSettings
        {
            adSeconds = adSeconds,
            channel = "oppo",
            configValues = new() { ["sj"] = "45" },
            adReady = new() { ["skin_qzvm"] = false },
        });
        AndroidBridge.Native = native;
        return native;
    }

    /// <summary>
    /// Each callback adds its name to the returned list, which keeps filling while the test runs
    /// frames.
    /// </summary>
    static List<string> Open(string placement)
    {
        var calls = new List<string>();
        AD.OpenVideo(placement, (bool again) => calls.Add("played"), () => calls.Add("failed"), () => calls.Add("notReady"), () => calls.Add("completed"));
        return calls;
    }

    [Fact]
    public void A_rewarded_video_plays_its_countdown_in_real_time_then_pays()
    {
        using var w = new ChannelWorld();
        Install(2f);
        var calls = Open("mission_qzvm");
        var overlay = NativeAdOverlay.Current!;
        Assert.Equal("mission_qzvm", overlay.Placement);
        Assert.True(Audio.Paused);

        // Game time is stopped, so only real time can move the countdown on.
        Clock.TimeScale = 0;
        // After 1.2 of 2 seconds, 0.8 are left and the text reads 1, so the remainder is rounded
        // up.
        w.Host.RunForReal(1.2f);
        Assert.Equal("1", GameObject.Find("Countdown")!.GetComponent<Text>()!.Value);
        Assert.Empty(calls);

        // Brings the total to 2.1 s, past the end of the ad; the overlay must be gone and the
        // audio running again.
        w.Host.RunForReal(0.9f);
        Clock.TimeScale = 1;
        Assert.Equal(new[] { "played", "completed" }, calls);
        Assert.Null(NativeAdOverlay.Current);
        Assert.Null(GameObject.Find(NativeAdOverlay.ObjectName));
        Assert.False(Audio.Paused);
    }

    [Fact]
    public void Closing_the_ad_early_answers_failure()
    {
        using var w = new ChannelWorld();
        Install(5f);
        var calls = Open("double_qzvm");
        w.Host.RunFrames(10);
        // Closed after ten frames of a five-second ad. The failure callback replaces the played
        // one, but completed follows in either case.
        NativeAdOverlay.Current!.CloseButton!.Click();
        w.Host.RunFrames(2);
        Assert.Equal(new[] { "failed", "completed" }, calls);
    }

    [Fact]
    public void Readiness_channel_and_remote_parameters_come_from_its_settings()
    {
        using var w = new ChannelWorld();
        Install(0f);
        Assert.False(AD.IsVideoReady("skin_qzvm", null, true));
        // This placement is not in the readiness table, and an unlisted placement counts as ready.
        Assert.True(AD.IsVideoReady("pass_qzvm", null, true));
        Assert.Equal("oppo", Zr.Platform.GetChannel());
        Assert.Equal("45", CoreManager.Instance!.GetConfigValue("sj"));
        // An unknown key gives an empty string, not null.
        Assert.Equal("", CoreManager.Instance.GetConfigValue("unknown"));
        // The desktop has its own exit dialog.
        Assert.True(Zr.Platform.IsSupportExit());

        var calls = Open("pass_qzvm");
        // The ad length is zero, so two frames are enough for it to finish and pay.
        w.Host.RunFrames(2);
        Assert.Equal(new[] { "played", "completed" }, calls);
    }

    [Fact]
    public void Analytics_go_to_the_log()
    {
        using var w = new ChannelWorld();
        Install(0f);
        TjManager.Instance!.TJCustomEvent("ad_video_ready", new Dictionary<string, string> { ["ad_pos"] = "mission_qzvm" });
        Assert.True(Log.Contains("Channel analytics: TJCustomEvent ad_video_ready {ad_pos=mission_qzvm}"));
    }

    [Fact]
    public void The_shipped_settings_file_reads()
    {
        // Reads the file in the source tree, so a broken edit to it fails here.
        var path = Path.Combine(FindRepo(), "assets", NativeSideSettings.AssetFile);
        var settings = System.Text.Json.JsonSerializer.Deserialize<NativeSideSettings>(File.ReadAllText(path))!;
        Assert.Equal("def", settings.channel);
        Assert.True(settings.adSeconds > 0);
        Assert.Equal("1#0", settings.configValues["ggui"]);
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds Game.slnx, so the tests
    /// have to run from somewhere below the repository root.
    /// </summary>
    static string FindRepo()
    {
        var dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "Game.slnx"))) dir = Path.GetDirectoryName(dir)!;
        return dir;
    }
}
