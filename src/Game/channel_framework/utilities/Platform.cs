/*
 * Forwards calls to the channel SDK's managers and keeps a cache of the game parameters. While a
 * manager has no instance, text queries give an empty string, yes-or-no queries give false and
 * commands do nothing. For parameters, GetGameConfigs stores a callback, onGameParamFectched marks
 * them as available and calls it, and GetGameParamValue then reads and caches values one by one.
 */
using Engine;

namespace Zr;

/// <summary>The framework's road to the channel SDK's core, payment-side and tool services.</summary>
public static class Platform
{
    static Platform() => ProcessState.Join(typeof(Platform), () => { GameConfigs.Clear(); IsGameParamsGot = false; _cbGetGameParams = null; });

    public static bool IsGameParamsGot;
    static Action<bool>? _cbGetGameParams;
    public static readonly Dictionary<string, string> GameConfigs = new();

    /// <summary>
    /// The fallback covers both a missing instance and a null answer, here and in the queries
    /// below.
    /// </summary>
    public static string GetChannel() => Qn.CoreManager.Instance?.GetChannel() ?? "";
    public static string GetPrjid() => Qn.CoreManager.Instance?.GetPrjid() ?? "";
    public static string GetProjectId() => GetPrjid();
    public static bool IsSupportExit() => Qn.PayManager.Instance?.IsSupportExit() ?? false;
    public static void OpenExitGame() => Qn.PayManager.Instance?.OpenExitGame();
    public static void OpenPrivacyPolicy() => Qn.CoreManager.Instance?.OpenPrivacyPolicy();
    public static void OpenUserAgreementByWeb() => Qn.CoreManager.Instance?.OpenUserAgreementByWeb();
    public static void OpenMoreGame() => Qn.PayManager.Instance?.OpenMoreGame();
    public static string GetPackageName() => Qn.CoreManager.Instance?.GetPackageName() ?? "";
    public static string GetImei() => Qn.CoreManager.Instance?.GetImei() ?? "";
    public static string GetAppId() => Qn.CoreManager.Instance?.GetAppid() ?? "";
    public static string GetAppName() => Qn.CoreManager.Instance?.GetAppName() ?? "";
    public static string GetLsn() => Qn.CoreManager.Instance?.GetLsn() ?? "";
    public static string GetAppkey() => "";
    public static void OpenURL(string url) => Qn.CoreManager.Instance?.OpenUrl(url);
    public static void ShowToast(string msg) => Qn.ToolManager.Instance?.ShowToast(msg);

    public static void ShockPhone()
    {
        // If the SDK call throws, the exception is swallowed and Haptics vibrates instead.
        try { Qn.ToolManager.Instance?.ShockPhone(); }
        catch (Exception) { Haptics.Vibrate(); }
    }

    public static void ShockPhoneTime(long time) => Qn.ToolManager.Instance?.ShockPhoneTime(time);

    /// <summary>Keeps the callback for a later answer; sends no request.</summary>
    public static void GetGameConfigs(Action<bool> callback, int version)
    {
        _cbGetGameParams = callback;
        IsGameParamsGot = false;
    }

    public static void onGameParamFectched(bool result)
    {
        // Values cached under an earlier answer are dropped, and the flag is set before the
        // callback so that the callback can already read parameters. The flag goes up for a false
        // result too.
        GameConfigs.Clear();
        IsGameParamsGot = true;
        _cbGetGameParams?.Invoke(result);
    }

    public static string GetGameParamValue(string key, string defValue)
    {
        Log.Info("@@@@@@@@@@@@@@@@@@ GetGameParamValue(" + key + ")");
        // Before the answer the default is returned but not cached, so a later call can still get
        // the channel's value.
        if (!IsGameParamsGot) return defValue;
        if (GameConfigs.TryGetValue(key, out var cached)) return cached;
        // Inside the editor no channel answers: the default is stored.
        var value = AppInfo.IsEditor ? "" : (Qn.CoreManager.Instance?.GetConfigValue(key) ?? "").Trim();
        // A missing or blank value is cached as the first caller's default: after asking with "5",
        // a call with "7" also gets "5" until the cache is cleared. A channel value of " 3 " is
        // kept as "3".
        if (value.Length == 0) value = defValue;
        GameConfigs[key] = value;
        return value;
    }
}
