using Engine;

namespace Qn;

/// <summary>
/// How the desktop native side answers the account, real-name, permission, privacy, survey,
/// social and reward-account calls: a desktop has none of these channel services, so each call
/// that the channel answers later gets the answer its service documents for failure (or none,
/// where no failure form exists), unless the settings script another payload for that method.
/// The calls are logged by name only: their arguments carry tokens and personal data.
/// </summary>
internal static class DesktopServiceAnswers
{
    sealed record Answer(string Target, string Handler, string? Payload);

    const string Core = "CoreManager";
    const string Social = "SocialManager";
    const string Unavailable = "not available on desktop";

    static readonly Dictionary<string, Answer> Table = Build();

    static Dictionary<string, Answer> Build()
    {
        var t = new Dictionary<string, Answer>();
        void UserData(string method, string action) => t[method] = new Answer(Core, "ReportUserDataCallBack", action + "#false#");
        UserData("reportUserData", "update");
        UserData("getReportUserData", "getinfo");
        UserData("gameSystemLogin", "login");
        UserData("gameSystemQuery", "login");
        UserData("gameSystemReport", "report");
        UserData("gameSystemBind", "bind");
        UserData("getMailConfig", "mail");
        UserData("getBlackConfig", "black");
        UserData("getLoginNoticeConfig", "loginNotice");
        UserData("getGameNoticeConfig", "gameNotice");

        // Real-name verification has no documented failure answer: it answers only when scripted.
        t["certification"] = new Answer(Core, "AuthCertifyCallBack", null);
        t["requestPermissions"] = new Answer(Core, "RequestPermissionsCallBack", new Permission { list = new() }.ToString());
        t["openQuestionnaire"] = new Answer(Core, "QuestionnaireCallBack", "false");
        t["getAccountLevel"] = new Answer(Core, "AccountLevelCallBack", "");
        t["openQuestionH5"] = new Answer(Core, "GetQuestionDataCallBack", "close#0");
        t["getQuestionWinConfig"] = new Answer(Core, "GetQuestionDataCallBack", "queryPopList#");
        t["getVerForNet"] = new Answer(Core, "GetQuestionDataCallBack", "downComplete#");
        t["openSurveyH5"] = new Answer(Core, "GetSurveyDataCallBack", "close#0");
        t["getSurveyWinConfig"] = new Answer(Core, "GetSurveyDataCallBack", "queryPopList#");
        t["getSurveyVerForNet"] = new Answer(Core, "GetSurveyDataCallBack", "downComplete#");
        foreach (var quiet in new[] { "identityCardVerification", "setAuthForceClose", "authState", "gameHolidays", "grantedPermission", "setAccountId" })
            t[quiet] = new Answer(Core, "", null);

        t["login"] = new Answer(Social, "LoginCallBack", "false");
        t["getUserInfo"] = new Answer(Social, "GetUserInfoCallBack", "#false");
        t["openWxCustomer"] = new Answer(Social, "WxConsumerCallBack", "1001#未安装微信");
        t["share"] = new Answer(Social, "", null);

        t["setDomainType"] = new Answer("CashManager", "", null);
        foreach (var m in new[] { "getCashConfig", "reportBalance", "cashMoney" })
            t[m] = new Answer("CashManager", "GetCashInfoCallBack", "#" + m + "#-1");

        Accounts(t, "HbGroupManager", "GetHbGroupInfoCallBack",
            ("getChatList", "get_session"), ("getWeChatInfo", "get_wx"), ("getHbGroupMsg", "send_msg"), ("getUserSysInfo", "sys_message"));
        Accounts(t, "InviteManager", "GetInviteInfoCallBack",
            ("inviteShare", "share"), ("inviteVisit", "visit"), ("inviteLogin", "login"), ("getInviteInfo", "info"),
            ("getInviteDevoteList", "devoteList"), ("getInviteDrawList", "withdrawList"), ("inviteADReport", "adReport"),
            ("inviteBindWX", "bindwx"), ("inviteWithDraw", "withdraw"), ("inviteGetRankInfo", "rank"), ("invitePassReport", "passReport"));
        Accounts(t, "NetCashManager", "GetNetCashInfoCallBack",
            ("netCashLogin", "guest_login"), ("netCashGetUserInfo", "get_user"), ("netCashEnterWallet", "wallet"),
            ("netCashBindWX", "bind_wx"), ("netCashBindAL", "bind_ali"), ("netCashQuickAward", "quick_award_common"),
            ("netCashWithdraw", "withdraw"), ("netCashLimitWithdraw", "withdraw"), ("netCashCustomWithDraw", "custom_withdraw"),
            ("netCashWXLogin", "wx_login"), ("netCashGetPigglyInfo", "piggly"), ("netCashGetPiggly", "get_piggly"),
            ("netCashGetRecordRequire", "record_require"), ("netCashGetWithDrawConfig", "get_withdraw_config"),
            ("netCashGetRequireWithDraw", "require_withdraw"), ("netCashGetNewWithDraw", "require_withdraw"),
            ("netCashGetCoins", "get_coins"), ("netCashAwardCoins", "award_coins"), ("netCashWithDrawCoins", "coins_withdraw"));
        Accounts(t, "PvpManager", "GetPvpInfoCallBack",
            ("pvpLogin", "login"), ("pvpGameStart", "start"), ("pvpReceiveAward", "receiveAward"), ("pvpWithDraw", "withdraw"),
            ("pvpAdReport", "adReport"), ("pvpWithDrawList", "withdrawList"), ("pvpBindWX", "bindwx"), ("pvpTicketReport", "ticketReport"));
        return t;
    }

    static void Accounts(Dictionary<string, Answer> t, string target, string handler, params (string Method, string Action)[] calls)
    {
        foreach (var (method, action) in calls) t[method] = new Answer(target, handler, "-1#" + action + "#" + Unavailable);
    }

    /// <summary>
    /// Handles <paramref name="method"/> when it is one of these services' calls: logs its name and
    /// sends the scripted or the default answer at a later frame. False for any other call.
    /// </summary>
    internal static bool TryAnswer(string method, IReadOnlyDictionary<string, string>? scripted)
    {
        if (!Table.TryGetValue(method, out var answer)) return false;
        Log.Info("Native side: " + method);
        var payload = scripted != null && scripted.TryGetValue(method, out var s) ? s : answer.Payload;
        if (payload != null && answer.Handler.Length > 0) MainThread.SendMessage(answer.Target, answer.Handler, payload);
        return true;
    }
}
