/*
 * Checks how requests are filed and matched with the answers that arrive later from the native
 * side. Three kinds of filing appear: a single slot where a newer request replaces the older,
 * first-in first-out queues per action, and lists per ad placement that one answer clears as a
 * whole. Payloads are text, split at hashes or read as JSON, and are turned into typed results
 * before a callback runs. Tests send answers twice to show that a filed callback runs once unless
 * it is marked to be kept.
 */
using Engine;
using Qn;
using Qn.Extend;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.Channel;

public class CallbackFilingTests
{
    [Fact]
    public void A_single_slot_request_made_twice_answers_only_the_second_and_only_once()
    {
        using var w = new ChannelWorld();
        var answers = new List<string>();
        CoreManager.Instance!.InitGameConfig(1, ok => answers.Add("first " + ok));
        // Replaces the first callback, which then gets no answer, although both requests reach the
        // native side.
        CoreManager.Instance.InitGameConfig(2, ok => answers.Add("second " + ok));

        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", "0");
        // The slot was emptied by the first answer, so this one finds nothing to run.
        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", "0");
        // The answers are checked after one frame has passed.
        w.Host.Step();

        Assert.Equal(new[] { "second True" }, answers);
        Assert.Equal(new object?[] { 2 }, w.Native.Calls.Last(c => c.Method == "initGameConfig").Args);
    }

    [Fact]
    public void Action_queues_answer_oldest_first_ignore_extra_answers_and_keep_marked_callbacks()
    {
        var queues = new ActionCallbacks<Action<string>>();
        var ran = new List<string>();
        queues.Enqueue("login", s => ran.Add("a" + s));
        queues.Enqueue("login", s => ran.Add("b" + s));
        // Marked before the callback is queued; answering "need" then leaves it in the queue, so
        // its count stays 1 after two answers.
        queues.KeepCallback("need");
        queues.Enqueue("need", s => ran.Add("n" + s));

        Assert.True(queues.Answer("login", cb => cb("1")));
        Assert.True(queues.Answer("login", cb => cb("2")));
        // The third answer meets an empty queue and returns false, the same as for an action that
        // was never queued.
        Assert.False(queues.Answer("login", cb => cb("3")));
        Assert.False(queues.Answer("unknown", cb => cb("4")));
        Assert.True(queues.Answer("need", cb => cb("5")));
        Assert.True(queues.Answer("need", cb => cb("6")));

        Assert.Equal(new[] { "a1", "b2", "n5", "n6" }, ran);
        Assert.Equal(1, queues.Count("need"));
    }

    /// <summary>
    /// The limit counts parts, and the last part keeps the remaining hashes: a#b#c#d in three parts
    /// ends with c#d. A payload with fewer parts is not padded.
    /// </summary>
    [Theory]
    [InlineData("a#b#c", 3, new[] { "a", "b", "c" })]
    [InlineData("a#b#c#d", 3, new[] { "a", "b", "c#d" })]
    [InlineData("a", 3, new[] { "a" })]
    public void Payloads_split_at_hash_into_at_most_the_formats_parts(string payload, int parts, string[] expected)
        => Assert.Equal(expected, ActionCallbacks<Action>.Split(payload, parts));

    [Fact]
    public void Two_open_requests_for_one_placement_both_run_on_its_single_answer_then_are_forgotten()
    {
        using var w = new ChannelWorld();
        var ran = new List<string>();
        var ads = ADManager.Instance!;
        ads.OpenAd("level_win", (r, _) => ran.Add("1:" + r), null);
        // Joins the first request under the same placement instead of replacing it.
        ads.OpenAd("level_win", (r, _) => ran.Add("2:" + r), null);

        ScriptedNativeSide.SendVideoAnswer("level_win", 0);
        // Nothing is filed any more, so the repeat adds no entries to the list.
        ScriptedNativeSide.SendVideoAnswer("level_win", 0);
        w.Host.Step();

        Assert.Equal(new[] { "1:Success", "2:Success" }, ran);
        Assert.Empty(ads.callFunDt);
    }

