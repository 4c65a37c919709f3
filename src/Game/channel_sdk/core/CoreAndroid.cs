/*
 * Carries the core operations to the native side through the shared AndroidBridge. An override
 * hands its native name and arguments to a helper chosen by the result it needs: Call for none,
 * Text for a string, Flag for a bool and Number for an int. Dictionaries pass through DicToMap on
 * the way, and a few methods choose their argument list from the values they are given. The class
 * holds no state of its own, and what a void operation leads to is not reported by the call
 * itself.
 */
using Engine;

namespace Qn;

/// <summary>
/// The core service on the native side: each overridden operation is one bridge call, to the
/// operation's name with a lower-case first letter unless the exception table says otherwise.
/// Operations not overridden answer their default without a call.
/// </summary>
public class CoreAndroid : CoreBase
{
    /// <summary>
    /// Looked up again at each use, so this class never holds on to a bridge instance.
    /// </summary>
    static AndroidBridge Bridge => AndroidBridge.Instance;

    /// <summary>
    /// C# prefers this overload when there are no arguments, so the bridge is then called with the
    /// name alone.
    /// </summary>
    static void Call(string fun) => Bridge.CallFun(fun);
    static void Call(string fun, params object?[] args) => Bridge.CallFun(fun, args);
    /// <summary>
    /// Turns a null from the bridge into "", which keeps the promise of CoreBase that text
    /// operations answer a string. Callers therefore cannot tell a missing native value from an
    /// empty one.
    /// </summary>
    static string Text(string fun, params object?[] args) => Bridge.CallFun<string>(fun, args) ?? "";
    /// <summary>
    /// The type argument states what the native method must return. A method that answers a number
    /// has to go through Number even where the C# result is a bool, as GetIsHarmonyOs does.
    /// </summary>
    static bool Flag(string fun, params object?[] args) => Bridge.CallFun<bool>(fun, args);
    static int Number(string fun, params object?[] args) => Bridge.CallFun<int>(fun, args);

    /// <summary>
    /// No native call is needed here; the bridge is reached when an operation first uses it.
    /// </summary>
    public override void init() { }

