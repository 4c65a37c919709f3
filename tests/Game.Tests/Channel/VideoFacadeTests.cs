using Engine;
using Qn;
using Xunit;
using AD = Zr.AD;
using Log = Engine.Log;

namespace Game.Tests.Channel;

public class VideoFacadeTests
{
    sealed class Outcome
    {
        public readonly List<string> Calls = new();
        public void Open(string placement) => AD.OpenVideo(placement,
            (bool again) => Calls.Add("played:" + again), () => Calls.Add("failed"), () => Calls.Add("notReady"), () => Calls.Add("completed"));
    }

    [Theory]
    [InlineData(0, 1, "played:False")]
    [InlineData(0, 0, "played:True")]
    [InlineData(1, 1, "failed")]
    public void An_answered_video_calls_its_handler_then_completed_on_a_later_frame(int adResult, int playAgain, string expected)
    {
        using var w = new ChannelWorld();
        var played = new List<string>();
        AD.RegEventVideoPlayed(played.Add, false);
        var o = new Outcome();
        o.Open("mission_qzvm");
        Assert.Equal(1, w.Native.CountOf("openAd"));
        Assert.False(AD.isVideoAdCompleted);

        ScriptedNativeSide.SendVideoAnswer("mission_qzvm", adResult, playAgain, ecpm: 42);
        Assert.Empty(o.Calls);
        w.Host.Step();

        Assert.Equal(new[] { expected, "completed" }, o.Calls);
        Assert.Equal(adResult == 0 ? 42 : 0, AD.ecpm);
        Assert.Equal(adResult == 0 ? new[] { "mission_qzvm" } : Array.Empty<string>(), played);
    }

    [Fact]
    public void A_placement_not_ready_answers_not_ready_on_the_next_frame_without_opening_anything()
    {
        using var w = new ChannelWorld();
        w.Native.SetReady("double_qzvm", false);
        var o = new Outcome();
        o.Open("double_qzvm");
        Assert.Empty(o.Calls);
        w.Host.Step();
        Assert.Equal(new[] { "notReady", "completed" }, o.Calls);
        Assert.Equal(0, w.Native.CountOf("openAd"));
        Assert.False(Audio.Paused);
    }

    [Theory]
    [InlineData(true, "played:True")]
    [InlineData(false, "played:False")]
    public void The_test_skip_answers_success_itself_without_calling_the_channel(bool debugPlayAgain, string expected)
    {
        using var w = new ChannelWorld();
        Zr.GameTest.isSkipVideoAd = true;
        Zr.GameTest.debugPlayAgain = debugPlayAgain;
        w.Native.SetReady("fast_qzvm", false);
        Assert.True(AD.IsVideoReady("fast_qzvm", null, true));

        var o = new Outcome();
        o.Open("fast_qzvm");
        w.Host.Step();

        Assert.Equal(new[] { expected, "completed" }, o.Calls);
        Assert.Equal(0, w.Native.CountOf("openAd"));
        Assert.Equal(1, AD.ecpm);
    }

    [Fact]
    public void Two_taps_in_one_frame_open_one_video_and_a_later_tap_opens_again()
    {
        using var w = new ChannelWorld();
        int played = 0;
        AD.OpenVideo("mission_qzvm", () => played++, null, null, null);
        AD.OpenVideo("mission_qzvm", () => played++, null, null, null);
        Assert.Equal(1, w.Native.CountOf("openAd"));

        w.Host.RunFrames(3);
        AD.OpenVideo("out_qzvm", () => played++, null, null, null);
        Assert.Equal(2, w.Native.CountOf("openAd"));
    }

    [Fact]
    public void A_stale_request_is_never_paid_by_a_later_answer()
    {
        using var w = new ChannelWorld();
        var box = new Outcome();
        var doubled = new Outcome();
        box.Open("mission_qzvm");
        w.Host.Step();
        doubled.Open("double_qzvm");

        ScriptedNativeSide.SendVideoAnswer("double_qzvm", 0);
        w.Host.RunFrames(2);

        Assert.Equal(new[] { "played:False", "completed" }, doubled.Calls);
        Assert.Empty(box.Calls);
    }

    [Fact]
    public void A_newer_request_for_the_same_placement_lets_the_older_go_unpaid()
    {
        using var w = new ChannelWorld();
        var older = new Outcome();
        var newer = new Outcome();
        older.Open("mission_qzvm");
        newer.Open("mission_qzvm");
        ScriptedNativeSide.SendVideoAnswer("mission_qzvm", 0);
        w.Host.RunFrames(2);

        Assert.Equal(new[] { "completed" }, older.Calls);
        Assert.Equal(new[] { "played:False", "completed" }, newer.Calls);
    }

