/*
 * Pairs requests to the channel's interface object with answers that come back later as text
 * messages. A request files its callback either in a queue keyed by an action word or in a single
 * field; OnMessage then routes the answer by handler name to a method here that parses the text
 * and invokes what was filed. The action word is the only link between a queued request and its
 * answer, so both must use the same word. Handler names also stand as strings in the Handlers set,
 * so renaming one means changing that set too. A malformed answer is dropped and leaves its
 * callback filed.
 */
using System.Globalization;
using Qn.Extend;
using Log = Engine.Log;

namespace Qn;

/// <summary>
/// The core service's user services that answer later: user data and the account service,
/// real-name verification, permissions, the questionnaire, the question and survey pages, the
/// account level, the server time and privacy. Each request files its callback, then calls the
/// interface object. Answers are logged by their action and result only: they carry tokens,
/// names and card numbers.
/// </summary>
public sealed partial class CoreManager
{
    public delegate void QuestionCallback(bool isSuc, string info);
    public delegate void SurveyCallback(bool isSuc, string info);
    public delegate void ReportUserDataCallback(bool ret, string result);
    public delegate void PrivacyCallback(bool ret, string result);

    /// <summary>
    /// UpdateWxInfoUserData sends these as the texts "1" and "2", chosen by comparison and not
    /// taken from the values, so changing a number here does not change what is sent.
    /// </summary>
    public enum DataType
    {
        Wechat = 1,
        Game = 2,
    }

    /// <summary>
    /// Holds the callbacks of the user data requests and the gameSystem requests together. Requests
    /// that use the same word, such as RankListUserData and gameSystemGetRankList with "rankList",
    /// therefore wait in the same queue.
    /// </summary>
    public readonly ActionCallbacks<ReportUserDataCallback> reportUserDataCallback = new();
    public readonly ActionCallbacks<QuestionCallback> dicQuestionFunc = new();
    /// <summary>
    /// Kept apart from dicQuestionFunc because both page families use the words "close",
    /// "queryPopList" and "downComplete"; with shared queues a survey answer could reach a caller
    /// waiting for a question page.
    /// </summary>
    public readonly ActionCallbacks<SurveyCallback> dicSurveyFunc = new();
    public readonly ActionCallbacks<PrivacyCallback> _privacyCallback = NewPrivacyQueues();
    /// <summary>
    /// Single slot for GetServerTime: DataCallBack empties it, and a new request replaces a
    /// callback that still waits, even with null. The four callback fields below work the same way
    /// for their own requests.
    /// </summary>
    public Action<string>? dataCallFun;
    public Action<int, string, int>? authCertifyCallBack;
    public Action<bool, Permission>? requestPermissionCallBack;
    /// <summary>
    /// Belongs to OpenQuestionnaire and QuestionnaireCallBack, despite the name; the survey pages
    /// use dicSurveyFunc.
    /// </summary>
    public Action<bool>? _surveyCallback;
    public Action<bool, string>? accountLevelCallBack;

    /// <summary>
    /// Shared by NewPrivacyQueues and OnNeedPrivacyAuthorization: the word marked as kept has to be
    /// the word the listener is filed under, or the listener loses that treatment.
    /// </summary>
    const string NeedAction = "need";

    /// <summary>
    /// A method because KeepCallback has to run on the new object, which a plain new() would not
    /// do; static because an instance field initializer cannot call an instance method.
    /// </summary>
    static ActionCallbacks<PrivacyCallback> NewPrivacyQueues()
    {
        var queues = new ActionCallbacks<PrivacyCallback>();
        // A "need" listener answers every later "need" message, not just the first.
        queues.KeepCallback(NeedAction);
        return queues;
    }

    /// <summary>
    /// The invariant culture fixes the minus sign: -5 becomes "-5" on every device, where some
    /// cultures would write another character.
    /// </summary>
    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // User data and the account service -------------------------------------------------------

    public void SetReportUserDataCallback(string action, ReportUserDataCallback callFun) => reportUserDataCallback.Enqueue(action, callFun);

