namespace Qn;

/// <summary>
/// The core service's interface object with do-nothing defaults. Holds the operations the
/// framework calls today; the full catalogue is completed elsewhere.
/// </summary>
public class CoreBase
{
    public virtual void init() { }
    public virtual string GetChannel() => "";
    public virtual string GetPrjid() => "";
    public virtual void OpenPrivacyPolicy() { }
    public virtual void OpenUserAgreementByWeb() { }
    public virtual void InitGameConfig(int version) { }
    public virtual string GetConfigValue(string key) => "";
    public virtual string GetCustomSwitch(string key) => "";
    public virtual void ShowYXDebugDialog() { }
    public virtual string GetPackageName() => "";
    public virtual string GetImei() => "";
    public virtual string GetAppid() => "";
    public virtual string GetAppName() => "";
    public virtual string GetLsn() => "";
    public virtual void OpenUrl(string url) { }
}
