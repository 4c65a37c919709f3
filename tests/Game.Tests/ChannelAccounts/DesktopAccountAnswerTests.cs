/*
 * Runs the account managers against DesktopNativeSide, which answers requests itself where no
 * Android side exists. Each test swaps it in through AndroidBridge.Native after opening a
 * ChannelWorld, makes requests, runs two frames and reads what the callbacks recorded. Without a
 * script the requests get failure answers, except real name, which gets none; entries in
 * NativeSideSettings.answers replace that by native method name.
 */
using Game.Tests.Channel;
using Qn;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.ChannelAccounts;

public class DesktopAccountAnswerTests
{
    static CoreManager Core => CoreManager.Instance!;

    [Fact]
    public void The_desktop_answers_each_account_request_with_its_failure_and_logs_no_argument()
    {
        using var w = new ChannelWorld();
        // Must be set before the first request, since the requests below are meant to reach this
        // side and not the one that records calls.
        AndroidBridge.Native = new DesktopNativeSide(new NativeSideSettings());
        var got = new List<string>();
        Core.ReportUserData("u", "{\"secret\":1}", (ok, r) => got.Add("user data " + ok));
        Core.RequestPermission(new[] { "camera" }, (ok, p) => got.Add("permission " + ok));
        // Expected to stay unanswered: its callback would add "real name", which is missing from
        // the expected list.
        Core.AuthCertify("张三丰", "110101199003077777", (a, t, b) => got.Add("real name"));
        Core.openQuestionH5("w", (ok, _) => got.Add("question " + ok));
        Core.GetAccountLevel((ok, l) => got.Add("level " + ok + " " + l));
        SocialManager.Instance!.Login(LoginType.TYPE_WX, ok => got.Add("login " + ok));
        SocialManager.Instance.GetUserInfo(LoginType.TYPE_WX, (ok, _) => got.Add("user info " + ok));
        SocialManager.Instance.OpenWxCustomer("c", "u", (c, _) => got.Add("customer " + c));
        CashManager.Instance!.cashMoney(1, "open", "TOKEN-7f3a", 1f, 1, (ok, _) => got.Add("cash " + ok));
        NetCashManager.Instance!.NetCashWXLogin("open", "TOKEN-7f3a", "n", "h", (ok, a, _) => got.Add("net cash " + ok + " " + a));
        PvpManager.Instance!.PvpGameStart("m", (ok, a, _) => got.Add("pvp " + ok + " " + a));
        w.Host.RunFrames(2);

        // The entries must come in the order of the requests. Failure has the form of each
        // callback: the customer page reports the code 1001, the account level -1, and net cash
        // and pvp still name their action.
        Assert.Equal(new[]
        {
            "user data False", "permission False", "question False", "level False -1", "login False", "user info False",
            "customer 1001", "cash False", "net cash False wx_login", "pvp False start",
        }, got);
        // The same fallback that applies when no channel module is present.
        Assert.Equal(LoginType.TYPE_WX, SocialManager.Instance.GetLoginType());
        // The method name does appear in the log, which gives the search for leaked arguments
        // below something to search.
        Assert.True(Log.Contains("Native side: cashMoney"));
        foreach (var secret in new[] { "TOKEN-7f3a", "张三丰", "110101199003077777", "secret" })
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains(secret));
    }

    /// <summary>
    /// The settings object is changed after it was handed to the native side, so the scripts must
    /// be looked up when a request is made or answered, not copied at construction.
    /// </summary>
    [Fact]
    public void A_scripted_answer_replaces_the_default_and_real_name_answers_only_when_scripted()
    {
        using var w = new ChannelWorld();
        var settings = new NativeSideSettings();
        AndroidBridge.Native = new DesktopNativeSide(settings);
        var got = new List<string>();
        Core.AuthCertify("n", "c", (a, _, b) => got.Add("real name " + a + " " + b));
        w.Host.RunFrames(2);
        Assert.Empty(got);

        // The key is the native method name, not the manager's: AuthCertify calls "certification".
        // The value is a payload in the handler's usual form, so "0#ok#18" comes out as code 0 and
        // 18.
        settings.answers["certification"] = "0#ok#18";
        settings.answers["netCashGetCoins"] = "0#get_coins#40";
        // Asked again because the first request was left without an answer. It takes over the
        // single real name slot, so only one "real name" entry is expected although two callbacks
        // were passed.
        Core.AuthCertify("n", "c", (a, _, b) => got.Add("real name " + a + " " + b));
        NetCashManager.Instance!.NetCashGetCoins((ok, _, d) => got.Add("coins " + ok + " " + d));
        w.Host.RunFrames(2);
        Assert.Equal(new[] { "real name 0 18", "coins True 40" }, got);
    }
}
