using System.Collections;
using System.Globalization;
using Engine;

namespace Zr;

/// <summary>
/// The channel edition's game control, one persistent object: the load step (channel flags,
/// the channel configuration file, test switches), the channel's remote parameters, the server
/// clock, and every frame the cooldowns, the interstitial warm-up and the back key.
/// </summary>
public sealed partial class GameCtrl : SingletonComponent<GameCtrl>
{
    static GameCtrl() => ProcessState.Join(typeof(GameCtrl), ResetProcessState);

    public const string gameConfigPath = GameConfigs.FileName;

    /// <summary>The parsed channel configuration file; null until it was read.</summary>
    public GameConfigs? gameConfig;
    public Action? handlerLoadeGameConfig;

    /// <summary>Cooldown in seconds of the ammunition-by-video offer (remote "sj").</summary>
    public int spwnBulletVideoGap;
    /// <summary>Cooldown in seconds of the watch-for-money button (remote "jg").</summary>
    public float initMyAddMoneyTime;
    /// <summary>Seconds between timed in-game interstitials (remote "cp").</summary>
    public float inGamePlaque = 60f;
    /// <summary>Show count and skip count of the show/skip cycles (remote "ggui").</summary>
    public int skill_config_Type_1 = 1;
    public int skill_config_Type_2;

    public static bool isOppoChanel;
    /// <summary>Whether the cross-promotion slot may open.</summary>
    public static bool OpenHutui = true;
    static bool _isFirstLoaded;
    public static Action? onFirstLoaded;

    public static bool isFirstLoaded
    {
        get => _isFirstLoaded;
        set => _isFirstLoaded = value;
    }

    public static bool isTallScreen => Screen.Height >= 2 * Screen.Width;

    /// <summary>Reads a file of the asset folder; the desktop reads it from disk, tests may stand in.</summary>
    internal static Func<string, string?> ReadLocalFile = ReadFileOrNull;

    /// <summary>Every process-wide value back to its start (a fresh process).</summary>
    internal static void ResetProcessState()
    {
        isOppoChanel = false;
        OpenHutui = true;
        _isFirstLoaded = false;
        onFirstLoaded = null;
        hasStartDetectDateTime = hasDetectDateTime = false;
        _dateUrls = null;
        resourceCache.Clear();
        ReadLocalFile = ReadFileOrNull;
        WebFetch = (url, timeout) => Http.Get(url, timeout);
        datetimeStart = WallClock.Now;
        CanSpwnBulletByVideo = CanAddMoneyBtn = CanPopUp = true;
        showExit = GameShowing = false;
        CurBulletIdx = FailCount = 0;
    }

    /// <summary>The resource named <paramref name="path"/> of that type, at once; none when absent.</summary>
    public static T? LoadResource<T>(string path) where T : class => Resources.Load<T>(path);

    public static readonly Dictionary<string, object> resourceCache = new();

    /// <summary>The cached resource at once, else loaded at a later frame, named and cached under its path and handed over.</summary>
    public void LoadResource<T>(string resPath, Action<T?>? callback) where T : class
    {
        if (resourceCache.TryGetValue(resPath, out var cached))
        {
            callback?.Invoke(cached as T);
            return;
        }
        LoadResourceAsync<T>(resPath, loaded =>
        {
            if (loaded is INamed named) named.Name = resPath;
            if (loaded != null) resourceCache[resPath] = loaded;
            callback?.Invoke(loaded);
        });
    }

    public static void LoadResourceAsync<T>(string path, Action<T?>? callback) where T : class
        => inst.StartRoutine(coLoadResource(path, callback));

    static IEnumerator coLoadResource<T>(string path, Action<T?>? callback) where T : class
    {
        MyDebug("loading " + path, false);
        yield return Wait.EndOfFrame;
        var loaded = Resources.Load<T>(path);
        MyDebug("loaded " + path, false);
        callback?.Invoke(loaded);
    }

    public static void MyDebug(string des, bool error)
    {
        var line = "FY-Game->" + des;
        if (error) Log.Error(line); else Log.Info(line);
    }

    // Load step ------------------------------------------------------------------------------

    public void LoadGame(Action? onLoaded)
    {
        ChanelSetting();
        if (isFirstLoaded)
        {
            onLoaded?.Invoke();
            return;
        }
        onFirstLoaded = onLoaded;
        LoadGameConfigs(onGameConfigLoaded);
    }

