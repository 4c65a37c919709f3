/*
 * Defines the core operations as virtual methods that can be called without any platform behind
 * them: the void ones do nothing and the others answer a fixed value. CoreAndroid derives from
 * this class and overrides those it can pass to the native side; for the rest, the defaults here
 * are also its behaviour. A changed default therefore affects CoreAndroid wherever it has no
 * override. An override must repeat the signature exactly, and several operations have overloads
 * that differ in little more than the type of the item list.
 */
using Engine;

namespace Qn;

/// <summary>
/// The core service's interface object: every core operation, in catalogue order, with its
/// do-nothing default. Text answers "", bool false and int 0 unless marked otherwise.
/// </summary>
public class CoreBase
{
    /// <summary>
    /// Empty, so a plain instance is ready for use without being initialised.
    /// </summary>
    public virtual void init() { }

    // Pages and ranking
    public virtual void OpenActivityPage() { }
    public virtual void OpenActivityNotice() { }
    public virtual void OpenRank() { }
    public virtual void OpenUserAgreement() { }
    public virtual void OpenPrivacyPolicy() { }
    public virtual void OpenUserAgreementByWeb() { }
    public virtual void OpenUserAgreementNoCompany() { }
    public virtual void OpenFeedback() { }
    /// <summary>
    /// A separate overload, not a longer form of the one before: overriding one leaves the other
    /// doing nothing.
    /// </summary>
    public virtual void OpenFeedback(string loginId, string title) { }
    public virtual void OpenMarketPlus(string url, string param) { }
    public virtual void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) { }
    public virtual void SetGameName(string gameName) { }

    // Identifiers and device
    public virtual string GetAppName() => "";
    public virtual string GetChannel() => "";
    public virtual string GetPrjid() => "";
    public virtual string GetAppid() => "";
    public virtual string GetLsn() => "";
    public virtual string GetCLsn() => "";
    public virtual string GetUuid() => "";
    public virtual string GetImsi() => "";
    public virtual string GetImei() => "";
    public virtual string GetOaid() => "";
    public virtual string GetAndroidId() => "";
    public virtual string GetAppKey() => "";
    /// <summary>
    /// Departs from the usual int default of 0, so a caller that tests for 0 does not match this
    /// answer.
    /// </summary>
    public virtual int GetNetState() => -1;
    public virtual string GetScreenSafeRect() => "";
    /// <summary>
    /// The default is true, unlike that of most bool operations here. CoreAndroid answers this from
    /// its cutout check, so without an override the screen counts as having a cutout.
    /// </summary>
    public virtual bool SpecialScreenCheck() => true;

    // App and switches
    public virtual string GetPackageName() => "";
    public virtual string GetVerName() => "";
    /// <summary>
    /// Reports the switch as on until an implementation supplies the real value; code that depends
    /// on it being off does not run on this default.
    /// </summary>
    public virtual bool GetAuditSwitch() => true;
    /// <summary>
    /// The answer is "" for any key, so a caller cannot tell an unknown switch from one that is set
    /// to empty text.
    /// </summary>
    public virtual string GetCustomSwitch(string key) => "";
    public virtual bool GetIsHarmonyOs() => false;

    // Links and notifications
    public virtual void OpenUrl(string url) { }
    public virtual void OpenInnerUrl(string url) { }
    public virtual void OpenDialogWeb(string url, string title) { }
    public virtual void OpenActivityWeb(string url, string title) { }
    public virtual void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string>? userinfo) { }
    public virtual void CancleNotification(int id) { }
    /// <summary>
    /// CoreAndroid overrides the cancel by id but not this one, so this empty body is what runs
    /// there as well. The same holds for Fastmark and JumpComment below.
    /// </summary>
    public virtual void CancleNotificationAll() { }
    public virtual bool Fastmark() => false;
    public virtual void JumpComment() { }
    public virtual void CloseAccount() { }

    // Remote parameters
    public virtual void InitGameConfig(int version) { }
    /// <summary>
    /// Gives "" whatever the key. A caller that parses the answer as a number needs its own
    /// fallback for empty text.
    /// </summary>
    public virtual string GetConfigValue(string key) => "";

    // Word filter and scene
    public virtual void wordFilterUpdate() { }
    /// <summary>
    /// Answers "" and does not hand the sentence back, so the text passed in does not come through
    /// this default.
    /// </summary>
    public virtual string wordFilter(string sentence) => "";
    public virtual void setSceneName(string name) { }

    // Question and survey pages, attribution
    public virtual void openQuestionH5(string winId) { }
    public virtual void getQuestionWinConfig() { }
    /// <summary>
    /// Here 0 is just the default answer. In CoreAndroid the number comes from the native side, as
    /// it does for the survey state below.
    /// </summary>
    public virtual int getQuestionResState() => 0;
    public virtual void getVerForNet() { }
    public virtual void openSurveyH5(string winId) { }
    public virtual void getSurveyWinConfig() { }
    public virtual int getSurveyResState() => 0;
    public virtual void getSurveyVerForNet() { }
    public virtual string getBuyChannel() => "";
    public virtual string getBuyUserId() => "";

    // Assets and platform values
    public virtual string getAssetsFileData(string fileName) => "";
    public virtual string getUpdateInfo() => "";
    public virtual string getConfigLumiqoValue(string key) => "";
    public virtual void setNodeInfo(string nodeInfo) { }
    public virtual string getOpenGLVersion() => "";
    /// <summary>
    /// The number is the native side's answer in CoreAndroid; here the link is ignored and 0 comes
    /// back in each case.
    /// </summary>
    public virtual int openDeepLink(string openUrl) => 0;
    public virtual int openZfbDp() => 0;
    public virtual string getFyid() => "";
    public virtual void setIsShowLog(bool flag) { }

    // User data
    public virtual void ReportUserData(string openId, string json) { }
    public virtual void GetReportUserData(string openId) { }
    /// <summary>
    /// This and the next four operations, down to ReceiveAwardUserData, have no override in
    /// CoreAndroid, so calling them there makes no native call.
    /// </summary>
    public virtual void UpdateWxInfoUserData(string openId, string wxHead, string nickName, string dataType) { }
    public virtual void ShareConfigUserData(string openId) { }
    public virtual void UpScoreUserData(string openId, string score) { }
    public virtual void RankListUserData(string openId, string pageNum) { }
    public virtual void ReceiveAwardUserData(string openId, string posId) { }

    // Account service
    public virtual void gameSystemLogin(string pwd, string email, string userName, int lv, int level, int gold, int accountType, string itemList, string wxId, string wxName, string wxHead, bool force) { }
    /// <summary>
    /// Has one argument fewer than the text overload, which ends in force, so the number of
    /// arguments already tells the two apart, even when the item list is null.
    /// </summary>
    public virtual void gameSystemLogin(string pwd, string email, string userName, int lv, int level, int gold, int accountType, Dictionary<string, string>? itemList, string wxId, string wxName, string wxHead) { }
    public virtual void gameSystemExchangeData(string loginId, int lv, int level, int gold, string itemList, string wxId, string wxName, string wxHead) { }
    /// <summary>
    /// In CoreAndroid this short form calls the full text overload with blank values, so both end
    /// in the same native method.
    /// </summary>
    public virtual void gameSystemQuery(string loginId) { }
    /// <summary>
    /// Has as many arguments as the text overload that follows, and the item list is the single
    /// difference. A bare null in that place is ambiguous to the compiler and needs a cast or a
    /// typed variable.
    /// </summary>
    public virtual void gameSystemQuery(string loginId, string pwd, string email, string userName, int lv, int level, int gold, int accountType, Dictionary<string, string>? itemList, string wxId, string wxName, string wxHead) { }
    public virtual void gameSystemQuery(string loginId, string pwd, string email, string userName, int lv, int level, int gold, int accountType, string itemList, string wxId, string wxName, string wxHead) { }
    /// <summary>
    /// The same rule applies to the two report overloads: the type of the item list decides which
    /// one is called.
    /// </summary>
    public virtual void gameSystemReport(string loginId, int lv, int level, int gold, Dictionary<string, string>? itemList, string goldLog, string toolLog) { }
    public virtual void gameSystemReport(string loginId, int lv, int level, int gold, string itemList, string goldLog, string toolLog) { }
    public virtual void gameSystemBind(string loginId, string accountId, string verifyCode, string accountHead, string accountName, int accountType) { }
    /// <summary>
    /// The implementation in CoreAndroid completes the address with a closing slash and decides
    /// from the version whether to send it; nothing of that happens here.
    /// </summary>
    public virtual void setGameSystemUrl(string url, string version) { }
    /// <summary>
    /// From here to gameSystemGetServerTime the operations are not overridden in CoreAndroid, so
    /// they do nothing there either.
    /// </summary>
    public virtual void gameSystemInviteShare(string loginId) { }
    public virtual void gameSystemInviteAward(string loginId, string posId) { }
    public virtual void gameSystemGiftPanel(string loginId) { }
    public virtual void gameSystemGiftShare(string loginId) { }
    public virtual void gameSystemGiftEnter(string loginId) { }
    public virtual void gameSystemGiftAward(string loginId, string awardType, string giftId, string shareGiftInfo) { }
    public virtual void gameSystemShareAppMessage(string info) { }
    public virtual void gameSystemUpdateWxInfo(string loginId, string wxName, string wxHead) { }
    public virtual void gameSystemGetRankConfig(string loginId) { }
    public virtual void gameSystemUpdateRankScore(string loginId, string rankId, int score) { }
    public virtual void gameSystemGetRankList(string loginId, string rankId, int pageNum) { }
    public virtual void gameSystemLockLogin(string loginId) { }
    public virtual void gameSystemGetServerTime() { }

    // Mini-game platform and service values
    public virtual void miniGameInit(string appid, string appKey, string offerId, string cloudEnv, int payRate, string gravityEngineToken, bool isRelax) { }
    public virtual void setUserDataUrl(string url, int ver) { }
    public virtual void setSubscribe(string templateId, string noticeTime) { }
    public virtual void closeAutoAlertUserAuth() { }
    public virtual void realNameAuthStart() { }
    /// <summary>
    /// An empty code is the answer in CoreAndroid as well, which does not override this method.
    /// </summary>
    public virtual string GetOpenCode() => "";
    /// <summary>
    /// Answers true for any module name, so on this default a check for a module always passes.
    /// CoreAndroid replaces it with the native side's own answer.
    /// </summary>
    public virtual bool IsExistModule(string moduleName) => true;
    public virtual void ShowYXDebugDialog() { }
    public virtual void SetLoginId(string accountId) { }
    /// <summary>
    /// The function name and the three arguments have no effect on this answer: the result is ""
    /// for any call.
    /// </summary>
    public virtual string FyCallFuncReturn(string funcName, string arg1, string arg2, string arg3) => "";
    public virtual void GetMiniPushConfig() { }
    public virtual void navigateToMiniProgram(string eventId, string placement, string pushAppID, string openPath, string extraData, string envVersion, string shortLink) { }
    public virtual void GetServerTime() { }
    public virtual string GetUserCode() => "";
    public virtual void GetMailConfig(string userId) { }
    public virtual void GetBlackConfig(string userId) { }

    // Real-name verification and launch
    public virtual void SetAuthForceClose(bool isForce) { }
    /// <summary>
    /// A fixed 0 that does not change after AuthCertify, because the operations here keep no state.
    /// </summary>
    public virtual int GetAuthState() => 0;
    public virtual void AuthCertify(string name, string cardId) { }
    public virtual void GameHolidays() { }
    public virtual void SetServeTimeUrl(string url) { }
    public virtual void PullLaunchAppList(string url) { }
    public virtual void OpenWebGLGame(string url) { }
    public virtual void ReportAbTestAction(string action) { }

    // Native buttons and overlays
    public virtual void GameClubButtonCreate(RectTransform? trans, GameClubBase? param) { }
    /// <summary>
    /// The button operations in this group remember nothing, so hiding, showing or destroying a
    /// button that was never created has no effect here. CoreAndroid overrides none of them.
    /// </summary>
    public virtual void GameClubButtonDestroy() { }
    public virtual void GameClubButtonHide() { }
    public virtual void GameClubButtonShow() { }
    public virtual void GameClubButtonOffTap() { }
    /// <summary>
    /// Both parameters are declared nullable, so an override has to cope with a missing position as
    /// well as missing settings.
    /// </summary>
    public virtual void FeedbackButtonCreate(RectTransform? trans, GameClubBase? param) { }
    public virtual void FeedbackButtonDestroy() { }
    public virtual void FeedbackButtonHide() { }
    public virtual void FeedbackButtonShow() { }
    public virtual void FeedbackButtonOffTap() { }
    public virtual void MsgSecCheck(string content, string scene, string openid, string title, string nickname, string signature) { }
    /// <summary>
    /// Answers false without looking at the number, so on this default no card id passes.
    /// CoreAndroid asks the native side instead.
    /// </summary>
    public virtual bool IdentityCardVerification(string cardId) => false;
    public virtual void OpenPrivacy(Image? rawImage, string company, string title, string color, bool isShowHeader) { }
    public virtual void HidePrivacy() { }
    public virtual void ShowLoginTip(Image? rawImage) { }
    public virtual void HideLoginTip() { }

    // Permissions and device services
    public virtual void RequestPermission(string per) { }
    /// <summary>
    /// Treats any permission as not granted. RequestPermission above does nothing, so asking first
    /// does not change this answer.
    /// </summary>
    public virtual bool GrantedPermission(string per) => false;
    public virtual string GetLaunchOption() => "";
    public virtual void OpenClientCenter(string title, string loginId) { }
    public virtual void InitMockConfig(string appid, string prjId, string appKey) { }
    public virtual void GetLocationInfo() { }
    public virtual void OpenQuestionnaire(string url) { }
    /// <summary>
    /// The answer false goes with the fact that no settings page is opened here.
    /// </summary>
    public virtual bool OpenNotificationSettings() => false;
    public virtual void OpenDB() { }
    public virtual string GetCity() => "";
    public virtual string GetIp() => "";
    /// <summary>
    /// This operation and the next three, down to AddQuery, are also left at their empty defaults
    /// by CoreAndroid.
    /// </summary>
    public virtual void ReportSubscribe(string url, string templateId) { }
    public virtual void ChooseMedia() { }
    public virtual void UpLoadFile(string path) { }
    public virtual void AddQuery(string query) { }

    // Exit, notices, account level, hosts, privacy, debug
    public virtual bool IsSupportExit() => false;
    /// <summary>
    /// Matches the empty RestartMiniProgram that follows: the answer says no, and a call has no
    /// effect. An override that makes one of them work has to keep the other in step.
    /// </summary>
    public virtual bool IsSupportRestart() => false;
    public virtual void RestartMiniProgram() { }
    public virtual void ExitMiniProgram() { }
    public virtual void GetLoginNoticeConfig() { }
    public virtual void GetGameNoticeConfig() { }
    public virtual bool IsNewUser() => false;
    public virtual void GetAccountLevel() { }
    public virtual string GetHostUrl(string host, string pro) => "";
    public virtual string GetDataCdn() => "";
    /// <summary>
    /// Hands back the caller's own value and ignores the key: GetItem("volume", "5") gives "5".
    /// CoreAndroid does not override it, so the same result comes back there.
    /// </summary>
    public virtual string GetItem(string key, string value) => value;
    /// <summary>
    /// The privacy operations from here to DisagreePrivacy are independent empty steps. Agreeing or
    /// disagreeing is not recorded, and CoreAndroid adds no behaviour to them.
    /// </summary>
    public virtual void GetPrivacySetting() { }
    public virtual void RequirePrivacyAuthorize() { }
    public virtual void OpenPrivacyContract() { }
    public virtual void OnNeedPrivacyAuthorization() { }
    public virtual void AgreePrivacy() { }
    public virtual void DisagreePrivacy() { }
    public virtual void SetDebug(bool isDebug) { }
}
