/*
 * Pins down the operations of CoreBase and its platform versions. Each row of the table gives an
 * operation, the Java method that CoreAndroid must call, the arguments it sends, and the default
 * that CoreBase and CoreWeb return. The theory runs one call on all three and compares return
 * values for the first two and the recorded native call for the third. A second theory checks how
 * integer answers from the native side become booleans, going through CoreManager.
 */
using Game.Tests.Channel;
using Qn;
using Xunit;

namespace Game.Tests.ChannelCore;

public class CoreCatalogueTests
{
    /// <summary>
    /// Turns return values and arguments into one text form, so that a row can hold both as
    /// strings. Void operations return null from their lambda and therefore have "null" as their
    /// default. Numbers use the current culture, which suits the whole numbers in the table; a row
    /// with a fraction would depend on the machine's locale.
    /// </summary>
    static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        Dictionary<string, string> map => "{" + string.Join(",", map.Select(p => p.Key + "=" + p.Value)) + "}",
        _ => value.ToString() ?? "",
    };

    // operation, its call, the Java method reached (none for do-nothing operations), the arguments sent, the default of CoreBase
    public static TheoryData<string, Func<CoreBase, object?>, string?, string, string> Operations => new()
    {
        { "GetNetState", c => c.GetNetState(), "getNetState", "", "-1" },
        { "SpecialScreenCheck", c => c.SpecialScreenCheck(), "checkHasCutout", "", "true" },
        { "GetAuditSwitch", c => c.GetAuditSwitch(), "getAuditSwitch", "", "true" },
        { "IsExistModule", c => c.IsExistModule("m"), "isExistModule", "m", "true" },
        { "GetItem", c => c.GetItem("k", "v"), null, "", "v" },
        { "GetPackageName", c => c.GetPackageName(), "getPkgName", "", "" },
        { "GetChannel", c => c.GetChannel(), "getChannel", "", "" },
        { "GetIsHarmonyOs", c => c.GetIsHarmonyOs(), "getIsHarmonyOs", "", "false" },
        { "setIsShowLog", c => { c.setIsShowLog(true); return null; }, "setLogFlag", "true", "null" },
        { "ReportUserData", c => { c.ReportUserData("open", "{}"); return null; }, "reportUserData", "{}", "null" },
        { "GetReportUserData", c => { c.GetReportUserData("open"); return null; }, "getReportUserData", "", "null" },
        { "GetAuthState", c => c.GetAuthState(), "authState", "", "0" },
        { "AuthCertify", c => { c.AuthCertify("n", "id"); return null; }, "certification", "n|id", "null" },
        { "OpenWebGLGame", c => { c.OpenWebGLGame("u"); return null; }, "OpenWebGLGame", "u", "null" },
        { "RequestPermission", c => { c.RequestPermission("p"); return null; }, "requestPermissions", "p", "null" },
        { "OpenClientCenter", c => { c.OpenClientCenter("t", "l"); return null; }, "openClientCenter", "t|l|true", "null" },
        { "SetLoginId", c => { c.SetLoginId("a"); return null; }, "setAccountId", "a", "null" },
        { "InitGameConfig", c => { c.InitGameConfig(1); return null; }, "initGameConfig", "1", "null" },
        { "SumbitRankData", c => { c.SumbitRankData("u", 1, 2, 3, 4); return null; }, "sumbitRankData", "u|1|2|3|4", "null" },
        { "NotifyNotification", c => { c.NotifyNotification(7, "b", 9L, 2, new() { ["k"] = "v" }); return null; }, "notifyNotification", "7|b|9|2|{k=v}", "null" },
        { "OpenFeedback one", c => { c.OpenFeedback("id", ""); return null; }, "openFeedback", "id", "null" },
        { "OpenFeedback two", c => { c.OpenFeedback("id", "t"); return null; }, "openFeedback", "id|t", "null" },
        { "setGameSystemUrl 1", c => { c.setGameSystemUrl("h", "1"); return null; }, "setGameSystemUrl", "h/", "null" },
        { "setGameSystemUrl 3", c => { c.setGameSystemUrl("h", "3"); return null; }, "setGameSystemUrl", "h/|3", "null" },
        { "setGameSystemUrl 2.1", c => { c.setGameSystemUrl("h/", "2.1"); return null; }, "setGameSystemUrl", "h/|2.1", "null" },
        { "setGameSystemUrl 10", c => { c.setGameSystemUrl("h", "10"); return null; }, "setGameSystemUrl", "h/", "null" },
        { "gameSystemQuery", c => { c.gameSystemQuery("id"); return null; }, "gameSystemQuery", "id||||0|0|0|0||||", "null" },
        { "gameSystemLogin text", c => { c.gameSystemLogin("p", "e", "u", 1, 2, 3, 4, "items", "w", "n", "h", true); return null; }, "gameSystemLogin", "p|e|u|1|2|3|4|items|w|n|h", "null" },
        { "CancleNotificationAll", c => { c.CancleNotificationAll(); return null; }, null, "", "null" },
        { "Fastmark", c => c.Fastmark(), null, "", "false" },
        { "JumpComment", c => { c.JumpComment(); return null; }, null, "", "null" },
        { "GetServerTime", c => { c.GetServerTime(); return null; }, null, "", "null" },
    };

    /// <summary>
    /// The arguments sent can differ from those passed in. ReportUserData drops its first argument,
    /// OpenClientCenter adds a true, and the gameSystemLogin row leaves out its last flag.
    /// setGameSystemUrl adds a '/' when the address lacks one, so "h" and "h/" both go out as "h/".
    /// It also sends the versions "3" and "2.1" as a second argument but not "1" or "10", so
    /// numeric size is not what decides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_reaches_its_java_method_or_answers_its_default(string operation, Func<CoreBase, object?> call, string? javaMethod, string args, string baseDefault)
    {
        using var w = new ChannelWorld();
        // The base and web versions run in the same world as the Android one. Since a single
        // recorded call is required further down, a native call made by either of them would fail
        // the row.
        Assert.Equal(baseDefault, Show(call(new CoreBase())));
        Assert.Equal(baseDefault, Show(call(new CoreWeb())));
        // The return value is ignored because it depends on what the scripted side answers; only
        // the call sent matters here.
        call(new CoreAndroid());
        if (javaMethod == null)
        {
            // For operations without a Java method, none of the three versions may have produced a
            // native call.
            Assert.Empty(w.Native.Calls);
            return;
        }
        // One call in total, counted over all three versions.
        var sent = Assert.Single(w.Native.Calls);
        Assert.Equal(javaMethod, sent.Method);
        // Joined with '|', so a missing or extra argument shows as well as a wrong one; the
        // message names the operation that failed.
        Assert.True(args == string.Join("|", sent.Args.Select(Show)), operation + " sent " + string.Join("|", sent.Args.Select(Show)));
    }

    /// <summary>
    /// The row with 2 is the telling one: it must give false, so the answer is compared with 1 and
    /// not merely tested for being other than zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Deep_links_and_harmony_hold_only_on_an_answer_of_1(int answer, bool expected)
    {
        using var w = new ChannelWorld();
        // All three methods are scripted with the same number before the calls, as the managers
        // read the answer during the call itself.
        w.Native.Results["openDeepLink"] = _ => answer;
        w.Native.Results["openZfbDp"] = _ => answer;
        w.Native.Results["getIsHarmonyOs"] = _ => answer;
        var core = CoreManager.Instance!;
        Assert.Equal(expected, core.openDeepLink("app://x"));
        Assert.Equal(expected, core.openZfbDp());
        Assert.Equal(expected, core.GetIsHarmonyOs());
    }
}
