/*
 * Covers what GameCtrl does while the game starts: it applies remote parameters, finds the date
 * from the network, loads the channel's configuration record and loads resources. Tests replace
 * the outside world through static hooks, WebFetch for requests, ReadLocalFile for files,
 * NetworkStatus for the connection and WallClock for the local time, and then run the host frame
 * by frame. Several results are kept once found, such as the first readable date and the chosen
 * record, so a few tests ask twice to show that the second request does no new work.
 */
using Engine;
using Game.Tests.Channel;
using Xunit;
using GameCtrl = Zr.GameCtrl;
using GameTest = Zr.GameTest;
using Log = Engine.Log;

namespace Game.Tests.ChannelCore;

public class GameCtrlStartUpTests
{
    /// <summary>
    /// The text is split at the hash sign and the first two parts are read as numbers. With fewer
    /// than two parts the starting values 1 and 0 stay; a part that is no number counts as 0, and
    /// parts after the second are ignored.
    /// </summary>
    [Theory]
    [InlineData("2#1", 2, 1)]
    [InlineData("3", 1, 0)]
    [InlineData("x#2", 0, 2)]
    [InlineData("2#3#9", 2, 3)]
    [InlineData("#", 0, 0)]
    [InlineData("", 1, 0)]
    [InlineData(null, 1, 0)]
    public void Ggui_sets_the_show_and_skip_counts(string? ggui, int show, int skip)
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        ctrl.ApplyRemoteParameters("", "", "", ggui);
        Assert.Equal((show, skip), (ctrl.skill_config_Type_1, ctrl.skill_config_Type_2));
    }

    /// <summary>
    /// Each value is judged alone: surrounding spaces and a sign are accepted, and -5 is taken as
    /// it is. 99999999999 does not fit an int and 45.5 is no whole number, so the gap stays at 30
    /// and the plaque value at its starting 60.
    /// </summary>
    [Theory]
    [InlineData("abc", " 45 ", 30, 45f)]
    [InlineData("12", "-5", 12, -5f)]
    [InlineData("+7", "0", 7, 0f)]
    [InlineData("99999999999", "45.5", 30, 60f)]
    public void Sj_and_cp_apply_only_what_parses(string sj, string cp, int gap, float plaque)
    {
        using var w = new ChannelWorld();
        var ctrl = GameCtrl.inst;
        // A starting value other than 0 makes a rejected sj visible as unchanged.
        ctrl.spwnBulletVideoGap = 30;
        ctrl.ApplyRemoteParameters(sj, "", cp, "");
        Assert.Equal((gap, plaque), (ctrl.spwnBulletVideoGap, ctrl.inGamePlaque));
    }

    [Theory]
    [InlineData("0", 20, 2, 3)]
    [InlineData("1", 0, 1, 0)]
    public void The_remote_parameters_are_read_only_after_a_successful_answer(string answer, int gap, int show, int skip)
    {
        using var w = new ChannelWorld();
        var values = new Dictionary<string, string> { ["sj"] = "20", ["jg"] = "15", ["cp"] = "45", ["ggui"] = "2#3" };
        // The indexer throws for a key that is not listed, so a request for an unexpected
        // parameter would not pass unnoticed as an empty answer.
        w.Native.Results["getConfigValue"] = args => values[(string)args[0]!];
        var ctrl = GameCtrl.inst;
        ctrl.MyInitGameConfig();
        ScriptedNativeSide.Send("CoreManager", "GetGameConfigCallBack", answer);
        w.Host.Step();
        Assert.Equal((gap, show, skip), (ctrl.spwnBulletVideoGap, ctrl.skill_config_Type_1, ctrl.skill_config_Type_2));
        // After a failed answer not one parameter is requested, so the starting values stay.
        Assert.Equal(answer == "0" ? 4 : 0, w.Native.CountOf("getConfigValue"));
        // The outcome is logged at error level in both cases, success included.
        Assert.True(Log.Contains("FY-Game->=====request.result=>" + (answer == "0" ? "True" : "False"), LogLevel.Error));
    }

    const string Endpoint = "https://time.example.test/getTime";

    static HttpResult DateAnswer(string date) => HttpResult.Answer(200, new Dictionary<string, string> { ["Date"] = date });

    [Fact]
    public void A_date_header_sets_the_clock_less_the_real_time_already_run()
    {
        using var w = new ChannelWorld();
        GameCtrl.dateUrls = new List<string> { Endpoint };
        // The answer arrives 12.5 real seconds into the run, so the clock must be set back by that
        // much to give the time of the start.
        w.Host.RunForReal(12.5f, 0.25f);
        Assert.False(GameCtrl.TryGetTimeNow(out _));

        GameCtrl.onWebResponse(Endpoint, DateAnswer("Wed, 21 Oct 2015 07:28:00 GMT"));
        // The header is in GMT while the game's clock is local; converting here keeps the expected
        // values right in any time zone.
        var moment = new DateTime(2015, 10, 21, 7, 28, 0, DateTimeKind.Utc).ToLocalTime();
        Assert.Equal(moment.AddSeconds(-12.5), GameCtrl.datetimeStart);
        // The current time is the start plus the real seconds run. After 14.5 seconds that is the
        // answered moment less 12.5 plus 14.5, so 2 seconds past it.
        w.Host.RunForReal(2f, 0.25f);
        Assert.True(GameCtrl.TryGetTimeNow(out var now));
        Assert.Equal(moment.AddSeconds(2), now);
        Assert.Equal(moment.AddSeconds(2), GameCtrl.GetTimeNow());
        Assert.Equal(moment.Date, GameCtrl.GetTimeToday());

        // The first readable answer wins.
        GameCtrl.onWebResponse(Endpoint, DateAnswer("Thu, 22 Oct 2015 07:28:00 GMT"));
        Assert.Equal(moment.AddSeconds(-12.5), GameCtrl.datetimeStart);
    }

    [Theory]
    [InlineData("http://time.example.test/getTime", "Wed, 21 Oct 2015 07:28:00 GMT")]
    [InlineData("https://elsewhere.test/page", "Wed, 21 Oct 2015 07:28:00 GMT")]
    [InlineData(Endpoint, "yesterday-ish")]
    public void Only_a_readable_date_from_a_configured_https_endpoint_sets_the_clock(string url, string date)
    {
        using var w = new ChannelWorld();
        WallClock.Set(() => new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Local));
        // The http address is in the list on purpose, so that case can fail only because of its
        // scheme. The second case fails because its address is not listed, the third because its
        // date cannot be read.
        GameCtrl.dateUrls = new List<string> { Endpoint, "http://time.example.test/getTime" };
        GameCtrl.onWebResponse(url, DateAnswer(date));
        Assert.False(GameCtrl.hasDetectDateTime);
        // Without a detected date the time comes from the local wall clock.
        Assert.Equal(new DateTime(2026, 5, 1, 9, 0, 0), GameCtrl.GetTimeNow());
    }

    [Fact]
    public void The_detection_asks_every_six_real_seconds_until_an_answer_is_read()
    {
        using var w = new ChannelWorld();
        GameCtrl.dateUrls = new List<string> { Endpoint };
        int asked = 0;
        GameCtrl.WebFetch = (url, timeout) =>
        {
            Assert.Equal(TimeSpan.FromSeconds(5), timeout);
            asked++;
            // The tasks are already completed, so no real waiting takes place. The first request
            // fails and the second brings a readable date.
            return System.Threading.Tasks.Task.FromResult(asked < 2 ? HttpResult.Failed("no route") : DateAnswer("Wed, 21 Oct 2015 07:28:00 GMT"));
        };
        GameCtrl.GetDateTimeFromNet();
        // A second start while the detection is running must not add another loop; the single
        // request counted after 5 seconds shows this.
        GameCtrl.GetDateTimeFromNet();
        w.Host.RunForReal(5f, 0.25f);
        Assert.Equal(1, asked);
        Assert.True(Log.Contains("get datetime failed from url : " + Endpoint));
        // Twenty more seconds leave room for several six-second rounds, so a count that stays at 2
        // shows that the asking ended with the answer.
        w.Host.RunForReal(20f, 0.25f);
        Assert.Equal(2, asked);
        Assert.True(GameCtrl.hasDetectDateTime);
        Assert.True(Log.Contains("获取时间成功=>", LogLevel.Error));
    }

    [Fact]
    public void While_the_network_is_unreachable_the_detection_asks_nothing_and_looks_again_every_frame()
    {
        using var w = new ChannelWorld();
        GameCtrl.dateUrls = new List<string> { Endpoint };
        int asked = 0, looked = 0;
        bool online = false;
        NetworkStatus.Answer = () => { looked++; return online; };
        GameCtrl.WebFetch = (_, _) =>
        {
            asked++;
            return System.Threading.Tasks.Task.FromResult(DateAnswer("Wed, 21 Oct 2015 07:28:00 GMT"));
        };
        GameCtrl.GetDateTimeFromNet();
        w.Host.RunFrames(30);
        Assert.Equal(0, asked);
        // One look per frame gives 30; one more is allowed for a look made when the detection
        // starts.
        Assert.InRange(looked, 30, 31);
        Assert.False(GameCtrl.hasDetectDateTime);

        online = true;
        // Once the network is back the request goes out within three frames, without a six-second
        // wait, and the answer stops any further one.
        w.Host.RunFrames(3);
        Assert.Equal(1, asked);
        Assert.True(GameCtrl.hasDetectDateTime);
    }

    [Fact]
    public void The_shipped_endpoint_list_holds_only_https_addresses()
    {
        using var w = new ChannelWorld();
        // An answer from a plain http address is never used for the clock, so such an entry would
        // be of no use in the list.
        Assert.All(GameCtrl.dateUrls, url => Assert.StartsWith("https://", url));
    }

    /// <summary>
    /// The cases cover a root that is not an object, a value that is not a list, escapes with half
    /// a surrogate pair, very deep nesting and list entries that are not strings. They reach the
    /// JSON reader in different ways but must end alike, with an empty list and no exception.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[{\"dateUrls\": [\"https://time.example.test/getTime\"]}]")]
    [InlineData("\"https://time.example.test/getTime\"")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"dateUrls\": [\"https://time.example.test/\\ud800getTime\"]}")]
    [InlineData("{\"dateUrls\": [\"\\udc00\"]}")]
    [InlineData("{\"dateUrls\": \"https://time.example.test/getTime\"}")]
    [InlineData("{\"date\\ud800Urls\": []}")]
    [InlineData("{\"dateUrls\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]}")]
    [InlineData("{\"dateUrls\": [1e400, -1, null, {}]}")]
    public void A_time_endpoint_file_that_is_not_a_list_of_addresses_gives_no_endpoint_and_one_line(string text)
    {
        using var w = new ChannelWorld();
        var assets = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "channel"));
        try
        {
            File.WriteAllText(Path.Combine(assets, GameCtrl.TimeEndpointsFile), text);
            // The path has to be set before dateUrls is first read, because the list is loaded on
            // that read.
            Engine.AppInfo.AssetPath = assets;
            Assert.Empty(GameCtrl.dateUrls);
            // The second read must return the kept empty list. If it parsed the file again there
            // would be a second log line, and Single below would fail.
            Assert.Empty(GameCtrl.dateUrls);
            Assert.Single(Log.Entries, e => e.Message.StartsWith(GameCtrl.TimeEndpointsFile, StringComparison.Ordinal));
        }
        finally { Directory.Delete(assets, true); }
    }

    /// <summary>
    /// Replaces the file reader with one that returns the given text and notes the paths asked for.
    /// The returned list fills up later, as loads run, so callers inspect it afterwards; a null
    /// text stands for a file that could not be read.
    /// </summary>
    static List<string> ServeConfig(ChannelWorld w, string? text)
    {
        var paths = new List<string>();
        GameCtrl.ReadLocalFile = path => { paths.Add(path); return text; };
        return paths;
    }

    /// <summary>
    /// A channel without its own record gets the def record, and skipPlaqueAd does not switch on
    /// the video skip. In the third case the project id turns test mode on although the record says
    /// tool is false. Broken or absent text leaves the switches off, but loading still completes.
    /// </summary>
    [Theory]
    [InlineData("oppo", "{\"configs\":[{\"channel\":\"oppo\",\"skipAd\":true,\"skipBanner\":true}]}", "", false, true, true)]
    [InlineData("vivo", "{\"configs\":[{\"channel\":\"def\",\"tool\":true,\"skipPlaqueAd\":true}]}", "", true, false, false)]
    [InlineData("vivo", "{\"configs\":[{\"channel\":\"vivo\",\"tool\":false}]}", "580438", true, false, false)]
    [InlineData("vivo", "{broken", "", false, false, false)]
    [InlineData("vivo", null, "", false, false, false)]
    public void The_load_step_applies_the_channel_record_and_the_test_project_then_calls_back(string channel, string? file, string prjid, bool test, bool skipAd, bool skipBanner)
    {
        using var w = new ChannelWorld();
        w.Native.Results["getChannel"] = _ => channel;
        w.Native.Results["getPrjid"] = _ => prjid;
        var paths = ServeConfig(w, file);
        int loaded = 0;
        GameCtrl.inst.LoadGame(() => loaded++);
        // The callback waits for the file and so cannot come during the call itself; callers must
        // not count on loaded data right after LoadGame returns.
        Assert.Equal(0, loaded);
        w.Host.RunFrames(3);
        Assert.Equal(1, loaded);
        Assert.True(GameCtrl.isFirstLoaded);
        Assert.NotNull(GameCtrl.inst.gameConfig);
        Assert.Equal((test, skipAd, skipBanner), (GameTest.isEnabled, GameTest.isSkipVideoAd, GameTest.skipBanner));
        Assert.Equal(channel == "oppo", GameCtrl.isOppoChanel);
        Assert.EndsWith("/mygameconfig.json", Assert.Single(paths));
    }

    [Fact]
    public void A_second_load_calls_back_at_once_without_reading_the_file_again()
    {
        using var w = new ChannelWorld();
        var paths = ServeConfig(w, "{\"configs\":[]}");
        // A null callback is accepted, for callers that only want the loading done.
        GameCtrl.inst.LoadGame(null);
        w.Host.RunFrames(2);
        int again = 0;
        GameCtrl.inst.LoadGame(() => again++);
        // No frame runs between the call and this check, so the callback must have come inside
        // LoadGame.
        Assert.Equal(1, again);
        Assert.Single(paths);
        // The channel flags are derived on every call; the record is chosen once.
        Assert.Equal(3, w.Native.CountOf("getChannel"));
    }

    [Fact]
    public void Asset_paths_with_and_without_a_leading_slash_read_the_same_file()
    {
        using var w = new ChannelWorld();
        var paths = ServeConfig(w, "x");
        var texts = new List<string>();
        GameCtrl.inst.LoadStreamingAsset("mygameconfig.json", texts.Add);
        GameCtrl.inst.LoadStreamingAsset("/mygameconfig.json", texts.Add);
        // A blank path is answered at once with an empty text and never reaches the reader. That
        // is why it comes first in the list although it was asked for last.
        GameCtrl.inst.LoadStreamingAsset(" ", texts.Add);
        Assert.Equal(new[] { "" }, texts);
        w.Host.Step();
        Assert.Equal(new[] { "", "x", "x" }, texts);
        Assert.Equal(paths[0], paths[1]);
        // A doubled slash would show that the leading slash was joined to the folder unchanged.
        Assert.False(paths[0].Contains("//mygameconfig", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_configuration_file_gives_every_channel_the_default_record()
    {
        using var w = new ChannelWorld();
        // ReadLocalFile is left alone here, so the real file is read. It has no record for this
        // channel name, so def is chosen.
        w.Native.Results["getChannel"] = _ => "any";
        GameCtrl.inst.LoadGame(null);
        w.Host.RunFrames(2);
        Assert.True(GameCtrl.isFirstLoaded);
        Assert.Equal("def", Zr.GameConfigs.channelConfig.channel);
        Assert.False(GameTest.isEnabled);
        Assert.True(Log.Contains("FY-Game->get gameconfig text: "));
    }

    [Fact]
    public void A_resource_loaded_with_a_callback_is_named_after_its_path()
    {
        using var w = new ChannelWorld();
        // The name differs from the path, so the renaming can be seen. Loading changes the
        // registered object itself, not a copy, as the Same check shows.
        var picture = new Texture(1, 1, new byte[4]) { Name = "picture" };
        Resources.Register("Pictures/badge", picture);
        Texture? got = null;
        GameCtrl.inst.LoadResource<Texture>("Pictures/badge", t => got = t);
        w.Host.Step();
        Assert.Same(picture, got);
        Assert.Equal("Pictures/badge", picture.Name);
    }

    [Fact]
    public void A_resource_loaded_with_a_callback_arrives_later_and_then_comes_from_the_cache()
    {
        using var w = new ChannelWorld();
        var clip = new AudioClip("bgm", 1f);
        Resources.Register("Audio/bgm", clip);
        var got = new List<AudioClip?>();
        GameCtrl.inst.LoadResource<AudioClip>("Audio/bgm", got.Add);
        Assert.Empty(got);
        w.Host.Step();
        // With the registration gone only the cache can supply the clip. The second callback also
        // comes without another frame, unlike the first.
        Resources.Unregister("Audio/bgm");
        GameCtrl.inst.LoadResource<AudioClip>("Audio/bgm", got.Add);
        Assert.Equal(new[] { clip, clip }, got);
    }
}
