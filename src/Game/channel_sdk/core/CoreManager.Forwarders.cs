/*
 * Lets callers reach the channel's interface object through the manager, with one call per method
 * and with arguments and return values passed on unchanged. Api gives the object that init
 * creates, or a new plain CoreBase on each use while there is none, so these methods do not meet a
 * null interface. State kept in such a temporary object does not last until the next call, which
 * is why init belongs before the setters. No callback is filed here.
 */
using Engine;

namespace Qn;

/// <summary>The core operations the manager hands straight to its interface object.</summary>
public sealed partial class CoreManager
{
    public void OpenActivityPage() => Api.OpenActivityPage();
    public void OpenActivityNotice() => Api.OpenActivityNotice();
    public void OpenRank() => Api.OpenRank();
    public void OpenUserAgreement() => Api.OpenUserAgreement();
    public void OpenPrivacyPolicy() => Api.OpenPrivacyPolicy();
    public void OpenUserAgreementByWeb() => Api.OpenUserAgreementByWeb();
    public void OpenUserAgreementNoCompany() => Api.OpenUserAgreementNoCompany();
    public void OpenFeedback() => Api.OpenFeedback();
    public void OpenFeedback(string loginId, string title) => Api.OpenFeedback(loginId, title);
    public void OpenMarketPlus(string url, string param) => Api.OpenMarketPlus(url, param);
    /// <summary>
    /// Spelled as in the interface, so correcting the name means changing CoreBase, its overrides
    /// and the callers together.
    /// </summary>
    public void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) => Api.SumbitRankData(userId, level, score, usedCoins, leftCoins);
    public void SetGameName(string gameName) => Api.SetGameName(gameName);

    public string GetAppName() => Api.GetAppName();
    /// <summary>
    /// getGameConfigXmlByKey compares this name with the element names in the configuration asset,
    /// so it decides which channel's values are read.
    /// </summary>
    public string GetChannel() => Api.GetChannel();
    public string GetPrjid() => Api.GetPrjid();
    public string GetAppid() => Api.GetAppid();
    public string GetLsn() => Api.GetLsn();
    public string GetCLsn() => Api.GetCLsn();
    public string GetUuid() => Api.GetUuid();
    public string GetImsi() => Api.GetImsi();
    public string GetImei() => Api.GetImei();
    public string GetOaid() => Api.GetOaid();
    public string GetAndroidId() => Api.GetAndroidId();
    public string GetAppKey() => Api.GetAppKey();
    /// <summary>
    /// Handed on as a bare number; unlike getQuestionResState, no enum names its values.
    /// </summary>
    public int GetNetState() => Api.GetNetState();
    public bool SpecialScreenCheck() => Api.SpecialScreenCheck();

    public string GetPackageName() => Api.GetPackageName();
    public string GetVerName() => Api.GetVerName();
    public bool GetAuditSwitch() => Api.GetAuditSwitch();
    /// <summary>
    /// GetRedPacketSwitch reads the same interface method with the key "redpacket".
    /// </summary>
    public string GetCustomSwitch(string key) => Api.GetCustomSwitch(key);
    public bool GetIsHarmonyOs() => Api.GetIsHarmonyOs();

    public void OpenUrl(string url) => Api.OpenUrl(url);
    public void OpenInnerUrl(string url) => Api.OpenInnerUrl(url);
    public void OpenDialogWeb(string url, string title) => Api.OpenDialogWeb(url, title);
    public void OpenActivityWeb(string url, string title) => Api.OpenActivityWeb(url, title);
    /// <summary>
    /// The fire date and the interval are passed on without conversion or range check. A caller who
    /// may want to cancel a single notification has to keep the id for CancleNotification.
    /// </summary>
    public void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string>? userinfo) => Api.NotifyNotification(id, body, fireDate, unitInterval, userinfo);
    public void CancleNotification(int id) => Api.CancleNotification(id);
    public void CancleNotificationAll() => Api.CancleNotificationAll();
    public bool Fastmark() => Api.Fastmark();
    public void JumpComment() => Api.JumpComment();
    public void CloseAccount() => Api.CloseAccount();

    public string GetConfigValue(string key) => Api.GetConfigValue(key);

    public void wordFilterUpdate() => Api.wordFilterUpdate();
    public string wordFilter(string sentence) => Api.wordFilter(sentence);

    public string getBuyChannel() => Api.getBuyChannel();
    public string getBuyUserId() => Api.getBuyUserId();
    /// <summary>
    /// This and GetBuyUserId repeat the two lower-case methods above; change both spellings
    /// together, or callers get different results by the name they use.
    /// </summary>
    public string GetBuyChannel() => Api.getBuyChannel();
    public string GetBuyUserId() => Api.getBuyUserId();

    /// <summary>
    /// getGameConfigXmlByKey takes its XML from the same interface method and treats null and "" as
    /// having no value.
    /// </summary>
    public string getAssetsFileData(string fileName) => Api.getAssetsFileData(fileName);
    public string getConfigLumiqoValue(string key) => Api.getConfigLumiqoValue(key);
    public string getOpenGLVersion() => Api.getOpenGLVersion();
    public string getFyid() => Api.getFyid();
    public string GetFyid() => Api.getFyid();
    public void setIsShowLog(bool flag) => Api.setIsShowLog(flag);

    public void setGameSystemUrl(string url, string version) => Api.setGameSystemUrl(url, version);
    /// <summary>
    /// The version is an int here but a string in setGameSystemUrl.
    /// </summary>
    public void SetUserDataUrl(string url, int ver) => Api.setUserDataUrl(url, ver);
    public void CloseAutoAlertUserAuth() => Api.closeAutoAlertUserAuth();
    public void RealNameAuthStart() => Api.realNameAuthStart();
    public bool IsExistModule(string moduleName) => Api.IsExistModule(moduleName);
    public void ShowYXDebugDialog() => Api.ShowYXDebugDialog();
    public void SetLoginId(string accountId) => Api.SetLoginId(accountId);

    public void SetAuthForceClose(bool isForce) => Api.SetAuthForceClose(isForce);
    /// <summary>
    /// Reads the interface's GetAuthState; follow that name when tracing the value.
    /// </summary>
    public int GetAuthSwith() => Api.GetAuthState();
    public void GameHolidays() => Api.GameHolidays();
    public void SetServeTimeUrl(string url) => Api.SetServeTimeUrl(url);
    public void PullLaunchAppList(string url) => Api.PullLaunchAppList(url);
    public void OpenWebGLGame(string url) => Api.OpenWebGLGame(url);
    public void ReportAbTestAction(string action) => Api.ReportAbTestAction(action);
    /// <summary>
    /// Returns its verdict at once, whereas AuthCertify also takes a name and is answered later
    /// through AuthCertifyCallBack.
    /// </summary>
    public bool IdentityCardVerification(string cardId) => Api.IdentityCardVerification(cardId);

    /// <summary>
    /// Takes one permission and returns at once; RequestPermission takes several and answers
    /// through its callback.
    /// </summary>
    public bool GrantedPermission(string per) => Api.GrantedPermission(per);
    public void OpenClientCenter(string title, string loginId) => Api.OpenClientCenter(title, loginId);
    public bool OpenNotificationSettings() => Api.OpenNotificationSettings();
    public void OpenDB() => Api.OpenDB();
    public string GetCity() => Api.GetCity();
    public string GetIp() => Api.GetIp();

    /// <summary>
    /// RestartMiniProgram and ExitMiniProgram below do not consult these two checks, so a caller
    /// that depends on the support has to ask first.
    /// </summary>
    public bool IsSupportExit() => Api.IsSupportExit();
    public bool IsSupportRestart() => Api.IsSupportRestart();
    public void RestartMiniProgram() => Api.RestartMiniProgram();
    public void ExitMiniProgram() => Api.ExitMiniProgram();
    public string GetHostUrl(string host, string pro) => Api.GetHostUrl(host, pro);
    public string GetDataCdn() => Api.GetDataCdn();
    public string GetItem(string key, string value) => Api.GetItem(key, value);
    public void SetDebug(bool isDebug) => Api.SetDebug(isDebug);
}