    public void ReportUserData(string userId, string json, ReportUserDataCallback callFun)
    {
        // Filed before the call, so that an answer delivered while the call is still running finds
        // its callback. The other requests keep this order for the same reason.
        SetReportUserDataCallback("update", callFun);
        Api.ReportUserData(userId, json);
    }

    public void GetReportUserData(string userId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("getinfo", callFun);
        Api.GetReportUserData(userId);
    }

    public void UpdateWxInfoUserData(string userId, string wxHead, string nickName, ReportUserDataCallback callFun, DataType dataType = DataType.Wechat)
    {
        SetReportUserDataCallback("updateWxInfo", callFun);
        // Only Wechat gives "1"; every other value, even one outside the enum, gives "2".
        Api.UpdateWxInfoUserData(userId, wxHead, nickName, dataType == DataType.Wechat ? "1" : "2");
    }

    public void ShareConfigUserData(string userId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("shareConfig", callFun);
        Api.ShareConfigUserData(userId);
    }

    public void ReceiveAwardUserData(string userId, string posId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("receiveAward", callFun);
        Api.ReceiveAwardUserData(userId, posId);
    }

    public void UpScoreUserData(string userId, int score, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("upScore", callFun);
        // The interface takes this score as text, whereas gameSystemUpdateRankScore hands its
        // score over as an int.
        Api.UpScoreUserData(userId, Decimal(score));
    }

    public void RankListUserData(string userId, int pageNum, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("rankList", callFun);
        Api.RankListUserData(userId, Decimal(pageNum));
    }

    /// <summary>
    /// Takes the items as a map; the overload below takes them as text with a force flag. Both send
    /// three empty strings first and put openId, wxName and wxHead after the items, so the
    /// interface's argument order differs from this method's own.
    /// </summary>
    public void gameSystemLogin(string openId, string wxName, string wxHead, AccountType accountType, int lv, int level, int gold, Dictionary<string, string>? itemList, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("login", callFun);
        Api.gameSystemLogin("", "", "", lv, level, gold, (int)accountType, itemList, openId, wxName, wxHead);
    }

    /// <summary>
    /// The force flag goes to the interface as its last argument; nothing here acts on it.
    /// </summary>
    public void gameSystemLogin(string openId, string wxName, string wxHead, AccountType accountType, int lv, int level, int gold, string itemList, bool force, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("login", callFun);
        Api.gameSystemLogin("", "", "", lv, level, gold, (int)accountType, itemList, openId, wxName, wxHead, force);
    }

    public void gameSystemExchangeData(string newLoginId, int oldLv, int oldLevel, int oldGold, string oldItemList, string newOpenId, string newWxName, string newWxHead, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("exchange", callFun);
        Api.gameSystemExchangeData(newLoginId, oldLv, oldLevel, oldGold, oldItemList, newOpenId, newWxName, newWxHead);
    }

    public void gameSystemQuery(string loginId, ReportUserDataCallback callFun)
    {
        // Queries wait under "login", as gameSystemLogin does. An answer names only its action, so
        // a query's answer and a login's answer cannot be told apart here and draw on the same
        // queue.
        SetReportUserDataCallback("login", callFun);
        Api.gameSystemQuery(loginId);
    }

    /// <summary>
    /// Sends empty strings for the identity fields and 0 for the three progress numbers, so only
    /// the login id, the account type and the items carry data.
    /// </summary>
    public void gameSystemQuery(string loginId, AccountType accountType, string itemList, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("login", callFun);
        Api.gameSystemQuery(loginId, "", "", "", 0, 0, 0, (int)accountType, itemList, "", "", "");
    }

    /// <summary>
    /// Takes no account type and sends the number 0 in its place; the other unused fields are
    /// filled as in the overload above.
    /// </summary>
    public void gameSystemQuery(string loginId, Dictionary<string, string>? itemList, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("login", callFun);
        Api.gameSystemQuery(loginId, "", "", "", 0, 0, 0, 0, itemList, "", "", "");
    }

