/*
 * Checks how the managers turn a native answer message into a call of the callback filed by the
 * request before it. Each test opens a ChannelWorld, files callbacks by making requests, sends
 * text payloads to a named object and handler through ScriptedNativeSide, and then compares what
 * the callbacks recorded. The order matters: a request must be made before its answer is sent,
 * because the answer has nowhere to go until a callback is filed. Two static tables feed the
 * theories, one with well-formed answers and one with malformed or unknown ones. The remaining
 * tests cover queues, standing listeners, user records and what may reach the log.
 */
using Engine;
using Game.Tests.Channel;
using Qn;
using Xunit;
using Log = Engine.Log;

namespace Game.Tests.ChannelAccounts;

public class AccountAnswerTests
{
    /// <summary>
    /// Reads Instance at each use and keeps no copy, so the lambdas in the static tables resolve
    /// the manager when they run, which is after the test has opened its ChannelWorld.
    /// </summary>
    static CoreManager Core => CoreManager.Instance!;

    // the request (filing a callback that records what it got), the answer's object, handler and payload, what the callback got
    public static TheoryData<string, Action<List<string>>, string, string, string, string> Answers => new()
    {
        { "user data, JSON result", got => Core.ReportUserData("u", "{}", (ok, r) => got.Add(ok + " " + r)), "CoreManager", "ReportUserDataCallBack", "update#true#{\"a\":1}", "True {\"a\":1}" },
        { "user data, not JSON", got => Core.ReportUserData("u", "{}", (ok, r) => got.Add(ok + " " + r)), "CoreManager", "ReportUserDataCallBack", "update#false#oops", "False " },
        { "query shares login", got => Core.gameSystemQuery("id", (ok, r) => got.Add(ok + " " + r)), "CoreManager", "ReportUserDataCallBack", "login#1#{}", "True {}" },
        { "real name", got => Core.AuthCertify("n", "c", (a, t, b) => got.Add(a + " " + t + " " + b)), "CoreManager", "AuthCertifyCallBack", "0#ok#18", "0 0#ok#18 18" },
        { "permission granted", got => Core.RequestPermission(new[] { "p" }, (ok, p) => got.Add(ok + " " + p.status)), "CoreManager", "RequestPermissionsCallBack", "{\"status\":0,\"requestCode\":3}", "True 0" },
        { "permission without status", got => Core.RequestPermission(new[] { "p" }, (ok, p) => got.Add(ok + " " + p.status)), "CoreManager", "RequestPermissionsCallBack", "{\"requestCode\":3}", "False -1" },
        { "questionnaire", got => Core.OpenQuestionnaire("u", ok => got.Add(ok.ToString())), "CoreManager", "QuestionnaireCallBack", "true", "True" },
        { "question close", got => Core.openQuestionH5("w", (ok, i) => got.Add(ok + " " + i)), "CoreManager", "GetQuestionDataCallBack", "close#1", "True 1" },
        { "question close refused", got => Core.openQuestionH5("w", (ok, i) => got.Add(ok + " " + i)), "CoreManager", "GetQuestionDataCallBack", "close#0", "False 0" },
        { "survey list short", got => Core.getSurveyWinConfig((ok, i) => got.Add(ok + " " + i)), "CoreManager", "GetSurveyDataCallBack", "queryPopList#x", "False x" },
        { "survey list", got => Core.getSurveyWinConfig((ok, i) => got.Add(ok + " " + i)), "CoreManager", "GetSurveyDataCallBack", "queryPopList#xy", "True xy" },
        { "account level", got => Core.GetAccountLevel((ok, l) => got.Add(ok + " " + l)), "CoreManager", "AccountLevelCallBack", "5", "True 5" },
        { "account level empty", got => Core.GetAccountLevel((ok, l) => got.Add(ok + " " + l)), "CoreManager", "AccountLevelCallBack", "", "False -1" },
        { "server time", got => Core.GetServerTime(t => got.Add(t)), "CoreManager", "DataCallBack", "1700000000", "1700000000" },
        { "privacy", got => Core.GetPrivacySetting((ok, r) => got.Add(ok + " " + r)), "CoreManager", "PrivacyCallBack", "setting#true#r#1", "True r#1" },
        { "social login", got => SocialManager.Instance!.Login(LoginType.TYPE_WX, ok => got.Add(ok.ToString())), "SocialManager", "LoginCallBack", "true", "True" },
        { "customer page", got => SocialManager.Instance!.OpenWxCustomer("c", "u", (c, m) => got.Add(c + " " + m)), "SocialManager", "WxConsumerCallBack", "1001#未安装微信", "1001 未安装微信" },
        { "cash", got => CashManager.Instance!.getCashConfig((ok, i) => got.Add(ok + " " + i)), "CashManager", "GetCashInfoCallBack", "cfg#getCashConfig#0", "True cfg" },
        { "red packet listener", got => CashManager.Instance!.GetRedPacketInfo((ok, i) => got.Add(ok + " " + i)), "CashManager", "GetCashInfoCallBack", "bal#x#3", "False bal" },
        { "group", got => HbGroupManager.Instance!.getChatList((ok, a, d) => got.Add(ok + " " + a + " " + d)), "HbGroupManager", "GetHbGroupInfoCallBack", "0#get_session#s#1", "True get_session s#1" },
        { "invite", got => InviteManager.Instance!.GetInviteInfo((ok, a, d) => got.Add(ok + " " + a + " " + d)), "InviteManager", "GetInviteInfoCallBack", "2#info#none", "False info none" },
        { "net cash", got => NetCashManager.Instance!.NetCashGetCoins((ok, a, d) => got.Add(ok + " " + a + " " + d)), "NetCashManager", "GetNetCashInfoCallBack", "0#get_coins#40", "True get_coins 40" },
        { "pvp", got => PvpManager.Instance!.PvpWXLogin("o", "n", "h", (ok, a, d) => got.Add(ok + " " + a)), "PvpManager", "GetPvpInfoCallBack", "0#login#", "True login" },
    };

