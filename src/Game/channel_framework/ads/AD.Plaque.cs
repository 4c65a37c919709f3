/*
 * Runs the ad slots other than rewarded videos, through the service that the Service property
 * hands out. OpenPlaque applies the pacing checks, raises showingPlaque and asks the service;
 * onOpenPlaqueCallback takes the answer, runs the caller's callbacks and lowers the flag. The
 * other slots keep flags that record what was requested, not what is confirmed on screen.
 * Cross-promotion and native slots open through an anchor component in the scene, which passes its
 * rectangle back here. Clicks travel the other way, from the service through onAdClicked to the
 * registered actions.
 */
using System.Globalization;
using Engine;
using Qn;

namespace Zr;

/// <summary>
/// The facade's other slots: interstitials with their pacing (warm-up, first-time skips, one at
/// a time), the banner, the cross-promotion slot, the native slot in two layouts, and the
/// registry of ad-click actions.
/// </summary>
public static partial class AD
{
    public const string HutuiName = "mini_video";
    public const string LoadMsgName = "load_msg";

    public static bool showingPlaque;
    /// <summary>
    /// FirstSkip matches these names exactly and stores its mark under the same text, so renaming
    /// an entry makes its first request skip again.
    /// </summary>
    public static readonly string[] gameFirstSkip = { "game_fail", "activity_fail" };
    public static bool isBannerShowing { get; private set; }
    public static bool isHutuiOpened { get; private set; }
    /// <summary>
    /// Counts HideHutui(true) calls. Above zero, ShowHutui refuses to open the slot;
    /// HideHutui(false) sets it back to 0.
    /// </summary>
    public static int hutuiDeepWillRestore;
    public static bool isLoadMsgOpened { get; private set; }
    /// <summary>
    /// Layout of the last native slot opened. CloseLoadMsg leaves it as it is, so it says what is
    /// open only together with isLoadMsgOpened.
    /// </summary>
    public static bool isShowingH { get; private set; }
    static bool noAd;
    public static readonly Dictionary<string, List<Action>> adClicked = new();

    public static bool haveNoAD
    {
        // && binds tighter than ||: either all three debug switches are on, or the stored value
        // decides. With the switches on this reads true even after false was set.
        get => GameTest.isEnabled && GameTest.useAdDebug && GameTest.debugNoAd || noAd;
        set => noAd = value;
    }

    // Interstitials ---------------------------------------------------------------------

    /// <summary>The placement of the last interstitial asked for, whatever the pacing made of it.</summary>
    public static string? lastPlaque;

