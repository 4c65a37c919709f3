namespace Qn;

/// <summary>The core service on the native side: one named bridge call per operation.</summary>
public class CoreAndroid : CoreBase
{
    static AndroidBridge Bridge => AndroidBridge.Instance;
    static readonly object?[] None = Array.Empty<object?>();

    public override string GetChannel() => Bridge.CallFun<string>("getChannel", None) ?? "";
    public override string GetPrjid() => Bridge.CallFun<string>("getPrjid", None) ?? "";
    public override void OpenPrivacyPolicy() => Bridge.CallFun("openPrivacyPolicy");
    public override void OpenUserAgreementByWeb() => Bridge.CallFun("openUserAgreementByWeb");
    public override void InitGameConfig(int version) => Bridge.CallFun("initGameConfig", new object?[] { version });
    public override string GetConfigValue(string key) => Bridge.CallFun<string>("getConfigValue", new object?[] { key }) ?? "";
    public override string GetCustomSwitch(string key) => Bridge.CallFun<string>("getCustomSwitch", new object?[] { key }) ?? "";
    public override void ShowYXDebugDialog() => Bridge.CallFun("showYXDebugDialog");
    public override string GetPackageName() => Bridge.CallFun<string>("getPackageName", None) ?? "";
    public override string GetImei() => Bridge.CallFun<string>("getImei", None) ?? "";
    public override string GetAppid() => Bridge.CallFun<string>("getAppid", None) ?? "";
    public override string GetAppName() => Bridge.CallFun<string>("getAppName", None) ?? "";
    public override string GetLsn() => Bridge.CallFun<string>("getLsn", None) ?? "";
    public override void OpenUrl(string url) => Bridge.CallFun("openUrl", new object?[] { url });

    /// <summary>
    /// A string map as the native side takes it: a new map filled by one put per entry, in
    /// enumeration order; a missing map stays missing.
    /// </summary>
    public static Dictionary<string, string>? DicToMap(Dictionary<string, string>? dictionary)
    {
        if (dictionary == null) return null;
        var map = new Dictionary<string, string>();
        foreach (var pair in dictionary) map[pair.Key] = pair.Value;
        return map;
    }
}
