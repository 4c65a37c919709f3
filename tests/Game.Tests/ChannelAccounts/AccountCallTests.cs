/*
 * Checks the outgoing half of the account managers: which native method a request calls and with
 * which arguments. A table pairs each request with the expected method and an argument string; the
 * theory runs the request in a ChannelWorld, reads the recorded calls and prints the arguments
 * with Show for comparison. A null method in the table means that the request must not reach the
 * native side at all. A second theory scripts the module probe to see how the login type is
 * chosen.
 */
using System.Globalization;
using Game.Tests.Channel;
using Qn;
using Xunit;

namespace Game.Tests.ChannelAccounts;

public class AccountCallTests
{
    /// <summary>
    /// Prints an argument in a form that does not depend on the machine: numbers use the invariant
    /// culture, so 0.5f is "0.5" under a comma locale too, and maps list their entries because
    /// their own ToString gives only the type name. An enum would print as its name, so the "1"
    /// expected for TYPE_DY shows that it was converted before the call. Null prints as "null" and
    /// so differs from blank text.
    /// </summary>
    static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        Dictionary<string, string> map => "{" + string.Join(",", map.Select(p => p.Key + "=" + p.Value)) + "}",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Looked up at each use, so a table lambda gets the manager of the world that is open when it
    /// runs, not one from when the table was built.
    /// </summary>
    static CoreManager Core => CoreManager.Instance!;
    /// <summary>
    /// Shared by several rows, so no request may change it. The single entry keeps the printed form
    /// "{gem=3}" free of any question of order.
    /// </summary>
    static readonly Dictionary<string, string> Items = new() { ["gem"] = "3" };

    // operation, the request, the native method reached (none when it has no native override), the arguments sent
    public static TheoryData<string, Action, string?, string> Requests => new()
    {
        { "ReportUserData", () => Core.ReportUserData("u", "{}", (_, _) => { }), "reportUserData", "{}" },
        { "UpScoreUserData", () => Core.UpScoreUserData("u", 12, (_, _) => { }), null, "" },
        { "gameSystemLogin map", () => Core.gameSystemLogin("open", "name", "head", AccountType.QQ, 1, 2, 3, Items, (_, _) => { }), "gameSystemLogin", "|||1|2|3|2|{gem=3}|open|name|head" },
        { "gameSystemLogin text", () => Core.gameSystemLogin("open", "name", "head", AccountType.Phone, 1, 2, 3, "items", true, (_, _) => { }), "gameSystemLogin", "|||1|2|3|4|items|open|name|head" },
        { "gameSystemQuery type", () => Core.gameSystemQuery("id", AccountType.Email, "items", (_, _) => { }), "gameSystemQuery", "id||||0|0|0|3|items|||" },
        { "gameSystemQuery map", () => Core.gameSystemQuery("id", Items, (_, _) => { }), "gameSystemQuery", "id||||0|0|0|0|{gem=3}|||" },
        { "gameSystemReport short", () => Core.gameSystemReport("id", 1, 2, 3, "items", (_, _) => { }), "gameSystemReport", "id|1|2|3|items||" },
        { "gameSystemBind douyin", () => Core.gameSystemBind("id", "acc", "code", "head", "name", AccountType.DouYin, (_, _) => { }), "gameSystemBind", "id|acc|code|head|name|1" },
        { "GetGameNoticeConfig", () => Core.GetGameNoticeConfig((_, _) => { }), "getGameNoticeConfig", "" },
        { "AuthCertify", () => Core.AuthCertify("name", "card", (_, _, _) => { }), "certification", "name|card" },
        { "RequestPermission two", () => Core.RequestPermission(new[] { "a", "b" }, (_, _) => { }), "requestPermissions", "a#b" },
        { "RequestPermission one", () => Core.RequestPermission(new[] { "c" }, (_, _) => { }), "requestPermissions", "c" },
        { "RequestPermission none", () => Core.RequestPermission(Array.Empty<string>(), (_, _) => { }), "requestPermissions", "" },
        { "OpenQuestionnaire", () => Core.OpenQuestionnaire("https://q", _ => { }), "openQuestionnaire", "https://q" },
        { "openSurveyH5", () => Core.openSurveyH5("w1", (_, _) => { }), "openSurveyH5", "w1" },
        { "getVerForNet", () => Core.getVerForNet((_, _) => { }), "getVerForNet", "" },
        { "GetAccountLevel", () => Core.GetAccountLevel((_, _) => { }), "getAccountLevel", "" },
        { "GetServerTime", () => Core.GetServerTime(_ => { }), null, "" },
        { "GetPrivacySetting", () => Core.GetPrivacySetting((_, _) => { }), null, "" },
        { "Social login", () => SocialManager.Instance!.Login(LoginType.TYPE_DY, _ => { }), "login", "1" },
        { "Social user info", () => SocialManager.Instance!.GetUserInfo(LoginType.TYPE_QQ, (_, _) => { }), "getUserInfo", "2" },
        { "Social share", () => SocialManager.Instance!.Share(Items), "share", "{gem=3}" },
        { "Social customer", () => SocialManager.Instance!.OpenWxCustomer("c", "url", (_, _) => { }), "openWxCustomer", "c|url" },
        { "Cash domain", () => CashManager.Instance!.setDomainType(DomainType.App), "setDomainType", "1" },
        { "Cash money", () => CashManager.Instance!.cashMoney(1, "open", "tok", 0.5f, 2), "cashMoney", "1|open|tok|0.5|2" },
        { "HbGroup message", () => HbGroupManager.Instance!.getHbGroupMsg(3, "s", null), "getHbGroupMsg", "3|s" },
        { "Invite withdraw", () => InviteManager.Instance!.InviteWithDraw(2, 1.5f, null), "inviteWithDraw", "2|1.5" },
        { "NetCash quick award default", () => NetCashManager.Instance!.NetCashQuickAward(80, "win", null), "netCashQuickAward", "80|win|1" },
        { "NetCash withdraw typed", () => NetCashManager.Instance!.NetCashWithdraw(1, 0.3f, null, "vip"), "netCashWithdraw", "vip|1|0.3" },
        { "NetCash withdraw blank type", () => NetCashManager.Instance!.NetCashWithdraw(1, 0.3f, null, " "), "netCashWithdraw", "1|0.3" },
        { "NetCash bind without token", () => NetCashManager.Instance!.NetCashBind("open", "", null), "netCashBindAL", "open" },
        { "NetCash bind with token", () => NetCashManager.Instance!.NetCashBind("open", "tok", null, "n", "h"), "netCashBindWX", "open|tok|n|h" },
        { "NetCash new withdraw", () => NetCashManager.Instance!.NetCashNewWithDraw("d", "u", 2f, null), "netCashGetNewWithDraw", "d|u|2" },
        { "Pvp guest login", () => PvpManager.Instance!.PvpLogin(null), "pvpLogin", "||" },
        { "Pvp ticket", () => PvpManager.Instance!.PvpTicketReport(4, 1, null), "pvpTicketReport", "4|1" },
    };