    /// <summary>
    /// This overload and the next differ only in the type of itemList, and both types accept null.
    /// A call with a bare null literal is therefore ambiguous and does not compile; the caller has
    /// to cast the null or pass a typed variable.
    /// </summary>
    public void gameSystemReport(string loginId, int lv, int level, int gold, Dictionary<string, string>? itemList, string goldLog, string toolLog, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("report", callFun);
        Api.gameSystemReport(loginId, lv, level, gold, itemList, goldLog, toolLog);
    }

    public void gameSystemReport(string loginId, int lv, int level, int gold, string itemList, string goldLog, string toolLog, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("report", callFun);
        Api.gameSystemReport(loginId, lv, level, gold, itemList, goldLog, toolLog);
    }

    /// <summary>
    /// Reports with empty gold and tool logs. The callback is filed once, by the overload called
    /// here; filing it in this method as well would queue it twice for one request.
    /// </summary>
    public void gameSystemReport(string loginId, int lv, int level, int gold, string itemList, ReportUserDataCallback callFun)
        => gameSystemReport(loginId, lv, level, gold, itemList, "", "", callFun);

    public void gameSystemBind(string loginId, string accountId, string verifyCode, string accountHead, string accountName, AccountType accountType, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("bind", callFun);
        // The enum is sent as its integer value, here and in the login calls, so renumbering
        // AccountType changes what the interface receives.
        Api.gameSystemBind(loginId, accountId, verifyCode, accountHead, accountName, (int)accountType);
    }

    public void gameSystemInviteShare(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("inviteShare", callFun);
        Api.gameSystemInviteShare(loginId);
    }

    public void gameSystemInviteAward(string loginId, string posId, ReportUserDataCallback callFun)
    {
        // Invite, gift and user data awards wait under three different words, "inviteAward",
        // "giftAward" and "receiveAward", which keeps their answers apart.
        SetReportUserDataCallback("inviteAward", callFun);
        Api.gameSystemInviteAward(loginId, posId);
    }

    public void gameSystemGiftPanel(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("giftPanel", callFun);
        Api.gameSystemGiftPanel(loginId);
    }

    public void gameSystemGiftShare(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("giftShare", callFun);
        Api.gameSystemGiftShare(loginId);
    }

    public void gameSystemGiftEnter(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("giftEnter", callFun);
        Api.gameSystemGiftEnter(loginId);
    }

    public void gameSystemGiftAward(string loginId, string awardType, string giftId, string shareGiftInfo, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("giftAward", callFun);
        Api.gameSystemGiftAward(loginId, awardType, giftId, shareGiftInfo);
    }

    public void gameSystemUpdateWxInfo(string loginId, string wxName, string wxHead, ReportUserDataCallback callFun)
    {
        // The same word as in UpdateWxInfoUserData, so callbacks of both requests share one queue.
        SetReportUserDataCallback("updateWxInfo", callFun);
        Api.gameSystemUpdateWxInfo(loginId, wxName, wxHead);
    }

    public void gameSystemGetRankConfig(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("rankConfig", callFun);
        Api.gameSystemGetRankConfig(loginId);
    }

    public void gameSystemUpdateRankScore(string loginId, string rankId, int score, ReportUserDataCallback callFun)
    {
        // Not the "upScore" of UpScoreUserData, so the two kinds of score upload wait in separate
        // queues.
        SetReportUserDataCallback("rankUpScore", callFun);
        Api.gameSystemUpdateRankScore(loginId, rankId, score);
    }

    public void gameSystemGetRankList(string loginId, string rankId, int pageNum, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("rankList", callFun);
        Api.gameSystemGetRankList(loginId, rankId, pageNum);
    }

    public void gameSystemLockLogin(string loginId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("lock", callFun);
        Api.gameSystemLockLogin(loginId);
    }

