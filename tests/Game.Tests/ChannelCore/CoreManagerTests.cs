/*
 * Exercises the core service, CoreManager, against a native side whose answers are scripted. A
 * test opens a ChannelWorld, puts the replies that native calls should give into w.Native.Results,
 * and then calls CoreManager.Instance. Replies that arrive later are imitated with
 * ScriptedNativeSide.Send, which names the receiving object and method, and the host is stepped
 * before their effect is checked. The cases cover filed callbacks, the one-second task tick, and
 * the parsing of the texts the native side hands over.
 */
using System.Numerics;
using Engine;
using Game.Tests.Channel;
using Qn;
using Qn.Extend;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.ChannelCore;

public class CoreManagerTests
{
    [Theory]
    [InlineData("0", true)]
    [InlineData("0 ", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void Only_the_exact_answer_0_is_a_remote_configuration_success(string answer, bool ok)
    {
        using var w = new ChannelWorld();
        var results = new List<bool>();
        CoreManager.Instance!.InitGameConfig(1, results.Add);
        // Single also fails on a repeated request, so one InitGameConfig call must make one native
        // call, with the type as its only argument.
        Assert.Equal("1", string.Join("|", w.Native.Calls.Single(c => c.Method == "initGameConfig").Args));
        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", answer);
        // This late "0" would add a second entry if the callback were still filed. The list keeps
        // one entry, so even a failed answer uses the callback up.
        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", "0");
        w.Host.Step();
        Assert.Equal(new[] { ok }, results);
    }

    [Fact]
    public void Two_requests_before_the_answer_run_only_the_second_callback()
    {
        using var w = new ChannelWorld();
        var core = CoreManager.Instance!;
        int first = 0, second = 0;
        core.InitGameConfig(1, _ => first++);
        // The second request replaces the filed callback but still goes out, which is why the
        // native side counts 2 calls while only the second counter moves.
        core.InitGameConfig(1, _ => second++);
        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", "0");
        w.Host.Step();
        Assert.Equal((0, 1), (first, second));
        Assert.Equal(2, w.Native.CountOf("initGameConfig"));
    }

    [Fact]
    public void The_task_list_ticks_once_per_second_of_game_time_and_a_long_frame_drops_its_remainder()
    {
        using var w = new ChannelWorld();
        var core = CoreManager.Instance!;
        int beats = 0;
        TimerTask.AddTask(1, _ => beats++, "count", -1);
        // 2.5 seconds cover the one-second period twice over, yet give one beat. The timer goes
        // back to a full 1 and the remaining 1.5 seconds are dropped, not caught up.
        core.Tick(2.5f);
        Assert.Equal(1f, core.timer);
        int afterLongFrame = beats;
        Assert.Equal(1, afterLongFrame);

        // 0.95 seconds stay just short of the next beat; the further 0.1 brings the total to 1.05
        // and passes it.
        w.Host.RunFor(0.95f);
        Assert.Equal(1, beats);
        w.Host.RunFor(0.1f);
        Assert.Equal(2, beats);
        // At scale 0 no game time passes, so 120 frames add no beat.
        Clock.TimeScale = 0;
        w.Host.RunFrames(120);
        Assert.Equal(2, beats);
    }

    /// <summary>
    /// Key b sits only in the second xm element, so it is found only if the search goes on past the
    /// first one. The hw element holds a different a, which must not be returned for channel xm.
    /// </summary>
    const string TwoChannels = "<root><xm><a>first</a></xm><hw><a>other</a></hw><xm><b>second</b></xm></root>";

    [Theory]
    [InlineData(TwoChannels, "a", "first")]
    [InlineData(TwoChannels, "b", "second")]
    [InlineData(TwoChannels, "c", "")]
    [InlineData("<other><xm><a>1</a></xm></other>", "a", "")]
    [InlineData("<root><xm><a>1</a>", "a", "")]
    [InlineData("", "a", "")]
    public void The_configuration_asset_is_searched_under_every_element_named_after_the_channel(string asset, string key, string expected)
    {
        using var w = new ChannelWorld();
        w.Native.Results["getChannel"] = _ => "xm";
        // Only this exact file name yields the asset, so asking for another name would fail the
        // cases that expect a value.
        w.Native.Results["getAssetsFileData"] = args => (string?)args[0] == "GameConfig.xml" ? asset : "";
        Assert.Equal(expected, CoreManager.Instance!.getGameConfigXmlByKey(key));
        // An empty asset ends the lookup before the channel is asked for.
        if (asset.Length == 0) Assert.Equal(0, w.Native.CountOf("getChannel"));
    }

    [Fact]
    public void The_sdk_xml_reader_reads_assets_through_the_channel_also_before_the_core_service_was_asked()
    {
        using var w = new ChannelWorld();
        w.Native.Results["getAssetsFileData"] = args => (string?)args[0] == "ads.xml" ? "<cfg><n>7</n></cfg>" : "";
        // CoreManager.Instance is not touched before this read, so the reader must reach the
        // native side without help from the test. The path cfg/n names the root first, then its
        // child.
        Assert.Equal(7, XML.Get("ads.xml", "cfg/n")!.asInt);
        Assert.Equal(1, w.Native.CountOf("getAssetsFileData"));
    }

    /// <summary>
    /// Flag 1 is kept, but with a blank downurl it allows no update. Flag 3 is treated like
    /// unreadable text: flag 0 and an empty version.
    /// </summary>
    [Theory]
    [InlineData("{\"flag\":\"1\",\"version\":\"1.2\",\"downurl\":\" \"}", 1, false, "1.2")]
    [InlineData("{\"flag\":\"2\",\"version\":\"1.2\",\"downurl\":\"https://d\"}", 2, true, "1.2")]
    [InlineData("{\"flag\":\"3\",\"version\":\"1.2\",\"downurl\":\"https://d\"}", 0, false, "")]
    [InlineData("  ", 0, false, "")]
    [InlineData("not json", 0, false, "")]
    public void The_update_record_says_whether_and_to_what_to_update(string text, int flag, bool canUpdate, string version)
    {
        using var w = new ChannelWorld();
        w.Native.Results["getUpdateInfo"] = _ => text;
        var info = CoreManager.Instance!.GetUpdateInfo();
        Assert.Equal((flag, canUpdate, version), (info.UpdateFlag(), info.CanUpdate(), info.GetVersion()));
        // The raw text is logged as received, also when it cannot be parsed.
        Assert.True(Log.Contains("ApkUpdate coremanager info = " + text));
    }

    [Fact]
    public void An_update_answer_runs_the_filed_callback_once()
    {
        using var w = new ChannelWorld();
        var seen = new List<string>();
        CoreManager.Instance!.SetApkUpdateInfoCallBack(info => seen.Add(info.server));
        ScriptedNativeSide.Send("CoreManager", "ApkUpdateCallBack", "{\"server\":\"s1\"}");
        // The first answer uses up the callback, so s2 reaches nobody. The zero count below shows
        // that the record is built from the message itself and not from a getUpdateInfo call.
        ScriptedNativeSide.Send("CoreManager", "ApkUpdateCallBack", "{\"server\":\"s2\"}");
        w.Host.Step();
        Assert.Equal(new[] { "s1" }, seen);
        Assert.Equal(0, w.Native.CountOf("getUpdateInfo"));
    }

    [Theory]
    [InlineData(80, 1840, true)]
    [InlineData(1000, 1840, false)]
    [InlineData(80, 960, false)]
    public void A_centred_element_is_checked_against_the_safe_area(int top, int bottom, bool inside)
    {
        using var w = new ChannelWorld();
        // The screen matches the canvas reference size, so one canvas unit is one pixel. The
        // centred 100 by 100 element then spans 910 to 1010 vertically: a safe area starting at
        // 1000 or ending at 960 cuts through it, while 80 to 1840 contains it.
        Screen.Width = 1080;
        Screen.Height = 1920;
        w.Native.Results["getScreenSafeRect"] = _ => "{\"left\":0,\"top\":" + top + ",\"right\":1080,\"bottom\":" + bottom + "}";
        var canvasGo = new GameObject("canvas");
        canvasGo.AddComponent<Canvas>().ReferenceSize = new Vector2(1080, 1920);
        var element = new GameObject("element", canvasGo).AddComponent<RectTransform>();
        element.SizeDelta = new Vector2(100, 100);
        Assert.Equal(inside, CoreManager.Instance!.SafeAreaCheck(element));
    }

    [Fact]
    public void An_element_without_a_canvas_is_never_inside_the_safe_area()
    {
        using var w = new ChannelWorld();
        w.Native.Results["getScreenSafeRect"] = _ => "{\"left\":0,\"top\":0,\"right\":1080,\"bottom\":1920}";
        var element = new GameObject("loose").AddComponent<RectTransform>();
        // The safe rectangle covers the whole reference screen here, so the refusal comes from the
        // missing canvas alone.
        Assert.Null(CoreManager.FindRootCanvas(element));
        Assert.False(CoreManager.Instance!.SafeAreaCheck(element));
        // A blank answer gives an area of four zeros, not null, so callers can read its fields.
        w.Native.Results["getScreenSafeRect"] = _ => " ";
        Assert.Equal((0, 0, 0, 0), Area(CoreManager.Instance!.GetScreenSafeRect()));
    }

    static (int, int, int, int) Area(SafeArea a) => (a.left, a.top, a.right, a.bottom);

    /// <summary>
    /// Quotes and braces go first, then commas separate the pairs and colons the parts, of which
    /// the first two count. So t:12:30 becomes t=12, and in u:a,b,q:c the lone b has no value and
    /// is dropped. Spaces are kept, and a repeated key takes its last value.
    /// </summary>
    [Theory]
    [InlineData("{}", "")]
    [InlineData("{\"k\"}", "")]
    [InlineData("{\"k\":\"v\",\"w\"}", "k=v")]
    [InlineData("{\"a\":\"1\",\"b\":\"x\"}", "a=1;b=x")]
    [InlineData("{\"a\":1, \"b\" : \"x\"}", " b = x;a=1")]
    [InlineData("{\"t\":\"12:30\"}", "t=12")]
    [InlineData("{\"u\":\"a,b\",\"q\":\"c\"}", "q=c;u=a")]
    [InlineData("\"\"\"\"\"\"", "")]
    [InlineData("{\"k\":\"1\",\"k\":\"2\"}", "k=2")]
    [InlineData("abc", "")]
    public void Launch_options_lose_their_quotes_and_are_cut_at_every_comma_and_colon(string text, string expected)
    {
        using var w = new ChannelWorld();
        w.Native.Results["getLaunchOption"] = _ => text;
        var map = CoreManager.Instance!.GetLaunchOption();
        // Ordinal sorting makes the text independent of the map's own order; a key with a leading
        // space therefore comes before a.
        Assert.Equal(expected, string.Join(";", map.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void The_scene_name_request_is_answered_with_the_active_scene()
    {
        using var w = new ChannelWorld();
        // Reading Instance first makes sure the service exists before a message is sent to it.
        Assert.NotNull(CoreManager.Instance);
        ScriptedNativeSide.Send("CoreManager", "GetSceneNameCallBack", "");
        w.Host.Step();
        var call = w.Native.Calls.Single(c => c.Method == "setSceneName");
        Assert.Equal(SceneManager.ActiveScene.Name, call.Args[0]);
    }
}