    /// <summary>
    /// Requests refused by pacing return without running any callback, onCompleted included, so a
    /// caller must not wait on them to continue. Requests that pass report through
    /// onOpenPlaqueCallback, even when no service exists.
    /// </summary>
    public static void OpenPlaque(string adName, Action<bool>? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        lastPlaque = adName;
        if (showingPlaque)
        {
            Log.Info("LT---上一个插屏还没播放完成呢");
            return;
        }
        if (KeyValueStore.GetInt(GameCtrl.inst.jumpPlaque) == 0)
        {
            Log.Info("LT---前40秒，跳过广告");
            return;
        }
        // Tested after the two checks above because FirstSkip uses up its one skip when called; a
        // request they refuse leaves it unspent.
        if (FirstSkip(adName))
        {
            Log.Info("LT---首次跳过" + adName);
            return;
        }
        Log.Info("=========> OpenPlaque adName:" + adName);
        if (string.IsNullOrEmpty(adName))
        {
            onOpenPlaqueCallback(adName ?? "", ADResult.Failed, null, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        // Test mode answers with success at once and never raises showingPlaque, as nothing is
        // left pending.
        if (GameTest.isEnabled && GameTest.isSkipPlaqueAd)
        {
            onOpenPlaqueCallback(adName, ADResult.Success, null, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        var manager = Service;
        if (manager == null)
        {
            onOpenPlaqueCallback(adName, ADResult.NotReady, null, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        // Raised before the service is asked: if the answer came inside OpenAd, raising it
        // afterwards would undo the callback's reset and block later interstitials.
        showingPlaque = true;
        manager.OpenAd(adName, (result, param) => onOpenPlaqueCallback(adName, result, param, onPlayed, onFailed, onNotReady, onCompleted), null);
    }

    /// <summary>The very first request of each listed placement is skipped, once per installation.</summary>
    public static bool FirstSkip(string adname)
    {
        // Unlisted names, null included, give -1 and are never skipped. For "game_fail" the first
        // call finds 0, stores 1 and returns true; the second finds 1 and returns false.
        if (Array.IndexOf(gameFirstSkip, adname) < 0) return false;
        if (KeyValueStore.GetInt(adname) != 0) return false;
        KeyValueStore.SetInt(adname, 1);
        return true;
    }

    /// <summary>
    /// Common end of every request that got past pacing. The flag stays up while the callbacks run,
    /// so an interstitial requested after a real showing from inside one of them is refused as
    /// still playing.
    /// </summary>
    static void onOpenPlaqueCallback(string adName, ADResult result, ADParam? param,
        Action<bool>? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "=========> AD Plaque [{0}] open result = {1}", adName, result));
        // A throwing callback must not leave the flag set: it would block every later interstitial.
        try
        {
            switch (result)
            {
                case ADResult.NotReady: onNotReady?.Invoke(); break;
                case ADResult.Success: onPlayed?.Invoke(param?.GetIsPlayAgain() ?? false); break;
                case ADResult.Failed: onFailed?.Invoke(); break;
            }
            // Runs after the result's own callback and inside the same try, so an exception thrown
            // there skips it.
            onCompleted?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error("AD Plaque callback of " + adName + " failed: " + ex.Message);
        }
        finally
        {
            showingPlaque = false;
        }
    }

    public static void ClosePlaque(string adName)
    {
        Log.Info("=========> ClosePlaque " + adName);
        CloseAD(adName);
    }

    /// <summary>
    /// Only passes the request on; showingPlaque is left for the answer to OpenAd to lower.
    /// </summary>
    public static void CloseAD(string adName)
    {
        if (string.IsNullOrEmpty(adName)) return;
        Service?.CloseAd(adName);
    }

    // Banner ----------------------------------------------------------------------------

    public static void OpenBanner()
    {
        // The flag makes repeated calls harmless: the service gets one open until CloseBanner
        // lowers it.
        if (GameTest.skipBanner || isBannerShowing) return;
        isBannerShowing = true;
        Service?.OpenAd(ADManager.BannerName, null, null);
    }

    public static void CloseBanner()
    {
        if (!isBannerShowing) return;
        isBannerShowing = false;
        Service?.CloseAd(ADManager.BannerName);
    }

    // Cross-promotion -------------------------------------------------------------------

    public static void ShowHutui()
    {
        if (!GameCtrl.OpenHutui) return;
        Log.Info("GameTest.OpenHutui=>" + GameCtrl.OpenHutui);
        Log.Info("=========> ShowHutui        deepWillRestore:" + hutuiDeepWillRestore.ToString(CultureInfo.InvariantCulture));
        if (hutuiDeepWillRestore > 0) return;
        // The slot needs a scene object to give it a rectangle. Without one, HideHutui(false)
        // closes whatever is open and clears the restore count.
        var anchor = GameObject.FindObjectOfType<AdHutui>(true);
        if (anchor == null)
        {
            HideHutui(false);
            return;
        }
        Log.Info("ShowHutui" + anchor.GameObject.Name);
        anchor.OpenHutuiRect();
    }

    public static void HideHutui(bool willRestore)
    {
        if (!GameCtrl.OpenHutui) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "=========> HideHutui        willRestore:{0} deepWillRestore:{1}", willRestore, hutuiDeepWillRestore));
        if (willRestore) hutuiDeepWillRestore++;
        else hutuiDeepWillRestore = 0;
        // The service closes the slot here; the anchor's own HideHutui has an empty body.
        CloseHutui();
        GameObject.FindObjectOfType<AdHutui>(true)?.HideHutui();
    }

    /// <summary>
    /// Leaves hutuiDeepWillRestore alone, unlike HideHutui, so a caller that closes the slot this
    /// way can bring it back with ShowHutui if the count is 0.
    /// </summary>
    public static void CloseHutui()
    {
        if (!GameCtrl.OpenHutui) return;
        isHutuiOpened = false;
        Log.Info("=========> AD CloseHutui");
        Service?.CloseAd(HutuiName);
    }

    public static void OpenHutuiRect(RectTransform trans)
    {
        Log.Info("OpenHutuiRect");
        // Set when the open is requested, since the service may show the ad only later;
        // MyPanelSetAdsStatus reads it to decide whether there is a slot to close and restore.
        isHutuiOpened = true;
        Service?.OpenYsAdWhenReady(trans, HutuiName);
    }

    // Native slot -----------------------------------------------------------------------

    public static void ShowLoadMsgL()
    {
        if (GameTest.skipLoadmsg) return;
        var anchor = GameObject.FindObjectOfType<AdLoadMsgL>(true);
        // With no anchor in the scene the flags keep their old values, so an already open slot is
        // still recorded as open.
        if (anchor == null) return;
        anchor.OpenLoadMsgRect();
        isLoadMsgOpened = true;
        isShowingH = false;
    }

    public static void ShowLoadMsgH()
    {
        if (GameTest.skipLoadmsg) return;
        var anchor = GameObject.FindObjectOfType<AdLoadMsgH>(true);
        if (anchor == null) return;
        anchor.OpenLoadMsgRect();
        isLoadMsgOpened = true;
        isShowingH = true;
    }

    /// <summary>
    /// Both layouts arrive here under one placement name; only the rectangle differs. Code that
    /// switches layout therefore closes the slot before opening the other.
    /// </summary>
    public static void OpenLoadMsgRect(RectTransform trans)
    {
        Log.Info("打开loadmsg====》");
        Service?.OpenYsAdWhenReady(trans, LoadMsgName);
    }

    public static void CloseLoadMsg()
    {
        if (GameTest.skipLoadmsg) return;
        Log.Info("=========> AD CloseLoadMsg");
        Service?.CloseAd(LoadMsgName);
        isLoadMsgOpened = false;
    }

    // Click registry --------------------------------------------------------------------

    public static void RegisterAdClicked(string adName, Action onClick)
    {
        if (string.IsNullOrEmpty(adName) || onClick == null) return;
        if (!adClicked.TryGetValue(adName, out var list)) adClicked[adName] = list = new List<Action>();
        // The same action is kept once per placement, so registering again on each opening of a
        // panel does not make one click run it twice.
        if (!list.Contains(onClick)) list.Add(onClick);
    }

    public static void UnRegisterAdClicked(string adName, Action onClick)
    {
        if (string.IsNullOrEmpty(adName) || onClick == null) return;
        if (adClicked.TryGetValue(adName, out var list)) list.Remove(onClick);
    }

    /// <summary>
    /// The channel ad service, holding the facade's click notification: every launch hears clicks,
    /// one that opens straight into a game scene too.
    /// </summary>
    static ADManager? Service
    {
        get
        {
            var manager = ADManager.Instance;
            // Checked on each access, so a manager that appears late is hooked at the facade's
            // first use of it. The null test leaves a handler that is already set in place.
            if (manager != null && manager.adClickFun == null) manager.RegisterAdClickedCallFun(onAdClicked);
            return manager;
        }
    }

    public static void onAdClicked(string adName)
    {
        if (string.IsNullOrEmpty(adName) || !adClicked.TryGetValue(adName, out var list)) return;
        // Walks a copy because an action may register or unregister actions for this placement,
        // and changing a list during foreach throws.
        foreach (var action in list.ToArray()) action();
    }

    /// <summary>
    /// Called with ResetVideoState from the static constructor's reset hook. A new static slot
    /// field belongs here too; the marks FirstSkip stores are not touched.
    /// </summary>
    internal static void ResetSlotState()
    {
        lastPlaque = null;
        showingPlaque = false;
        isBannerShowing = false;
        isHutuiOpened = false;
        hutuiDeepWillRestore = 0;
        isLoadMsgOpened = false;
        isShowingH = false;
        noAd = false;
        adClicked.Clear();
    }
}