    /// <summary>
    /// One of two ways to ask for the server time. This one waits in the "time" queue and its
    /// result passes the JSON check in ReportUserDataCallBack; GetServerTime uses the dataCallFun
    /// slot and delivers the text as it comes.
    /// </summary>
    public void gameSystemGetServerTime(ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("time", callFun);
        Api.gameSystemGetServerTime();
    }

    public void GetMailConfig(string userId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("mail", callFun);
        Api.GetMailConfig(userId);
    }

    public void GetBlackConfig(string userId, ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("black", callFun);
        Api.GetBlackConfig(userId);
    }

    public void GetLoginNoticeConfig(ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("loginNotice", callFun);
        Api.GetLoginNoticeConfig();
    }

    public void GetGameNoticeConfig(ReportUserDataCallback callFun)
    {
        SetReportUserDataCallback("gameNotice", callFun);
        Api.GetGameNoticeConfig();
    }

    /// <summary>Answer: action "#" ok "#" JSON result. A result that is not JSON reaches the callback as "".</summary>
    public void ReportUserDataCallBack(string info)
    {
        var parts = ActionCallbacks<ReportUserDataCallback>.Split(info, 3);
        if (parts.Length < 3)
        {
            Log.Warning("CoreManager ReportUserDataCallBack: malformed answer dropped (" + parts.Length + " parts)");
            return;
        }
        string action = parts[0], okText = parts[1], result = parts[2];
        // Only the exact text "false" means failure; "true", "False" and an empty part all count
        // as success.
        bool ok = okText != "false";
        Log.Info("CoreManager GameParam ReportUserDataCallBack action = " + action + " ok = " + ok);
        // Only the text is replaced, not the flag: a successful answer whose result fails the
        // check calls back with true and "", so a callback has to expect an empty result even when
        // ret is true.
        if (result.Length == 0 || !ToolManager.IsJson(result)) result = "";
        reportUserDataCallback.Answer(action, cb => cb(ok, result));
    }

    // Real-name verification ------------------------------------------------------------------

    public void AuthCertify(string name, string cardId, Action<int, string, int>? func)
    {
        authCertifyCallBack = func;
        Api.AuthCertify(name, cardId);
    }

    /// <summary>Answer: integer "#" text "#" integer; the callback gets the two integers around the whole payload.</summary>
    public void AuthCertifyCallBack(string info)
    {
        // Action merely fills the type parameter so that the static Split can be called; no queue
        // of that type is made.
        var parts = ActionCallbacks<Action>.Split(info, 3);
        // The length test has to come first: || stops at the first failure, so parts[2] is read
        // only when it exists.
        if (parts.Length < 3 || !ReadInt(parts[0], out var first) || !ReadInt(parts[2], out var third))
        {
            Log.Warning("CoreManager AuthCertifyCallBack: malformed answer dropped");
            return;
        }
        Log.Info("CoreManager AuthCertifyCallBack code = " + Decimal(first) + " " + Decimal(third));
        var callback = authCertifyCallBack;
        // Emptied before the call, so that a callback which starts a new AuthCertify keeps the
        // callback it files; emptying the slot afterwards would wipe it. The other single-slot
        // answers follow the same order.
        authCertifyCallBack = null;
        // For "1#done#18" the callback gets 1, the whole text "1#done#18" and 18.
        callback?.Invoke(first, info, third);
    }

    /// <summary>
    /// Accepts surrounding spaces and a leading sign, so " -3 " gives -3. An empty text, "2.5",
    /// "1,000" and a number beyond the int range return false.
    /// </summary>
    static bool ReadInt(string text, out int value)
        => int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    // Permissions -----------------------------------------------------------------------------

    public void RequestPermission(string[]? per, Action<bool, Permission>? func)
    {
        // Null and an empty array both give "", a single name is sent as it is, and several are
        // joined: "a" and "b" become "a#b".
        var joined = per == null ? "" : per.Length == 1 ? per[0] : string.Join("#", per);
        Log.Info("CoreManager RequestPermission per = " + joined);
        requestPermissionCallBack = func;
        Api.RequestPermission(joined);
    }