    public void ChanelSetting()
    {
        var channel = Platform.GetChannel();
        MyDebug("=Platform.GetChannel()" + channel, false);
        if (channel.Contains("oppo", StringComparison.Ordinal)) isOppoChanel = true;
    }

    public void LoadGameConfigs(Action? callback)
    {
        handlerLoadeGameConfig = callback;
        LoadStreamingAsset(gameConfigPath, onLoadedGameConfig);
    }

    public void onLoadedGameConfig(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            MyDebug("get gameconfig fail", false);
            gameConfig = new GameConfigs();
        }
        else
        {
            MyDebug("get gameconfig text: " + text, false);
            // A damaged file gives an empty configuration, so the start goes on.
            gameConfig = GameConfigs.FromJson(text);
        }
        handlerLoadeGameConfig?.Invoke();
    }

    public void onGameConfigLoaded()
    {
        GameTest.CheckTestProjectId(Platform.GetPrjid());
        var record = (gameConfig ??= new GameConfigs()).GetConfigOfChannel();
        if (record.tool) GameTest.isEnabled = true;
        if (record.skipAd) GameTest.isSkipVideoAd = true;
        if (record.skipPlaqueAd) GameTest.isSkipPlaqueAd = true;
        if (record.skipBanner) GameTest.skipBanner = true;
        if (record.skipLoadmsg) GameTest.skipLoadmsg = true;

        var waiting = onFirstLoaded;
        isFirstLoaded = true;
        waiting?.Invoke();
        onFirstLoaded = null;
    }

    // Remote parameters ----------------------------------------------------------------------

    public void MyInitGameConfig()
    {
        MyDebug("=====request.result=>", true);
        Qn.CoreManager.Instance?.InitGameConfig(1, OnRemoteParameters);
    }

    void OnRemoteParameters(bool ok)
    {
        MyDebug("=====request.result=>" + (ok ? "True" : "False"), true);
        if (!ok) return;
        var core = Qn.CoreManager.Instance;
        if (core == null) return;
        ApplyRemoteParameters(core.GetConfigValue("sj"), core.GetConfigValue("jg"), core.GetConfigValue("cp"), core.GetConfigValue("ggui"));
    }

    /// <summary>Applies the four remote parameters; a value that does not parse keeps the previous one.</summary>
    public void ApplyRemoteParameters(string? sj, string? jg, string? cp, string? ggui)
    {
        if (TryParseInt(sj, out var gap)) spwnBulletVideoGap = gap;
        Log.Error("sj=>" + sj);
        if (TryParseInt(jg, out var money)) initMyAddMoneyTime = money;
        Log.Error("jg0=>" + jg);
        // The channel's value stands as given, a period of 0 or less too: the interstitials' own
        // one-at-a-time and warm-up rules then pace the requests.
        if (TryParseInt(cp, out var plaque)) inGamePlaque = plaque;
        Log.Error("cp=>" + cp);
        ApplySkillConfig(ggui);
    }

    void ApplySkillConfig(string? ggui)
    {
        Log.Error("skillconfig=>" + ggui);
        if (string.IsNullOrEmpty(ggui)) return;
        var parts = ggui.Split('#');
        if (parts.Length < 2) return;
        skill_config_Type_1 = TryParseInt(parts[0], out var a) ? a : 0;
        skill_config_Type_2 = TryParseInt(parts[1], out var b) ? b : 0;
        Log.Error("skillcfg_1=>" + skill_config_Type_1);
        Log.Error("skillcfg_2=>" + skill_config_Type_2);
    }

    static bool TryParseInt(string? text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    // Loading --------------------------------------------------------------------------------

    /// <summary>Reads a text file of the asset folder; the answer comes at a later frame, "" when it cannot be read.</summary>
    public void LoadStreamingAsset(string assetPath, Action<string>? callback)
    {
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            callback?.Invoke("");
            return;
        }
        var full = StreamingAssetUrl(assetPath);
        MyDebug("loading streaming asset : " + full, false);
        StartRoutine(coLoadLocalText(full, callback));
    }

    /// <summary>Reads an image of the asset folder; the texture comes at a later frame, none when it cannot be read.</summary>
    public void LoadStreamingAsset(string assetPath, Action<Texture?>? callback)
    {
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            callback?.Invoke(null);
            return;
        }
        var full = StreamingAssetUrl(assetPath);
        MyDebug("loading streaming asset : " + full, false);
        StartRoutine(coLoadWebTexture(full, callback));
    }

    static string StreamingAssetUrl(string assetPath)
    {
        var full = AppInfo.AssetPath + (assetPath.StartsWith('/') ? "" : "/") + assetPath;
        return AppInfo.Platform != "Android" ? "file:///" + full : full;
    }

    IEnumerator coLoadLocalText(string url, Action<string>? onLoaded)
    {
        yield return null;
        var path = url.StartsWith("file:///", StringComparison.Ordinal) ? url["file:///".Length..] : url;
        var text = ReadLocalFile(path);
        if (text == null)
        {
            MyDebug("request failed from url : " + url, false);
            onLoaded?.Invoke("");
            yield break;
        }
        onLoaded?.Invoke(text);
    }

    // Only regular files inside the asset folder are read; anything else is logged and reads as none.
    static string? ReadFileOrNull(string path) => Files.ReadAsset(Path.GetRelativePath(AppInfo.AssetPath, path));

    public void LoadWebText(string url, Action<string>? onLoaded) => StartRoutine(coLoadWebText(url, onLoaded));

    /// <summary>A GET of the address; the body, or "" when it failed.</summary>
    public IEnumerator coLoadWebText(string url, Action<string>? onLoaded)
    {
        var request = WebFetch(url, TimeSpan.Zero);
        while (!request.IsCompleted) yield return null;
        var result = Finished(request);
        if (!result.IsSuccess)
        {
            MyDebug("request failed from url : " + url + (result.Error ?? result.ToString()), false);
            onLoaded?.Invoke("");
            yield break;
        }
        onWebResponse(url, result);
        onLoaded?.Invoke(result.Body);
    }

    public void LoadWebTexture(string url, Action<Texture?>? onLoaded) => StartRoutine(coLoadWebTexture(url, onLoaded));

    public void LoadWebResource(string url, Action<byte[]?>? onLoaded) => StartRoutine(coLoadWebResource(url, onLoaded));

    /// <summary>A GET of the address read as an image; none when it failed or is not an image.</summary>
    public IEnumerator coLoadWebTexture(string url, Action<Texture?>? onLoaded)
    {
        var request = FetchBytes(url);
        while (!request.IsCompleted) yield return null;
        var result = Finished(request);
        string? error = result.IsSuccess ? null : result.Error ?? result.ToString();
        var texture = error == null ? Texture.FromPng(result.Bytes, out error) : null;
        if (texture == null)
        {
            MyDebug("request failed from url : " + url + error, false);
            onLoaded?.Invoke(null);
            yield break;
        }
        texture.Name = url;
        onWebResponse(url, result);
        onLoaded?.Invoke(texture);
    }

    /// <summary>A GET of the address; the body's bytes, or none when it failed.</summary>
    public IEnumerator coLoadWebResource(string url, Action<byte[]?>? onLoaded)
    {
        var request = FetchBytes(url);
        while (!request.IsCompleted) yield return null;
        var result = Finished(request);
        if (!result.IsSuccess)
        {
            MyDebug("request failed from url : " + url + (result.Error ?? result.ToString()), false);
            onLoaded?.Invoke(null);
            yield break;
        }
        onWebResponse(url, result);
        onLoaded?.Invoke(result.Bytes);
    }

    /// <summary>The answer of a finished request; a request that threw counts as one that got none.</summary>
    static HttpResult Finished(System.Threading.Tasks.Task<HttpResult> request)
        => request.Status == System.Threading.Tasks.TaskStatus.RanToCompletion ? request.Result : HttpResult.Failed("request faulted");

    /// <summary>A file address (or a plain path, as the asset folder is named on Android) reads the asset folder; anything else goes to the web.</summary>
    static System.Threading.Tasks.Task<HttpResult> FetchBytes(string url)
    {
        var path = url.StartsWith("file:///", StringComparison.Ordinal) ? url["file:///".Length..] : Path.IsPathRooted(url) ? url : null;
        if (path == null) return Http.GetBytes(url, TimeSpan.Zero);
        var bytes = Files.ReadAssetBytes(Path.GetRelativePath(AppInfo.AssetPath, path));
        return System.Threading.Tasks.Task.FromResult(bytes == null
            ? HttpResult.Failed(" (not a readable file of the asset folder)")
            : HttpResult.Answer(200, Array.Empty<KeyValuePair<string, string>>(), bytes));
    }
}