    /// <summary>
    /// A payload is split at '#', and the place of the success flag depends on the handler. Group,
    /// invite, net cash and pvp answers lead with a code where 0 is success, so "2#info#none" gives
    /// False. Cash answers end with the code, so "bal#x#3" gives False and "bal". User data and
    /// privacy answers lead with an action, then the flag, which may be "true" or "1". The last
    /// field keeps further separators: "0#get_session#s#1" hands over "s#1".
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_message_reaches_its_callback_once(string kind, Action<List<string>> request, string target, string handler, string payload, string expected)
    {
        using var w = new ChannelWorld();
        var got = new List<string>();
        // Making the request files the callback; the native call it sends is not looked at here.
        request(got);
        // The same answer goes out twice on purpose. The first uses up the filed callback, so the
        // second must find nothing to run; a callback left in place would record a second entry.
        ScriptedNativeSide.Send(target, handler, payload);
        ScriptedNativeSide.Send(target, handler, payload);
        w.Host.Step();
        // Comparing with a one-element array checks the text and the count together. Assert.True
        // is used so that the failure names the row. For "queryPopList#x" the callback gets False,
        // while the two-character "xy" gives True, so the length of the list text decides there,
        // not its mere presence.
        Assert.True(new[] { expected }.SequenceEqual(got), kind + " got " + string.Join(" / ", got));
    }

    /// <summary>
    /// Two ways of filing are set against each other: net cash requests wait in a queue per action,
    /// whereas AuthCertify has one slot that a later request overwrites.
    /// </summary>
    [Fact]
    public void Queued_requests_of_one_action_are_answered_in_order_and_a_single_slot_keeps_only_the_last()
    {
        using var w = new ChannelWorld();
        var got = new List<string>();
        NetCashManager.Instance!.NetCashGetPiggly((ok, _, d) => got.Add("first " + d));
        NetCashManager.Instance.NetCashGetPiggly((ok, _, d) => got.Add("second " + d));
        // This callback is lost when the next line files another one in the same slot, so "old"
        // must not show up in the result.
        Core.AuthCertify("a", "1", (c, _, _) => got.Add("old " + c));
        Core.AuthCertify("b", "2", (c, _, _) => got.Add("new " + c));
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#get_piggly#1");
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#get_piggly#2");
        // A third answer to two requests: the queue is empty by now, so nothing is recorded for
        // it.
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#get_piggly#3");
        ScriptedNativeSide.Send("CoreManager", "AuthCertifyCallBack", "1#x#2");
        w.Host.Step();
        // The answers "1" and "2" pair with the first and second request in the order of filing.
        // The single real name answer reaches the later callback with its code 1.
        Assert.Equal(new[] { "first 1", "second 2", "new 1" }, got);
    }