    /// <summary>Answer: JSON of the permission record; a blank one is ignored and the callback stays filed.</summary>
    public void RequestPermissionsCallBack(string param)
    {
        if (string.IsNullOrWhiteSpace(param))
        {
            Log.Info("RequestPermissionsCallBack ret: empty, ignored");
            return;
        }
        var record = RecordJson.Read<Permission>(param.Trim());
        if (record == null)
        {
            Log.Warning("RequestPermissionsCallBack: not a permission record, dropped");
            return;
        }
        Log.Info("RequestPermissionsCallBack ret: status = " + Decimal(record.status));
        var callback = requestPermissionCallBack;
        requestPermissionCallBack = null;
        // Only status 0 is reported as true. The record goes along in either case, so the callback
        // can tell the other statuses apart.
        callback?.Invoke(record.status == 0, record);
    }

    // Questionnaire ---------------------------------------------------------------------------

    public void OpenQuestionnaire(string url, Action<bool>? callBack)
    {
        _surveyCallback = callBack;
        Api.OpenQuestionnaire(url);
    }

    public void QuestionnaireCallBack(string info)
    {
        // Anything but the exact text "true" counts as a failure, null included. No answer is
        // dropped here, so even an odd one uses up the waiting callback.
        bool ok = info == "true";
        Log.Info("QuestionnaireCallBack info = " + (ok ? "true" : "false"));
        var callback = _surveyCallback;
        _surveyCallback = null;
        callback?.Invoke(ok);
    }

    // Question and survey pages ---------------------------------------------------------------

    public void SetQuestionCallBack(string action, QuestionCallback callFun) => dicQuestionFunc.Enqueue(action, callFun);

    public void openQuestionH5(string winId, QuestionCallback func)
    {
        // Filed under "close", so ReadPageAnswer judges the answer by its rule for that word and
        // not by the length of the info.
        SetQuestionCallBack("close", func);
        Api.openQuestionH5(winId);
    }

    public void getQuestionWinConfig(QuestionCallback func)
    {
        SetQuestionCallBack("queryPopList", func);
        Api.getQuestionWinConfig();
    }

    public void getVerForNet(QuestionCallback func)
    {
        SetQuestionCallBack("downComplete", func);
        Api.getVerForNet();
    }

    /// <summary>
    /// Returns at once, with no callback. The cast does not check the number, so a value that
    /// SurveyResState has no name for passes through as it is.
    /// </summary>
    public SurveyResState getQuestionResState() => (SurveyResState)Api.getQuestionResState();

    public void SetSurveyCallBack(string action, SurveyCallback callFun) => dicSurveyFunc.Enqueue(action, callFun);

    public void openSurveyH5(string winId, SurveyCallback func)
    {
        SetSurveyCallBack("close", func);
        Api.openSurveyH5(winId);
    }

    public void getSurveyWinConfig(SurveyCallback func)
    {
        SetSurveyCallBack("queryPopList", func);
        Api.getSurveyWinConfig();
    }

    public void getSurveyVerForNet(SurveyCallback func)
    {
        SetSurveyCallBack("downComplete", func);
        Api.getSurveyVerForNet();
    }

    public SurveyResState getSurveyResState() => (SurveyResState)Api.getSurveyResState();

    /// <summary>Answer: action "#" info.</summary>
    public void GetQuestionDataCallBack(string result)
    {
        // False means the answer was malformed and is already logged. A well-formed failure
        // returns true with success set to false, and still reaches the callback.
        if (!ReadPageAnswer("Question", result, out var action, out var success, out var info)) return;
        dicQuestionFunc.Answer(action, cb => cb(success, info));
    }

    /// <summary>Answer: action "#" info.</summary>
    public void GetSurveyDataCallBack(string result)
    {
        if (!ReadPageAnswer("Survey", result, out var action, out var success, out var info)) return;
        dicSurveyFunc.Answer(action, cb => cb(success, info));
    }