    /// <summary>
    /// The argument string joins the printed arguments with '|', so position and number count too.
    /// Permissions "a" and "b" travel as the single argument "a#b". The withdrawal type "vip" is
    /// put in front, giving "vip|1|0.3", while a type of one space is left out, giving "1|0.3". The
    /// guest login's "||" stands for three blank arguments, not for none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_reaches_its_native_method_with_its_arguments(string operation, Action request, string? javaMethod, string args)
    {
        using var w = new ChannelWorld();
        request();
        // Module probes are left out because they only ask what is installed. Counting them would
        // break the check for a single call in a request whose manager probes modules on the way.
        var calls = w.Native.Calls.Where(c => c.Method != "isExistModule").ToList();
        if (javaMethod == null)
        {
            // A request without a native override must stay silent, so any recorded call fails the
            // row.
            Assert.Empty(calls);
            return;
        }
        // Exactly one call is required: a request that sent its message twice would fail here even
        // with the right arguments.
        var sent = Assert.Single(calls);
        Assert.Equal(javaMethod, sent.Method);
        // Assert.True with a message is used so that the failure names the operation and shows
        // what was sent.
        Assert.True(args == string.Join("|", sent.Args.Select(Show)), operation + " sent " + string.Join("|", sent.Args.Select(Show)));
    }

    /// <summary>
    /// In the first row both modules are present and the one listed second wins, so the manager's
    /// own probing order decides, not the order of the array. With no module present the result
    /// falls back to TYPE_WX.
    /// </summary>
    [Theory]
    [InlineData(new[] { "com.corvane.social:oppo", "com.corvane.social:xiaomi" }, LoginType.TYPE_Xiaomi)]
    [InlineData(new[] { "com.corvane.social:huawei" }, LoginType.TYPE_Huawei)]
    [InlineData(new string[0], LoginType.TYPE_WX)]
    public void The_login_type_follows_the_first_channel_module_present(string[] modules, LoginType expected)
    {
        using var w = new ChannelWorld();
        // The scripted result is a function of the call's arguments; the first one is the module
        // name being asked for, so each probe gets its own answer.
        w.Native.Results["isExistModule"] = a => modules.Contains((string?)a[0]);
        Assert.Equal(expected, SocialManager.Instance!.GetLoginType());
    }
}