    /// <summary>
    /// Both kinds of withdrawal are answered under the action "withdraw", and the answer does not
    /// say which request it belongs to. Only the position in the queue tells them apart, so the
    /// limited one must take a place even though its callback is not run.
    /// </summary>
    [Fact]
    public void A_limited_withdrawal_runs_no_callback_yet_holds_its_place_among_the_withdrawals()
    {
        using var w = new ChannelWorld();
        var got = new List<string>();
        var cash = NetCashManager.Instance!;
        cash.NetCashLimitWithdraw(1, 2f, (_, _, d) => got.Add("limited " + d));
        cash.NetCashWithdraw(1, 2f, (_, _, d) => got.Add("plain " + d));
        // Consumed by the place of the limited withdrawal. Without that place, "plain 1" would be
        // recorded here and the answer below would be dropped.
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#withdraw#1");
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#withdraw#2");
        w.Host.Step();
        Assert.Equal(new[] { "plain 2" }, got);
        // Both requests go out through the same native method, which is why their answers share
        // one queue.
        Assert.Equal(2, w.Native.CountOf("netCashWithdraw"));
    }

    /// <summary>
    /// The privacy handler serves two kinds of callback, chosen by the action in front of the
    /// payload: the "need" listener stays filed after an answer, the "setting" callback is used up
    /// by one.
    /// </summary>
    [Fact]
    public void A_need_privacy_listener_answers_every_need_message_while_other_actions_answer_once()
    {
        using var w = new ChannelWorld();
        var got = new List<string>();
        Core.OnNeedPrivacyAuthorization((ok, r) => got.Add("need " + r));
        Core.GetPrivacySetting((ok, r) => got.Add("setting " + ok));
        // The messages are interleaved so that an answer for one action is seen not to disturb the
        // other. The second "setting" message comes after its callback was used, hence three
        // entries from four messages.
        foreach (var p in new[] { "need#true#1", "setting#false#", "need#true#2", "setting#true#" })
            ScriptedNativeSide.Send("CoreManager", "PrivacyCallBack", p);
        w.Host.Step();
        Assert.Equal(new[] { "need 1", "setting False", "need 2" }, got);
    }

    /// <summary>
    /// Covers both outcomes of one payload: the same JSON is sent with "#true" and with "#false",
    /// so the difference in the record comes from the flag alone.
    /// </summary>
    [Fact]
    public void User_information_is_read_from_its_json_and_a_failure_gives_an_empty_record()
    {
        using var w = new ChannelWorld();
        var social = SocialManager.Instance!;
        SocialUserInfo? info = null;
        bool? ok = null;
        // Kept as a constant because the record must give back this very text as its raw user
        // information, without the "#true" that follows it in the message.
        const string json = "{\"openid\":\"o1\",\"accesstoken\":\"t1\",\"nickname\":\"猫\",\"headimgUrl\":\"h\",\"sex\":1,\"city\":\"c\"}";
        social.GetUserInfo(LoginType.TYPE_WX, (r, i) => { ok = r; info = i; });
        // The handler is called on the manager directly, not through ScriptedNativeSide, so the
        // result is checked without stepping the host.
        social.GetUserInfoCallBack(json + "#true");
        Assert.True(ok);
        Assert.Equal(("o1", "t1", "猫", "h", json), (info!.GetOpenId(), info.GetAccessToken(), info.GetNickName(), info.GetHeadImgUrl(), info.GetUserInfo()));
        // Lookup by key reads fields that have no getter used here. The JSON number 1 comes back
        // as the text "1", and an absent key yields a value without throwing.
        Assert.Equal(("1", "c", ""), (info.GetValueByKey("sex"), info.GetValueByKey("city"), info.GetValueByKey("missing")));

        // Files a callback again, so that the failing answer has one to reach whatever the first
        // answer left behind.
        social.GetUserInfo(LoginType.TYPE_WX, (r, i) => { ok = r; info = i; });
        social.GetUserInfoCallBack(json + "#false");
        Assert.False(ok);
        // On failure the callback still receives a record, not null, but nothing of the JSON is
        // carried into it: the raw text is null although the payload held it. Callers can
        // therefore read the record without a null check.
        Assert.Equal("", info!.openid);
        Assert.Null(info.userInfo);
        Assert.Equal("", info.GetValueByKey("sex"));
    }

