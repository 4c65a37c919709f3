using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The channel edition's settings rows: contact line, privacy and agreement pages, more games and
/// the hidden test control (a run of taps that lets videos count as watched).
/// </summary>
public sealed class SettingsPopup : Component
{
    /// <summary>Taps on the hidden area beyond this count, within one showing, trip the control.</summary>
    public const int DebugLockTaps = 5;

    public GameObject? yzzc, yhxy;
    public GameObject? moreGame;
    public GameObject? tool;
    public Text? contentUs;
    public int clickIdx;

    protected override void OnEnable()
    {
        tool?.SetActive(Zr.GameTest.isEnabled);
        var email = Qn.CoreManager.Instance?.getConfigLumiqoValue("Email");
        if (contentUs != null) contentUs.Value = string.IsNullOrEmpty(email) ? "" : "联系方式:" + email;
        moreGame?.SetActive(Qn.PayManager.Instance?.IsMoreGameBtn() ?? false);
        clickIdx = 0;
    }

    public void OnClickYSZC()
    {
        Log.Error("隐私政策");
        Zr.Platform.OpenPrivacyPolicy();
    }

    public void OnClickYHXY()
    {
        Log.Error("用户协议");
        Zr.Platform.OpenUserAgreementByWeb();
    }

    public void MoreGame()
    {
        Log.Error("更多精彩");
        Qn.PayManager.Instance?.OpenMoreGame();
    }

    public void SetDebugAD()
    {
        clickIdx++;
        if (clickIdx <= DebugLockTaps) return;
        Zr.GameTest.isSkipVideoAd = true;
        Log.Error("跳过广告");
    }
}
