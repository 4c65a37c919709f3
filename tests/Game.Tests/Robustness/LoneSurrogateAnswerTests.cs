/*
 * Crosses each handler with each malformed answer. Units turns the marked text into raw UTF-16,
 * FileEveryCallback registers listeners that write to one list, and Answer calls the handler; an
 * empty list then proves that nothing got through. The same answer is sent again through the
 * message channel. A second test covers escaped surrogates, where only the absence of an exception
 * is required.
 */
using System.Text.RegularExpressions;
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.Robustness;

/// <summary>Native-side answers holding half a UTF-16 pair: each handler drops them with a log line and never throws.</summary>
public class LoneSurrogateAnswerTests
{
    // the handler with the log line of its dropped answer, then answers written with "<XXXX>" for the lone
    // UTF-16 unit XXXX (the test runner's own copies of the cases would mend a raw one)
    static readonly (string Handler, string Dropped)[] Handlers =
    {
        ("VideoCallBack", "ADManager VideoCallBack: not an ad record, dropped"),
        ("MsgCallBack", "ADManager MsgCallBack: not an ad record, dropped"),
        ("RequestPermissionsCallBack", "RequestPermissionsCallBack: not a permission record, dropped"),
        ("ApkUpdateCallBack", "CoreManager ApkUpdateCallBack: not an update record, dropped"),
    };

    /// <summary>
    /// The stray unit stands alone, before the opening brace, inside names and values, and between
    /// JSON tokens. Each answer goes to all the handlers, also to those it is not shaped for.
    /// </summary>
    static readonly string[] Answers =
    {
        "<D800>",
        "<DFFF>",
        "  <DBFF>{  ",
        "{\"adName\":\"mission_qzvm<DE2C>\",\"adResult\":0,\"ecpm\":100}",
        "{\"adName\":\"<D800>\",\"adResult\":0}",
        "{\"s<DD23>tatus\":<DF8D>0,\"requestCode\":3}",
        "{\"status\":0,\"permissions\":\"<DC00>\"}",
        "{\"flag\"<DCEC>:\"2\",\"versi<DD9D>on\":\"1\",\"downurl\":\"u\"}",
        "{\"flag\":\"2\",\"version\":\"1<DBFF>\",\"downurl\":\"u\"}",
    };

    /// <summary>
    /// Four handlers times nine answers give 36 cases. The answers stay in their marked form here
    /// and are turned into raw units only inside the test.
    /// </summary>
    public static TheoryData<string, string> Hostile()
    {
        var data = new TheoryData<string, string>();
        foreach (var (handler, _) in Handlers)
            foreach (var answer in Answers) data.Add(handler, answer);
        return data;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void An_answer_with_a_lone_surrogate_is_dropped_with_a_log_line_and_no_handler_throws(string handler, string marked)
    {
        using var w = new ChannelWorld();
        // The listeners must be in place before the answer comes, or an empty list would only mean
        // that nobody was listening.
        var got = FileEveryCallback();
        var answer = Units(marked);

        Assert.Null(Record.Exception(() => Answer(handler, answer)));
        Assert.Empty(got);
        Assert.True(Log.Contains(Array.Find(Handlers, h => h.Handler == handler).Dropped), "no log line for the dropped answer");

        // Through the channel too: the message reaches the handler at the next frame and nothing escapes.
        ScriptedNativeSide.Send(handler.StartsWith("Video") || handler.StartsWith("Msg") ? "ADManager" : "CoreManager", handler, answer);
        Assert.Null(Record.Exception(() => w.Host.Step()));
        Assert.Empty(got);
    }

    /// <summary>
    /// These texts are plain ASCII with a JSON escape, so the lone unit appears only once a parser
    /// decodes it. Whether the answer is then taken or dropped is left open, so the list of
    /// callbacks is not checked.
    /// </summary>
    [Theory]
    [InlineData("VideoCallBack", "{\"adName\":\"mission_qzvm\\uD800\",\"adResult\":0}")]
    [InlineData("MsgCallBack", "{\"adName\":\"mission_qzvm\\uDC00\",\"adResult\":0}")]
    [InlineData("RequestPermissionsCallBack", "{\"status\":\"\\uD800\"}")]
    [InlineData("ApkUpdateCallBack", "{\"flag\":\"2\",\"version\":\"\\uDFFF\",\"downurl\":\"u\"}")]
    public void An_escaped_lone_surrogate_never_makes_a_handler_throw(string handler, string answer)
    {
        using var w = new ChannelWorld();
        FileEveryCallback();
        Assert.Null(Record.Exception(() => Answer(handler, answer)));
    }

    /// <summary>
    /// The ad name is the one used in the answers, so a handler that merely trimmed the stray unit
    /// off would find its listener and fill the list. The lambdas share the returned list, which
    /// therefore keeps growing after this method ends.
    /// </summary>
    static List<string> FileEveryCallback()
    {
        var got = new List<string>();
        ADManager.Instance!.AddCallBackFun("mission_qzvm", (r, _) => got.Add("video " + r));
        ADManager.Instance.msgCallFunDt["mission_qzvm"] = (r, _) => got.Add("message " + r);
        CoreManager.Instance!.RequestPermission(new[] { "p" }, (ok, _) => got.Add("permission " + ok));
        CoreManager.Instance.apkUpdateCallback = _ => got.Add("update");
        return got;
    }

    static void Answer(string handler, string answer)
    {
        switch (handler)
        {
            case "VideoCallBack": ADManager.Instance!.VideoCallBack(answer); break;
            case "MsgCallBack": ADManager.Instance!.MsgCallBack(answer); break;
            case "RequestPermissionsCallBack": CoreManager.Instance!.RequestPermissionsCallBack(answer); break;
            default: CoreManager.Instance!.ApkUpdateCallBack(answer); break;
        }
    }

    /// <summary>
    /// For example "&lt;D800&gt;" yields the group D800, parsed in base 16 and cast to one char.
    /// Only four upper-case hex digits in angle brackets match; all other text stays as it is.
    /// </summary>
    static string Units(string marked) => Regex.Replace(marked, "<([0-9A-F]{4})>", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
}