    // the request, the answer's object, handler and a malformed or unknown payload, the log line it leaves
    public static TheoryData<Action<List<string>>, string, string, string, string, string> Malformed => new()
    {
        { got => Core.ReportUserData("u", "{}", (ok, r) => got.Add(ok + r)), "CoreManager", "ReportUserDataCallBack", "update#false", "update#true#{}", "ReportUserDataCallBack: malformed" },
        { got => Core.AuthCertify("n", "c", (a, _, b) => got.Add(a + "" + b)), "CoreManager", "AuthCertifyCallBack", "x#ok#18", "1#ok#2", "AuthCertifyCallBack: malformed" },
        { got => Core.RequestPermission(new[] { "p" }, (ok, _) => got.Add(ok.ToString())), "CoreManager", "RequestPermissionsCallBack", "[1,", "{\"status\":0}", "not a permission record" },
        { got => Core.RequestPermission(new[] { "p" }, (ok, _) => got.Add(ok.ToString())), "CoreManager", "RequestPermissionsCallBack", "  ", "{\"status\":0}", "RequestPermissionsCallBack ret: empty" },
        { got => Core.getQuestionWinConfig((ok, _) => got.Add(ok.ToString())), "CoreManager", "GetQuestionDataCallBack", "queryPopList", "queryPopList#ab", "Question answer malformed" },
        { got => Core.GetPrivacySetting((ok, _) => got.Add(ok.ToString())), "CoreManager", "PrivacyCallBack", "setting#true", "setting#true#", "PrivacyCallBack: malformed" },
        { got => Core.GetPrivacySetting((ok, _) => got.Add(ok.ToString())), "CoreManager", "PrivacyCallback", "setting#true#", "setting#true#", "CoreManager: unknown handler 'PrivacyCallback'" },
        { got => SocialManager.Instance!.GetUserInfo(LoginType.TYPE_WX, (ok, _) => got.Add(ok.ToString())), "SocialManager", "GetUserInfoCallBack", "{oops#true", "{}#true", "user info is not a record" },
        { got => SocialManager.Instance!.OpenWxCustomer("c", "u", (c, _) => got.Add(c.ToString())), "SocialManager", "WxConsumerCallBack", "abc#x", "1000#打开成功", "code is not a number" },
        { got => SocialManager.Instance!.OpenWxCustomer("c", "u", (c, _) => got.Add(c.ToString())), "SocialManager", "WxConsumerCallBack", "#1000", "1000#打开成功", "answer without a code" },
        { got => CashManager.Instance!.getCashConfig((ok, _) => got.Add(ok.ToString())), "CashManager", "GetCashInfoCallBack", "cfg#0", "cfg#a#0", "Cash answer malformed" },
        { got => PvpManager.Instance!.PvpGameStart("m", (ok, _, _) => got.Add(ok.ToString())), "PvpManager", "GetPvpInfoCallBack", "0#start", "0#start#", "Pvp answer malformed" },
        { got => PvpManager.Instance!.PvpGameStart("m", (ok, _, _) => got.Add(ok.ToString())), "PvpManager", "GetPvpInfo", "0#start#", "0#start#", "PvpManager: unknown handler 'GetPvpInfo'" },
        { got => InviteManager.Instance!.InviteVisit((ok, _, _) => got.Add(ok.ToString())), "InviteManager", "GetInviteInfoCallBack", "", "0#visit#", "Invite answer malformed" },
    };

