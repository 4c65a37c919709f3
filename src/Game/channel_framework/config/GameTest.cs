using System.Collections;
using Engine;

namespace Zr;

/// <summary>
/// The channel edition's test switches, the channel's video-icon switch, a safe show/hide of
/// scene objects and a full data reset.
/// </summary>
public static class GameTest
{
    static GameTest() => ProcessState.Join(typeof(GameTest), Reset);

    static readonly string[] TestProjectIds = { "580417", "580426", "580438", "580459" };
    const float RetryWait = 3f;

    static bool _isEnabled;

    /// <summary>Test mode; always on inside the engine's editor.</summary>
    public static bool isEnabled
    {
        get => _isEnabled || AppInfo.IsEditor;
        set => _isEnabled = value;
    }

    /// <summary>Rewarded videos count as watched without being shown. Set by the channel record and by the settings popup's hidden control.</summary>
    public static bool isSkipVideoAd;
    public static bool isSkipPlaqueAd;
    public static bool skipBanner;
    public static bool skipLoadmsg;
    public static bool useAdDebug;
    public static bool debugAdReady;
    public static bool debugNoAd;
    public static bool debugPlayAgain;

    public static bool b_getSucc;
    public static bool b_videoIconShow = true;
    public static string vlogo = "vlogo";
    public static int requestTimes = 5;
    public static int curRequsetTimes;

    public static void CheckTestProjectId(string? pid)
    {
        if (pid != null && Array.IndexOf(TestProjectIds, pid) >= 0) isEnabled = true;
        GameCtrl.MyDebug("pid=" + pid + " isEnabled=" + isEnabled, false);
    }

    public static bool IsVideoIconShow()
    {
        if (!b_getSucc)
        {
            GetVideoIconStatus();
            Log.Info(" video Icon Show=====>" + b_videoIconShow);
        }
        return b_videoIconShow;
    }

    public static void GetVideoIconStatus()
    {
        b_getSucc = true;
        curRequsetTimes++;
        var answer = Qn.CoreManager.Instance?.GetCustomSwitch(vlogo) ?? "";
        if (answer == "0" || answer == "1")
        {
            b_videoIconShow = answer == "1";
            Log.Info("====get succ，===>" + answer);
            return;
        }
        Log.Info("====get fail，===>" + answer);
        if (curRequsetTimes > requestTimes) return;
        Task.Start(RequestIconStatus());
    }

    /// <summary>The retry: waits 3 s of game time and asks again.</summary>
    public static IEnumerator RequestIconStatus()
    {
        Log.Info("====get again ===>");
        yield return Wait.Seconds(RetryWait);
        GetVideoIconStatus();
    }

    public static void MySetActive(GameObject? go, bool vis)
    {
        if (go == null) { Log.Info("==>go=null=>"); return; }
        if (go.ActiveInHierarchy && !vis) go.SetActive(false);
        else if (!go.ActiveInHierarchy && vis) go.SetActive(true);
    }

    /// <summary>Deletes every file and folder of the data folder, clears the store and exits.</summary>
    public static void ResetGameData()
    {
        var root = AppInfo.PersistentDataPath;
        if (Directory.Exists(root))
        {
            foreach (var dir in Directory.GetDirectories(root)) Directory.Delete(dir, true);
            foreach (var file in Directory.GetFiles(root)) File.Delete(file);
        }
        KeyValueStore.DeleteAll();
        KeyValueStore.Save();
        Qn.ToolManager.Instance?.ApplicationExit();
    }

    /// <summary>Every switch back to its start value (a fresh process).</summary>
    internal static void Reset()
    {
        _isEnabled = isSkipVideoAd = isSkipPlaqueAd = skipBanner = skipLoadmsg = false;
        useAdDebug = debugAdReady = debugNoAd = debugPlayAgain = false;
        b_getSucc = false;
        b_videoIconShow = true;
        vlogo = "vlogo";
        requestTimes = 5;
        curRequsetTimes = 0;
    }
}
