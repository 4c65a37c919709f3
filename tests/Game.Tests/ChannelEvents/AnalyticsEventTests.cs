/*
 * Checks which native bridge calls the analytics facades MyGameTj and GameTJ make. The tests build
 * a ChannelWorld, fire events through the static facades, and read back the calls recorded in
 * w.Native or the lines kept in Log. Facade state such as the last entered level or the pending
 * registration lives in statics, so the order of calls inside a test matters.
 */
using Engine;
using Game.Tests.Channel;
using Xunit;
using Zr;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public class AnalyticsEventTests
{
    /// <summary>
    /// Searches from the newest call back, so after several sends of one event the last wins. The
    /// result is null both when no such event was sent and when its second argument is not a string
    /// dictionary.
    /// </summary>
    static Dictionary<string, string>? SentMap(ChannelWorld w, string eventId)
        => w.Native.Calls.LastOrDefault(c => c.Method == "TJCustomEvent" && (string?)c.Args[0] == eventId)?.Args[1] as Dictionary<string, string>;

    [Fact]
    public void The_home_set_up_runs_once_opening_the_banner_and_sending_pending_tracking_events()
    {
        using var w = new ChannelWorld();
        Orvex.SaveManager.saveContainer = new Orvex.SaveContainer();
        MyGameTj.active_register();
        // Registration alone sends nothing; the first HomeShow does the sending and clears the
        // flag checked below.
        Assert.Equal(0, w.Native.CountOf("TJCustomEvent"));
        MyGameTj.HomeShow();
        MyGameTj.HomeShow();
        Assert.Equal(1, w.Native.Calls.Count(c => c.Method == "TJCustomEvent" && (string?)c.Args[0] == "app_home_show"));
        Assert.Equal(1, w.Native.Calls.Count(c => c.Method == "openAd" && (string?)c.Args[0] == "banner"));
        Assert.True(AD.isBannerShowing);
        Assert.False(MyGameTj.is_active_register);
        // The tracking events have no native override: they are lost by design.
        Assert.Equal(0, w.Native.CountOf("TjSendTrackingEvent"));
    }

    [Fact]
    public void Pair_events_keep_their_order_drop_odd_tails_and_refuse_blank_keys()
    {
        using var w = new ChannelWorld();
        MyGameTj.self_InGame("3", new[] { "wave", "7" });
        Assert.Equal(new[] { "world", "wave" }, SentMap(w, "self_game")!.Keys);
        Assert.Equal(new[] { "3", "7" }, SentMap(w, "self_game")!.Values);
        Assert.Equal(1, KeyValueStore.GetInt(MyGameTj.GameFirstKey));

        // A value without a partner is dropped, while the explicit k and v pair still goes out.
        MyGameTj.CustomEvent("odd", "k", "v", new[] { "lonely" });
        Assert.Equal(new Dictionary<string, string> { ["k"] = "v" }, SentMap(w, "odd"));

        var blank = new Dictionary<string, string> { ["a"] = "1", [" "] = "2" };
        MyGameTj.CustomEvent("bad", blank);
        // Must run before the GameTJ call below, which writes this very text to the log.
        Assert.False(Log.Contains("[Invliad] CustomEvent bad"));
        GameTJ.CustomEvent("bad", blank);
        Assert.True(Log.Contains("=======> [Invliad] CustomEvent bad - a:1, :2"));
        Assert.Null(SentMap(w, "bad"));

        MyGameTj.VideoShow("");
        MyGameTj.CustomEvent("labelled", "  ");
        Assert.Equal(new object?[] { "labelled" }, w.Native.Calls.Last().Args);
        Assert.DoesNotContain(w.Native.Calls, c => c.Args.Length > 0 && (string?)c.Args[0] == "ad_video_ready");
    }

    [Fact]
    public void Level_events_carry_the_level_last_entered()
    {
        using var w = new ChannelWorld();
        GameTJ.Level_Enter(4);
        GameTJ.Level_Fail();
        GameTJ.Level_Succ();
        // Fail and success take no level and reuse the 4 from Level_Enter. Their trailing comma
        // comes from a second argument that joins as empty text.
        Assert.Equal(new[] { "startLevel:4", "failLevel:4,", "finishLevel:4," },
            w.Native.Calls.Select(c => c.Method + ":" + string.Join(",", c.Args)));
    }
}