    /// <summary>
    /// Each row sends a bad answer and then a good one to the same request. The second half is what
    /// proves that the bad answer did not use up the callback, since the request is not repeated.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_and_unknown_answers_are_dropped_with_a_log_line_and_the_callback_stays_filed(
        Action<List<string>> request, string target, string handler, string bad, string good, string logged)
    {
        using var w = new ChannelWorld();
        var got = new List<string>();
        request(got);
        ScriptedNativeSide.Send(target, handler, bad);
        w.Host.Step();
        // The callback must not run at all on a bad answer, not even with a failure: "x#ok#18" has
        // a code that is no number and is dropped, whereas "1#ok#2" is a valid answer that reports
        // code 1.
        Assert.Empty(got);
        Assert.True(Log.Contains(logged), "no log line " + logged);

        // Rows with a misspelt handler need the real name for the good answer. The match is
        // case-sensitive, so "PrivacyCallback" does not end with "CallBack" and is replaced by
        // "PrivacyCallBack"; names that already end so are used unchanged.
        var answer = handler.EndsWith("CallBack") ? handler : AnswerHandlerOf(target);
        ScriptedNativeSide.Send(target, answer, good);
        w.Host.Step();
        Assert.Single(got);
    }

    /// <summary>
    /// Knows one handler for each target, the one its misspelt row needs. A new row with an unknown
    /// handler on another object must add a case here, or the test stops with the exception.
    /// </summary>
    static string AnswerHandlerOf(string target) => target switch
    {
        "CoreManager" => "PrivacyCallBack",
        "PvpManager" => "GetPvpInfoCallBack",
        _ => throw new ArgumentException(target),
    };

    /// <summary>
    /// Sensitive values travel in both directions, as request arguments and inside answers, so
    /// logging on either path would be caught.
    /// </summary>
    [Fact]
    public void Logs_of_user_information_real_name_and_wallet_answers_hold_no_token_or_personal_data()
    {
        using var w = new ChannelWorld();
        const string token = "TOKEN-7f3a", name = "张三丰", card = "110101199003077777", balance = "888.88";
        SocialManager.Instance!.GetUserInfo(LoginType.TYPE_WX, (_, _) => { });
        Core.AuthCertify(name, card, (_, _, _) => { });
        NetCashManager.Instance!.NetCashEnterWallet((_, _, _) => { });
        NetCashManager.Instance.NetCashWXLogin("open", token, name, "head", (_, _, _) => { });
        CashManager.Instance!.cashMoney(1, "open", token, 1f, 1, (_, _) => { });
        Core.gameSystemQuery("id", (_, _) => { });

        // Each payload keeps the form its handler accepts, so the answers run through the normal
        // parsing and logging and are not dropped early. The secrets sit where real data would:
        // inside JSON, between separators, or as the leading field.
        ScriptedNativeSide.Send("SocialManager", "GetUserInfoCallBack", "{\"openid\":\"o\",\"accesstoken\":\"" + token + "\",\"nickname\":\"" + name + "\"}#true");
        ScriptedNativeSide.Send("CoreManager", "AuthCertifyCallBack", "0#" + name + "," + card + "#18");
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#wallet#{\"balance\":\"" + balance + "\"}");
        ScriptedNativeSide.Send("NetCashManager", "GetNetCashInfoCallBack", "0#wx_login#{\"token\":\"" + token + "\"}");
        ScriptedNativeSide.Send("CashManager", "GetCashInfoCallBack", balance + "#cash#0");
        ScriptedNativeSide.Send("CoreManager", "ReportUserDataCallBack", "login#true#{\"token\":\"" + token + "\",\"name\":\"" + name + "\"}");
        w.Host.Step();

        // These two checks show that the answers were logged at all. Without them the search below
        // would also pass on a log that recorded nothing.
        Assert.True(Log.Contains("Social result = true"));
        Assert.True(Log.Contains("NetCash result = code 0, action wallet"));
        // Every log entry is searched for each of the four values, so a message added anywhere on
        // these paths that includes one of them fails the test.
        foreach (var secret in new[] { token, name, card, balance })
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains(secret));
    }
}
