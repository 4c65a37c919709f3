using System.Globalization;
using Engine;

namespace Qn;

/// <summary>
/// The native side of the desktop edition, answering as a channel device would: placements are
/// ready unless the settings say otherwise, rewarded videos and interstitials play as a
/// full-window overlay for a few seconds and then answer "VideoCallBack" (closing early answers
/// failure), remote parameters and the channel name come from the settings file, analytics go
/// to the log, and everything else answers its documented default. Answers are messages
/// delivered on the main thread at the start of a later frame.
/// </summary>
public sealed class DesktopNativeSide : INativeSide
{
    const string AdManagerObject = "ADManager";
    const string CoreManagerObject = "CoreManager";

    NativeSideSettings? _settings;

    public DesktopNativeSide(NativeSideSettings? settings = null) => _settings = settings;

    public NativeSideSettings Settings => _settings ??= NativeSideSettings.Load();

    /// <summary>Overrides how long an ad plays (headless runs use 0 or a set time).</summary>
    public float AdSeconds { get => Settings.adSeconds; set => Settings.adSeconds = value; }

    /// <summary>Sets whether a placement reports ready.</summary>
    public void SetReady(string placement, bool ready) => Settings.adReady[placement] = ready;

    public bool HasClass(string className) => className == AndroidBridge.BridgeClassName;
    public bool HasActivity => true;

    public object? CallActivity(string method, object?[] args) => CallStatic(AndroidBridge.BridgeClassName, method, args);

    public object? CallStatic(string className, string method, object?[] args)
    {
        switch (method)
        {
            case "isAdReady": return IsReady(Arg(args, 0));
            case "openAd": OpenAd(Arg(args, 0)); return null;
            case "closeAd": NativeAdOverlay.Current?.Close(Arg(args, 0)); NativeSlotPlaceholder.Close(Arg(args, 0)); return null;
            case "openYsAd":
                NativeSlotPlaceholder.Show(Arg(args, 0), Int(args, 1), Int(args, 2), Int(args, 3), Int(args, 4));
                return null;
            case "isAdBeOpenInLevel": return true;
            case "isAdTypeExist": return true;
            case "getHideAdFlag": return 0;
            case "getChannel": return Settings.channel;
            case "getPrjid": return Settings.prjid;
            case "getConfigValue": return Settings.configValues.TryGetValue(Arg(args, 0), out var v) ? v : "";
            case "getCustomSwitch": return Settings.customSwitches.TryGetValue(Arg(args, 0), out var s) ? s : "";
            case "initGameConfig": MainThread.SendMessage(CoreManagerObject, "GetGameConfigCallBack", "0"); return null;
            case "isSupportExit": return Settings.supportExit;
            case "openExitGame": NativeExitDialog.ShowOrDismissByBackKey(); return null;
            case "applicationExit": Log.Info("Native side: application exit"); AppInfo.Quit(); return null;
            case "isMoreGameBtn": return Settings.moreGameButton;
            case "openMoreGame": case "openMarket": case "openAppraise":
                Log.Info("Native side: page " + method + " " + Describe(args));
                return null;
            case "openUrl":
                // The desktop's page opener takes only checked web addresses.
                Log.Info("Native side: open page " + Arg(args, 0));
                UrlOpener.Open(Arg(args, 0));
                return null;
            case "getAssetsFileData": return ReadAsset(Arg(args, 0));
            case "getUpdateInfo": return Json(Settings.updateInfo);
            case "getScreenSafeRect": return SafeAreaText();
            case "getLaunchOption": return Json(Settings.launchOption);
            case "getVerName": return Settings.verName;
            case "getNetState": return Settings.netState;
            case "checkHasCutout": return false;
            case "getAuditSwitch": return false;
            case "TJCustomEvent": case "startLevel": case "finishLevel": case "failLevel": case "TJEventValue":
            case "onPageStart": case "onPageEnd": case "setTjParameter": case "setTrackArtifact": case "setCommonParameter":
                Log.Info("Channel analytics: " + method + " " + Describe(args));
                return null;
            default:
                if (DesktopServiceAnswers.TryAnswer(method, Settings.answers)) return null;
                // Every other call answers its default: nothing, "", false or 0. Their arguments can
                // carry account ids, so only the name and the count reach the log.
                Log.Info("Native side: " + method + " (" + (args?.Length ?? 0) + " arguments)");
                return null;
        }
    }

    bool IsReady(string placement) => !Settings.adReady.TryGetValue(placement, out var ready) || ready;

    void OpenAd(string placement)
    {
        // The banner shows as a placeholder strip and never answers.
        if (placement == ADManager.BannerName) { Log.Info("Native side: banner opened"); NativeSlotPlaceholder.ShowBanner(); return; }
        if (!IsReady(placement))
        {
            Answer(placement, ADResult.NotReady);
            return;
        }
        if (AdSeconds <= 0)
        {
            Answer(placement, ADResult.Success);
            return;
        }
        NativeAdOverlay.Show(placement, AdSeconds, IsRewarded(placement), Answer);
    }

    static bool IsRewarded(string placement) => placement.EndsWith("_qzvm", StringComparison.Ordinal);

    static void Answer(string placement, ADResult result)
    {
        var record = new ADParam
        {
            palatformName = "desktop",
            adName = placement,
            adPos = placement,
            adType = IsRewarded(placement) ? "video" : "plaque",
            adResult = (int)result,
            ecpm = result == ADResult.Success ? 100 : 0,
        };
        MainThread.SendMessage(AdManagerObject, "VideoCallBack", record.ToString());
    }

    // Only files inside the asset folder are served.
    static string ReadAsset(string fileName)
    {
        if (fileName.Length == 0 || Path.IsPathRooted(fileName) || fileName.Split('/', '\\').Contains(".."))
        {
            Log.Warning("Native side: asset '" + fileName + "' refused");
            return "";
        }
        return Files.ReadAsset(fileName) ?? "";
    }

    string SafeAreaText()
    {
        // Without a configured notch the whole screen is safe.
        var area = Settings.safeArea ?? new Dictionary<string, int> { ["left"] = 0, ["top"] = 0, ["right"] = Screen.Width, ["bottom"] = Screen.Height };
        return Json(area);
    }

    static string Json<T>(T? value) where T : class => value == null ? "" : System.Text.Json.JsonSerializer.Serialize(value);

    static int Int(object?[] args, int index) => index < args.Length && args[index] is int i ? i : 0;

    static string Arg(object?[] args, int index) => index < args.Length ? args[index]?.ToString() ?? "" : "";

    static string Describe(object?[] args)
    {
        var parts = new string[args.Length];
        for (int i = 0; i < args.Length; i++)
            parts[i] = args[i] switch
            {
                null => "null",
                Dictionary<string, string> map => "{" + string.Join(", ", map.Select(p => p.Key + "=" + p.Value)) + "}",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                var o => o.ToString() ?? "",
            };
        return string.Join(" ", parts);
    }
}