    // "close" succeeds unless its info is "0"; every other action needs at least two characters of info.
    static bool ReadPageAnswer(string page, string result, out string action, out bool success, out string info)
    {
        var parts = ActionCallbacks<Action>.Split(result, 2);
        // Read before the length check, because the out parameters must be set on the early return
        // too; this relies on Split returning at least one part.
        action = parts[0];
        info = parts.Length > 1 ? parts[1] : "";
        success = false;
        if (parts.Length < 2)
        {
            Log.Warning(page + " answer malformed, dropped");
            return false;
        }
        // "close#1" succeeds and "close#0" fails; "queryPopList#[]" succeeds because its info has
        // two characters, and "queryPopList#0" fails.
        success = action == "close" ? info != "0" : info.Length >= 2;
        Log.Info(page + " = " + action + " " + (success ? "ok" : "failed"));
        return true;
    }

    // Account level and server time -------------------------------------------------------------

    public void GetAccountLevel(Action<bool, string>? callFun)
    {
        accountLevelCallBack = callFun;
        Api.GetAccountLevel();
    }

    /// <summary>
    /// A missing level is still answered: null or "" calls back with false and "-1", so the caller
    /// is not left waiting. Any other text is passed on with true, without a check that it is a
    /// number.
    /// </summary>
    public void AccountLevelCallBack(string lev)
    {
        var callback = accountLevelCallBack;
        accountLevelCallBack = null;
        if (!string.IsNullOrEmpty(lev)) callback?.Invoke(true, lev);
        else callback?.Invoke(false, "-1");
    }

    public void GetServerTime(Action<string>? func)
    {
        dataCallFun = func;
        Api.GetServerTime();
    }

    public void DataCallBack(string info)
    {
        var callback = dataCallFun;
        dataCallFun = null;
        // Null becomes "", so the callback can rely on getting a string. There is no success flag;
        // the caller has to judge the text itself.
        callback?.Invoke(info ?? "");
    }

    // Privacy ---------------------------------------------------------------------------------

    public void SetPrivacyCallback(string action, PrivacyCallback callFun) => _privacyCallback.Enqueue(action, callFun);

    public void GetPrivacySetting(PrivacyCallback callFun)
    {
        SetPrivacyCallback("setting", callFun);
        Api.GetPrivacySetting();
    }

    public void RequirePrivacyAuthorize(PrivacyCallback callFun)
    {
        SetPrivacyCallback("authorize", callFun);
        Api.RequirePrivacyAuthorize();
    }

    public void OpenPrivacyContract(PrivacyCallback callFun)
    {
        SetPrivacyCallback("contract", callFun);
        Api.OpenPrivacyContract();
    }

    public void OnNeedPrivacyAuthorization(PrivacyCallback callFun)
    {
        SetPrivacyCallback(NeedAction, callFun);
        Api.OnNeedPrivacyAuthorization();
    }

    /// <summary>
    /// Neither this method nor DisagreePrivacy files a callback, so their callers get no result
    /// back from the call.
    /// </summary>
    public void AgreePrivacy() => Api.AgreePrivacy();
    public void DisagreePrivacy() => Api.DisagreePrivacy();

    /// <summary>Answer: action "#" ok "#" result.</summary>
    public void PrivacyCallBack(string info)
    {
        var parts = ActionCallbacks<PrivacyCallback>.Split(info, 3);
        if (parts.Length < 3)
        {
            Log.Warning("CoreManager PrivacyCallBack: malformed answer dropped (" + parts.Length + " parts)");
            return;
        }
        string action = parts[0], result = parts[2];
        // The same rule as in ReportUserDataCallBack. The result, however, is not tested for JSON
        // here and reaches the callback as it came: "setting#false#x" calls back with false and
        // "x".
        bool ok = parts[1] != "false";
        Log.Info("CoreManager GameParam PrivacyCallBack action = " + action + " ok = " + ok);
        _privacyCallback.Answer(action, cb => cb(ok, result));
    }
}
