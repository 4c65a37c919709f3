/*
 * Checks the SDK managers at the level of single bridge calls, then their text helpers and their
 * HTTP post routine. A table of operations pairs each manager method with the native call and
 * arguments it must produce, and further tests cover operations that send nothing and the choice
 * between the channel's exit dialog and the game's panels. The helpers are tested on fixed inputs.
 * The HTTP test replaces the network with a handler that gives a set answer, and must take that
 * handler out again because it is shared.
 */
using System.Net;
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.ChannelEvents;

public class SdkServiceTests
{
    /// <summary>
    /// Pairs up the arguments as key, value, key, value. A last key without a value is left out,
    /// and a repeated key keeps the later value.
    /// </summary>
    static Dictionary<string, string> Map(params string[] kv)
    {
        var map = new Dictionary<string, string>();
        for (int i = 0; i + 1 < kv.Length; i += 2) map[kv[i]] = kv[i + 1];
        return map;
    }

    /// <summary>
    /// Each row holds the operation's name in the switch below, the expected bridge method and its
    /// exact arguments. A row without a matching case makes no call and fails at Assert.Single, so
    /// both places must be extended together.
    /// </summary>
    public static TheoryData<string, string, object?[]> Calls => new()
    {
        { "tj.label", "TJCustomEvent", new object?[] { "e", "l" } },
        { "tj.value", "TJEventValue", new object?[] { "e", null, 7 } },
        { "tj.start", "startLevel", new object?[] { "3" } },
        { "tj.page", "onPageStart", new object?[] { "shop" } },
        { "tj.level", "setTjParameter", new object?[] { "{\"level_id\":\"12\"}" } },
        { "tj.activities", "setTjParameter", new object?[] { "{\"activities\":[1,2]}" } },
        { "tj.artifact", "setTrackArtifact", new object?[] { "{\"k\":\"say \\\"hi\\\"\"}" } },
        { "tj.common", "setCommonParameter", new object?[] { "{}" } },
        { "tool.shock", "shockPhoneTime", new object?[] { 250L } },
        { "tool.exit", "applicationExit", Array.Empty<object?>() },
        { "tool.key", "setKeyEnable", Array.Empty<object?>() },
        { "pay.market", "openMarket", new object?[] { "com.x" } },
        { "pay.appraise", "openAppraise", Array.Empty<object?>() },
        { "pay.more", "openMoreGame", Array.Empty<object?>() },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_operation_makes_its_one_bridge_call(string operation, string method, object?[] args)
    {
        using var w = new ChannelWorld();
        var tj = TjManager.Instance!;
        switch (operation)
        {
            case "tj.label": tj.TJCustomEvent("e", "l"); break;
            // The missing label is passed on as null in its place, so the value stays the third
            // argument.
            case "tj.value": tj.TJEventValue("e", null, 7); break;
            case "tj.start": tj.StartLevel("3"); break;
            case "tj.page": tj.onPageStart("shop"); break;
            case "tj.level": tj.SetTjLevelId("12"); break;
            // The text is already JSON and goes in unquoted as an array, whereas the level id
            // above is written as the string "12".
            case "tj.activities": tj.SetTjActivityProgress("[1,2]"); break;
            // The inner quotes must be escaped, or the resulting JSON would end the value too
            // early.
            case "tj.artifact": tj.SetTjArtifact(Map("k", "say \"hi\"")); break;
            case "tj.common": tj.SetCommonParameter(new Dictionary<string, string>()); break;
            case "tool.shock": ToolManager.Instance!.ShockPhoneTime(250); break;
            case "tool.exit": ToolManager.Instance!.ApplicationExit(); break;
            case "tool.key": ToolManager.Instance!.SetKeyEnable(); break;
            case "pay.market": PayManager.Instance!.OpenMarket("com.x"); break;
            case "pay.appraise": PayManager.Instance!.OpenAppraise(); break;
            case "pay.more": PayManager.Instance!.OpenMoreGame(); break;
        }
        // Readiness queries are left out of the count since they do not come from the operation
        // under test.
        var call = Assert.Single(w.Native.Calls, c => c.Method != "isAdReady");
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void Operations_without_a_native_override_send_nothing_and_the_bases_answer_their_defaults()
    {
        using var w = new ChannelWorld();
        var tj = TjManager.Instance!;
        tj.TjSendTrackingEvent("active", "");
        tj.TjSendShowEvent("e", "v");
        tj.LoginPost();
        tj.SetTjExtraData(Map("a", "1"));
        // No filter here: these four operations must leave the bridge entirely untouched. The
        // check has to stand before the TJCustomEvent below, which does send.
        Assert.Empty(w.Native.Calls);
        Assert.Equal("", ToolManager.Instance!.HexUnicodeToStr("\\u4e2d"));
        Assert.Null(ToolManager.Instance.StreamRequest("http://x", "", "", null, null));
        Assert.True(new PayBase().IsSupportExit());
        Assert.False(new PayBase().IsMoreGameBtn());

        tj.TJCustomEvent("e", Map("a", "1", "b", "2"));
        // The map crosses the bridge as a dictionary, not as JSON text, with its keys in the order
        // they were added.
        var map = Assert.IsType<Dictionary<string, string>>(w.Native.Calls.Last().Args[1]);
        Assert.Equal(new[] { "a", "b" }, map.Keys);
    }

    [Fact]
    public void The_exit_panel_opens_the_channel_dialog_or_else_every_game_exit_panel()
    {
        using var w = new ChannelWorld();
        var panels = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var canvas = new GameObject("Canvas" + i);
            canvas.AddComponent<Canvas>();
            // The panel sits two levels below its canvas and is inactive, so the lookup must
            // search deeper than direct children and include hidden objects.
            var panel = new GameObject(PayManager.ExitPanelName, new GameObject("Holder", canvas));
            panel.SetActive(false);
            panels.Add(panel);
        }
        w.Native.Results["isSupportExit"] = _ => true;
        PayManager.Instance!.ShowExitPanel();
        Assert.Equal(1, w.Native.CountOf("openExitGame"));
        // With the channel dialog available both game panels stay hidden; once the answer turns to
        // false, the same call shows the panels under both canvases.
        Assert.All(panels, p => Assert.False(p.ActiveSelf));

        w.Native.Results["isSupportExit"] = _ => false;
        PayManager.Instance.ShowExitPanel();
        Assert.All(panels, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void Text_helpers_digest_sign_and_round_trip()
    {
        // The well-known MD5 test value for "abc", here in upper-case hex.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", ToolManager.Md5("abc"));
        // Sorted by key, the empty value skipped.
        Assert.Equal(ToolManager.Md5("a=1&b=2&key=K"), ToolManager.GenSign("K", Map("b", "2", "z", "", "a", "1")));
        // With no pairs only the key part is digested, without a leading "&".
        Assert.Equal(ToolManager.Md5("key=K"), ToolManager.GenSign("K", new()));
        // The default text order puts "a" before "B" (the ordinal order would not).
        Assert.Equal(ToolManager.Md5("a=1&B=2&key=K"), ToolManager.GenSign("K", Map("B", "2", "a", "1")));
        var pairs = Map("k1", "v1", "k2", "v2");
        // Each pair is written as key|value and closed by a backslash, the last one included.
        // Neither separator occurs in the pairs used here.
        Assert.Equal("k1|v1\\k2|v2\\", ToolManager.DicToString(pairs));
        Assert.Equal(pairs, ToolManager.StringToDic(ToolManager.DicToString(pairs)));
        Assert.Equal("{}", ToolManager.DictionaryToJson(new()));
        Assert.True(ToolManager.IsJson("{\"a\":1}"));
        // Valid JSON, but an array: only text in the form of an object is accepted, and the broken
        // "{oops" shows that an opening brace alone is not enough.
        Assert.False(ToolManager.IsJson("[1]"));
        Assert.False(ToolManager.IsJson("{oops"));
        // One character, three UTF-8 bytes (E4 B8 AD), which make exactly four Base64 characters
        // and no padding.
        Assert.Equal("5Lit", ToolManager.Base64Encode("中"));
        Assert.Equal("", ToolManager.GetRandomString(0));
        var drawn = new HashSet<char>(ToolManager.GetRandomString(5000));
        // With 5000 even draws from 62 characters the chance of missing one is negligible, so the
        // exact count is a stable check of the alphabet's size.
        Assert.Equal(62, drawn.Count);
        byte[] key = new byte[16], iv = new byte[16];
        key[0] = 7;
        var secret = System.Text.Encoding.UTF8.GetBytes("hello");
        // Five bytes do not fill a 16-byte AES block, so getting the same array back also shows
        // that the padding is removed.
        Assert.Equal(secret, ToolManager.AesDecrypt(ToolManager.AesEncrypt(secret, key, iv), key, iv));
    }

    /// <summary>
    /// Stands in for the network: it answers every request with the given status and body and
    /// remembers the media type of the last one.
    /// </summary>
    sealed class Answering(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public string? ContentType;
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            ContentType = request.Content?.Headers.ContentType?.MediaType;
            // Reads the request body to its end, as a real server would, before the answer is
            // made.
            if (request.Content != null) await request.Content.ReadAsStringAsync(cancellationToken);
            return new HttpResponseMessage(status) { Content = new StringContent(body) };
        }
    }

    /// <summary>
    /// An empty answer counts as an error with empty text even for status 200, and a 404 reports
    /// the status line instead of its body. The content type follows the URL: the
    /// postLittleGameData address is sent as a byte stream, the others as a form.
    /// </summary>
    [Theory]
    [InlineData(200, "token=abc", "https://h/api", "ok:token=abc", "application/x-www-form-urlencoded")]
    [InlineData(200, "", "https://h/api", "error:", "application/x-www-form-urlencoded")]
    [InlineData(204, "", "https://h/postLittleGameData", "error:", "application/octet-stream")]
    [InlineData(404, "missing", "https://h/api", "error:HTTP/1.1 404", "application/x-www-form-urlencoded")]
    public void The_post_routine_answers_once_and_logs_no_body_nor_answer(int status, string body, string url, string expected, string contentType)
    {
        using var w = new ChannelWorld();
        var handler = new Answering((HttpStatusCode)status, body);
        Http.UseHandler(handler);
        try
        {
            var answers = new List<string>();
            ToolManager.Instance!.HttpRequest(url, "sign=SECRETSIGN&uid=9", s => answers.Add("ok:" + s), s => answers.Add("error:" + s));
            Assert.True(w.Host.RunUntil(() => answers.Count > 0, 5f));
            // Two further frames give a wrongly repeated answer the chance to appear before the
            // list is compared.
            w.Host.RunFrames(2);
            Assert.Equal(new[] { expected }, answers);
            Assert.Equal(contentType, handler.ContentType);
            Assert.Contains(Log.Entries, e => e.Message.Contains("HttpRequest url = " + url));
            // The length check is needed because every string contains the empty one, so the rows
            // with no body would otherwise match each log entry.
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("SECRETSIGN") || (body.Length > 0 && e.Message.Contains(body)));
        }
        finally { Http.UseHandler(null); }
    }
}