    public override void OpenActivityPage() => Call("openActivityPage");
    public override void OpenActivityNotice() => Call("openActivityNotice");
    public override void OpenRank() => Call("openRank");
    public override void OpenUserAgreement() => Call("openUserAgreement");
    public override void OpenPrivacyPolicy() => Call("openPrivacyPolicy");
    public override void OpenUserAgreementByWeb() => Call("openUserAgreementByWeb");
    public override void OpenUserAgreementNoCompany() => Call("openUserAgreementNoCompany");
    public override void OpenFeedback() => Call("openFeedback");
    public override void OpenFeedback(string loginId, string title)
    {
        // Sends the title only when there is one. OpenFeedback("7", "") calls the native method
        // with "7" alone, and OpenFeedback("7", "Help") calls it with both, so the native side
        // must offer openFeedback with none, one and two arguments.
        if (string.IsNullOrEmpty(title)) Call("openFeedback", loginId);
        else Call("openFeedback", loginId, title);
    }
    public override void OpenMarketPlus(string url, string param) => Call("openMarketPlus", url, param);
    public override void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) => Call("sumbitRankData", userId, level, score, usedCoins, leftCoins);
    public override void SetGameName(string gameName) => Call("setGameName", gameName);

    public override string GetAppName() => Text("getAppName");
    public override string GetChannel() => Text("getChannel");
    public override string GetPrjid() => Text("getPrjid");
    public override string GetAppid() => Text("getAppid");
    public override string GetLsn() => Text("getLsn");
    public override string GetCLsn() => Text("getCLsn");
    public override string GetUuid() => Text("getUuid");
    public override string GetImsi() => Text("getImsi");
    public override string GetImei() => Text("getImei");
    public override string GetOaid() => Text("getOaid");
    public override string GetAndroidId() => Text("getAndroidId");
    public override string GetAppKey() => Text("getAppKey");
    public override int GetNetState() => Number("getNetState");
    public override string GetScreenSafeRect() => Text("getScreenSafeRect");
    /// <summary>
    /// The native name differs from the operation's: true here means that the device reports a
    /// screen cutout.
    /// </summary>
    public override bool SpecialScreenCheck() => Flag("checkHasCutout");

    /// <summary>
    /// The native name is shortened to getPkgName, so it cannot be derived from the method name.
    /// </summary>
    public override string GetPackageName() => Text("getPkgName");
    public override string GetVerName() => Text("getVerName");
    public override bool GetAuditSwitch() => Flag("getAuditSwitch");
    public override string GetCustomSwitch(string key) => Text("getCustomSwitch", key);
    /// <summary>
    /// The native side answers a number, and exactly 1 counts as true; 0, -1 or 2 all give false.
    /// </summary>
    public override bool GetIsHarmonyOs() => Number("getIsHarmonyOs") == 1;

    public override void OpenUrl(string url) => Call("openUrl", url);
    public override void OpenInnerUrl(string url) => Call("openInnerUrl", url);
    public override void OpenDialogWeb(string url, string title) => Call("openDialogWeb", url, title);
    public override void OpenActivityWeb(string url, string title) => Call("openActivityWeb", url, title);
    /// <summary>
    /// The user info crosses as a copy made by DicToMap, and null is passed on as null. The other
    /// values go over unchanged, with fireDate as a 64-bit number.
    /// </summary>
    public override void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string>? userinfo)
        => Call("notifyNotification", id, body, fireDate, unitInterval, DicToMap(userinfo));
    public override void CancleNotification(int id) => Call("cancleNotification", id);
    public override void CloseAccount() => Call("closeAccount");

    public override void InitGameConfig(int version) => Call("initGameConfig", version);
    public override string GetConfigValue(string key) => Text("getConfigValue", key);

    public override void wordFilterUpdate() => Call("wordFilterUpdate");
    public override string wordFilter(string sentence) => Text("wordFilter", sentence);
    public override void setSceneName(string name) => Call("setSceneName", name);

    public override void openQuestionH5(string winId) => Call("openQuestionH5", winId);
    public override void getQuestionWinConfig() => Call("getQuestionWinConfig");
    public override int getQuestionResState() => Number("getQuestionResState");
    public override void getVerForNet() => Call("getVerForNet");
    public override void openSurveyH5(string winId) => Call("openSurveyH5", winId);
    public override void getSurveyWinConfig() => Call("getSurveyWinConfig");
    public override int getSurveyResState() => Number("getSurveyResState");
    public override void getSurveyVerForNet() => Call("getSurveyVerForNet");
    public override string getBuyChannel() => Text("getBuyChannel");
    public override string getBuyUserId() => Text("getBuyUserId");

    public override string getAssetsFileData(string fileName) => Text("getAssetsFileData", fileName);
    public override string getUpdateInfo() => Text("getUpdateInfo");
    public override string getConfigLumiqoValue(string key) => Text("getConfigLumiqoValue", key);
    public override void setNodeInfo(string nodeInfo) => Call("setNodeInfo", nodeInfo);
    public override string getOpenGLVersion() => Text("getOpenGLVersion");
    public override int openDeepLink(string openUrl) => Number("openDeepLink", openUrl);
    public override int openZfbDp() => Number("openZfbDp");
    public override string getFyid() => Text("getFyid");
    /// <summary>
    /// Reaches the native side as setLogFlag, another name that does not follow from the method's.
    /// </summary>
    public override void setIsShowLog(bool flag) => Call("setLogFlag", flag);

    public override void ReportUserData(string openId, string json) => Call("reportUserData", json);
    public override void GetReportUserData(string openId) => Call("getReportUserData");

    /// <summary>
    /// The item list crosses as text here and as a map in the next overload. Both use the native
    /// name gameSystemLogin with the other values in the same order, so a change to that order has
    /// to be made in both.
    /// </summary>
    public override void gameSystemLogin(string pwd, string email, string userName, int lv, int level, int gold, int accountType, string itemList, string wxId, string wxName, string wxHead, bool force)
        => Call("gameSystemLogin", pwd, email, userName, lv, level, gold, accountType, itemList, wxId, wxName, wxHead);
    public override void gameSystemLogin(string pwd, string email, string userName, int lv, int level, int gold, int accountType, Dictionary<string, string>? itemList, string wxId, string wxName, string wxHead)
        => Call("gameSystemLogin", pwd, email, userName, lv, level, gold, accountType, DicToMap(itemList), wxId, wxName, wxHead);
    /// <summary>
    /// Fills the full query with blanks: "" for text and 0 for numbers, which makes the account
    /// type 0, the value of AccountType.Travel. The "" in the item list position also selects the
    /// text overload; a null there would fit the dictionary overload equally well and would not
    /// compile.
    /// </summary>
    public override void gameSystemQuery(string loginId)
        => gameSystemQuery(loginId, "", "", "", 0, 0, 0, 0, "", "", "", "");
    /// <summary>
    /// Has the same native name and argument order as the text overload that follows; the items
    /// alone differ, crossing as a copied map.
    /// </summary>
    public override void gameSystemQuery(string loginId, string pwd, string email, string userName, int lv, int level, int gold, int accountType, Dictionary<string, string>? itemList, string wxId, string wxName, string wxHead)
        => Call("gameSystemQuery", loginId, pwd, email, userName, lv, level, gold, accountType, DicToMap(itemList), wxId, wxName, wxHead);
    public override void gameSystemQuery(string loginId, string pwd, string email, string userName, int lv, int level, int gold, int accountType, string itemList, string wxId, string wxName, string wxHead)
        => Call("gameSystemQuery", loginId, pwd, email, userName, lv, level, gold, accountType, itemList, wxId, wxName, wxHead);
    /// <summary>
    /// The two report overloads differ in how the items travel, as a map here and as text in the
    /// next. In both, the gold and tool logs come last.
    /// </summary>
    public override void gameSystemReport(string loginId, int lv, int level, int gold, Dictionary<string, string>? itemList, string goldLog, string toolLog)
        => Call("gameSystemReport", loginId, lv, level, gold, DicToMap(itemList), goldLog, toolLog);
    public override void gameSystemReport(string loginId, int lv, int level, int gold, string itemList, string goldLog, string toolLog)
        => Call("gameSystemReport", loginId, lv, level, gold, itemList, goldLog, toolLog);
    public override void gameSystemBind(string loginId, string accountId, string verifyCode, string accountHead, string accountName, int accountType)
        => Call("gameSystemBind", loginId, accountId, verifyCode, accountHead, accountName, accountType);
    /// <summary>
    /// The version is compared as text by character code, and null counts as "". So null, "1.9" and
    /// "2" itself send the address alone, while "2.1" sends both values, because a longer text that
    /// starts with "2" ranks above it.
    /// </summary>
    public override void setGameSystemUrl(string url, string version)
    {
        url ??= "";
        // Makes the address end in exactly the slash it needs without doubling one: "host/api"
        // becomes "host/api/", and "host/api/" stays as it is. A null or empty address becomes
        // "/".
        if (!url.EndsWith("/", StringComparison.Ordinal)) url += "/";
        // Older native sides take the address alone; the version goes only to newer ones.
        if (string.CompareOrdinal(version ?? "", "2") > 0) Call("setGameSystemUrl", url, version);
        else Call("setGameSystemUrl", url);
    }

    public override bool IsExistModule(string moduleName) => Flag("isExistModule", moduleName);
    public override void ShowYXDebugDialog() => Call("showYXDebugDialog");
    /// <summary>
    /// The value is called a login id on this side and an account id on the native side, hence the
    /// native name setAccountId.
    /// </summary>
    public override void SetLoginId(string accountId) => Call("setAccountId", accountId);
    public override void GetMailConfig(string userId) => Call("getMailConfig", userId);
    public override void GetBlackConfig(string userId) => Call("getBlackConfig", userId);

    public override void SetAuthForceClose(bool isForce) => Call("setAuthForceClose", isForce);
    /// <summary>
    /// The native name has no "get" in front, and the number is handed back without being
    /// interpreted here. AuthCertify also departs from its own name and calls certification.
    /// </summary>
    public override int GetAuthState() => Number("authState");
    public override void AuthCertify(string name, string cardId) => Call("certification", name, cardId);
    public override void GameHolidays() => Call("gameHolidays");
    public override void PullLaunchAppList(string url) => Call("pullLaunchAppList", url);
    /// <summary>
    /// This native name keeps its capital first letter. Changing it to match its neighbours would
    /// address a different method, since Java names are case-sensitive.
    /// </summary>
    public override void OpenWebGLGame(string url) => Call("OpenWebGLGame", url);
    public override void ReportAbTestAction(string action) => Call("reportAbTestAction", action);

    public override bool IdentityCardVerification(string cardId) => Flag("identityCardVerification", cardId);

    /// <summary>
    /// The native name is plural, although a single permission string is passed. GrantedPermission,
    /// which asks about the state, uses the singular form.
    /// </summary>
    public override void RequestPermission(string per) => Call("requestPermissions", per);
    public override bool GrantedPermission(string per) => Flag("grantedPermission", per);
    public override string GetLaunchOption() => Text("getLaunchOption");
    /// <summary>
    /// Adds a third argument, fixed to true, that callers of this method cannot set.
    /// </summary>
    public override void OpenClientCenter(string title, string loginId) => Call("openClientCenter", title, loginId, true);
    public override void GetLocationInfo() => Call("getLocationInfo");
    public override void OpenQuestionnaire(string url) => Call("openQuestionnaire", url);
    public override bool OpenNotificationSettings() => Flag("openNotificationSettings");
    public override void OpenDB() => Call("openDB");
    public override string GetCity() => Text("getCity");
    public override string GetIp() => Text("getIp");

    public override void GetLoginNoticeConfig() => Call("getLoginNoticeConfig");
    public override void GetGameNoticeConfig() => Call("getGameNoticeConfig");
    public override void GetAccountLevel() => Call("getAccountLevel");
    public override string GetHostUrl(string host, string pro) => Text("getHostUrl", host, pro);
    public override void SetDebug(bool isDebug) => Call("setDebug", isDebug);

    /// <summary>
    /// A string map as the native side takes it: a new map filled by one put per entry, in
    /// enumeration order; a missing map stays missing.
    /// </summary>
    public static Dictionary<string, string>? DicToMap(Dictionary<string, string>? dictionary)
    {
        // Null stays null, not an empty map, so the native side can still tell "no items" from "an
        // empty list of items".
        if (dictionary == null) return null;
        var map = new Dictionary<string, string>();
        // Key and value are copied as they are, so {"coin": "5"} gives a new map with that one
        // entry. Later changes to the caller's dictionary do not reach the copy.
        foreach (var pair in dictionary) map[pair.Key] = pair.Value;
        return map;
    }
}