    [Fact]
    public void The_sound_is_muted_while_a_video_plays_and_restored_after()
    {
        using var w = new ChannelWorld();
        var o = new Outcome();
        o.Open("mission_qzvm");
        Assert.True(Audio.Paused);
        ScriptedNativeSide.SendVideoAnswer("mission_qzvm", 0);
        w.Host.Step();
        Assert.False(Audio.Paused);
    }

    [Fact]
    public void A_request_made_while_the_audio_is_paused_leaves_the_pause_as_it_is()
    {
        using var w = new ChannelWorld();
        Audio.Paused = true;
        new Outcome().Open("mission_qzvm");
        ScriptedNativeSide.SendVideoAnswer("mission_qzvm", 0);
        w.Host.Step();
        Assert.True(Audio.Paused);
    }

    [Fact]
    public void An_answer_for_another_placement_keeps_the_sound_of_the_playing_video_muted_until_its_own_answer()
    {
        using var w = new ChannelWorld();
        new Outcome().Open("mission_qzvm");
        var other = new Outcome();
        other.Open("level_up_qzvm");
        ScriptedNativeSide.SendVideoAnswer("level_up_qzvm", 0);
        w.Host.Step();
        Assert.True(Audio.Paused);
        ScriptedNativeSide.SendVideoAnswer("mission_qzvm", 0);
        w.Host.Step();
        Assert.False(Audio.Paused);
    }

    [Fact]
    public void Readiness_of_an_empty_name_is_refused_and_ready_answers_reach_the_ready_event()
    {
        using var w = new ChannelWorld();
        var ready = new List<string>();
        AD.RegEventVideoReady(_ => throw new InvalidOperationException("boom"), false);
        AD.RegEventVideoReady(ready.Add, false);
        AD.RegEventVideoReady(ready.Add, false);

        Assert.False(AD.IsVideoReady("", null, true));
        Assert.True(Log.Contains("=======s广告位，为空", LogLevel.Error));
        Assert.True(AD.IsVideoReady("mission_qzvm", null, true));
        Assert.Equal(new[] { "mission_qzvm" }, ready);
        Assert.True(Log.Contains("eventVideReady EXCPTION : boom", LogLevel.Error));
    }

    [Fact]
    public void The_lazy_readiness_asks_once_per_five_seconds_of_real_time_unless_reset()
    {
        using var w = new ChannelWorld();
        AD.IsVideoReady_Lazy("mission_qzvm", true);
        w.Host.RunForReal(2f);
        AD.IsVideoReady_Lazy("mission_qzvm", true);
        Assert.Equal(1, w.Native.CountOf("isAdReady"));
        AD.ResetVideoReady_Lazy("mission_qzvm");
        AD.IsVideoReady_Lazy("mission_qzvm", true);
        Assert.Equal(2, w.Native.CountOf("isAdReady"));
    }

    [Fact]
    public void A_subscription_polls_at_least_every_second_and_reports_only_changes()
    {
        using var w = new ChannelWorld();
        var reports = new List<bool>();
        AD.SubscribeVideoReady("mission_qzvm", true, 0.2f, 0.5f, false, reports.Add);
        w.Host.RunFor(0.55f);
        Assert.Equal(1, w.Native.CountOf("isAdReady"));
        w.Host.RunFor(1.0f);
        Assert.Equal(2, w.Native.CountOf("isAdReady"));
        w.Native.SetReady("mission_qzvm", false);
        w.Host.RunFor(1.0f);
        Assert.Equal(new[] { true, false }, reports);

        AD.UnsubscribeVideoReady("mission_qzvm", reports.Add);
        int asked = w.Native.CountOf("isAdReady");
        w.Host.RunFor(3f);
        Assert.Equal(asked, w.Native.CountOf("isAdReady"));
    }

    [Fact]
    public void A_subscription_without_delay_polls_on_the_next_frame()
    {
        using var w = new ChannelWorld();
        var reports = new List<bool>();
        AD.SubscribeVideoReady("mission_qzvm", false, 1f, 0f, true, reports.Add);
        w.Host.Step();
        Assert.Equal(new[] { true }, reports);
    }

    [Fact]
    public void Ten_second_flag_rises_with_each_answer_and_falls_ten_game_seconds_after_the_latest()
    {
        using var w = new ChannelWorld();
        Zr.GameTest.isSkipVideoAd = true;
        AD.OpenVideo("mission_qzvm", (bool _) => { }, null, null, null);
        Assert.True(AD.waitTenSecond);
        w.Host.RunFor(6f);
        AD.OpenVideo("mission_qzvm", (bool _) => { }, null, null, null);
        w.Host.RunFor(6f);
        Assert.True(AD.waitTenSecond);
        w.Host.RunFor(4.2f);
        Assert.False(AD.waitTenSecond);
    }
}