    /// <summary>
    /// Result 0 is success, while 2 and the out-of-range -5 both read as not ready. A payload with
    /// six parts or unreadable text runs no callback.
    /// </summary>
    [Theory]
    [InlineData("", true, ADResult.Failed)]
    [InlineData("{\"adName\":\"\",\"adResult\":2}", true, ADResult.NotReady)]
    [InlineData("{\"adName\":\"\",\"adResult\":-5}", true, ADResult.NotReady)]
    [InlineData("{\"adName\":\"\",\"adResult\":0}", true, ADResult.Success)]
    [InlineData("a#b#c#d#e#f", false, ADResult.NotReady)]
    [InlineData("not json", false, ADResult.NotReady)]
    public void Video_answers_map_their_result_and_oversplit_or_unreadable_ones_are_ignored(string payload, bool runs, ADResult expected)
    {
        using var w = new ChannelWorld();
        // Starts as null so that a callback that did not run can be told from any result.
        ADResult? got = null;
        ADManager.Instance!.AddCallBackFun("", (r, _) => got = r);
        ADManager.Instance.VideoCallBack(payload);
        Assert.Equal(runs, got != null);
        // The expected value means something only in rows where a callback runs; in the others it
        // just fills the parameter.
        if (runs) Assert.Equal(expected, got);
    }

    [Theory]
    [InlineData("true#mission_qzvm", true)]
    [InlineData("false#mission_qzvm", false)]
    public void Ad_start_splits_at_the_first_hash_into_flag_and_placement(string payload, bool playEnable)
    {
        using var w = new ChannelWorld();
        var got = new List<(bool, string)>();
        ADManager.Instance!.AddPlayCallBackFun("mission_qzvm", (p, n) => got.Add((p, n)));
        ADManager.Instance.AdStart(payload);
        // The second start finds no callback, so the list holds a single pair.
        ADManager.Instance.AdStart(payload);
        Assert.Equal(new[] { (playEnable, "mission_qzvm") }, got);
    }

    /// <summary>
    /// The status may come as a name or as a number: 0 gives Show and 2 gives Close. Only the first
    /// hash separates, so 2#x#y keeps x#y. Text after the named Show is dropped, but text after 0
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("OpenFail#no fill", CoolSplash.OpenFail, "no fill")]
    [InlineData("Show#ignored", CoolSplash.Show, "")]
    [InlineData("0#shown", CoolSplash.Show, "shown")]
    [InlineData("2#x#y", CoolSplash.Close, "x#y")]
    [InlineData("Loading", CoolSplash.Loading, "")]
    public void Splash_messages_reach_the_splash_callback_by_key(string payload, CoolSplash status, string info)
    {
        using var w = new ChannelWorld();
        (CoolSplash, string)? got = null;
        ADManager.Instance!.SetCoolSplashCallBack((s, i) => got = (s, i));
        ADManager.Instance.CoolSplashCallBack(payload);
        Assert.Equal((status, info), got);
    }

    [Fact]
    public void A_missing_callback_is_refused_with_its_error_text()
    {
        using var w = new ChannelWorld();
        // The null is refused when it is filed, not later when an answer arrives.
        var ex = Assert.Throws<ArgumentNullException>(() => ADManager.Instance!.AddCallBackFun("x", null!));
        Assert.Contains("AddCallBackFun callBackFun is null !", ex.Message);
    }

    [Fact]
    public void Waiting_for_a_ready_placement_opens_it_at_once_and_a_repeat_request_is_refused_while_waiting()
    {
        using var w = new ChannelWorld();
        var ads = ADManager.Instance!;
        // ChannelWorld answers that ads are ready, so the ad opens within this call and leaves
        // nothing waiting.
        ads.OpenYsAdWhenReady("load_msg", 10, 10, 0, 0, 100, 100);
        Assert.Equal(1, w.Native.CountOf("openYsAd"));
        Assert.Empty(ads.ysEnumDics);

        w.Native.SetReady("mini_video", false);
        ads.OpenYsAdWhenReady("mini_video", 10, 10, 0, 0, 100, 100);
        // The first request for this placement is still waiting, so the repeat is refused with a
        // warning.
        ads.OpenYsAdWhenReady("mini_video", 10, 10, 0, 0, 100, 100);
        Assert.True(Log.Contains("Don't open same positionName repeated!", LogLevel.Warning));
        w.Native.SetReady("mini_video", true);
        // Runs just over a second so that the waiting request can see the change to ready.
        w.Host.RunFor(1.05f);
        // One ad from load_msg and one from mini_video; had the repeat been filed as well, there
        // would be three.
        Assert.Equal(2, w.Native.CountOf("openYsAd"));
        // The two tens are scaled before sending, to 108 and 192, while the zeros stay zero.
        Assert.Equal(new object?[] { "mini_video", 108, 192, 0, 0, 1 }, w.Native.Calls.Last(c => c.Method == "openYsAd").Args);
    }
}
