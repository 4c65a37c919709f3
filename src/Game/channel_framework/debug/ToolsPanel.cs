/*
 * Each press of the toggle flips a local ad state and its label, and the four Zr.GameTest skip
 * flags are written only when the panel is disabled. The gem button works at once, reading the
 * typed amount and handing it to GemManager.
 */
using System.Globalization;
using Engine;

/// <summary>The test panel: switches the channel ads off or on (applied when it closes) and adds gems.</summary>
public sealed class ToolsPanel : Component
{
    public const string GemItem = "addGems_tool";

    public Button? _adEnableBtn;
    public Button? adGemBtn;
    public Text? _textAD;
    /// <summary>The text box the gem amount is typed into.</summary>
    public InputField? _textDiamond;
    public bool isOpenAD = true;
    public bool changedAdsToggle;

    protected override void Start()
    {
        if (_adEnableBtn != null) _adEnableBtn.Clicked += OnAdEnableBtn;
        if (adGemBtn != null) adGemBtn.Clicked += OnAdGems;
    }

    protected override void OnEnable()
    {
        changedAdsToggle = false;
        ShowState();
    }

    protected override void OnDisable()
    {
        // Without a press since opening, closing leaves the flags alone rather than overwriting
        // them with this panel's own state. Two presses still count as a change.
        if (!changedAdsToggle) return;
        bool skip = !isOpenAD;
        Zr.GameTest.isSkipVideoAd = skip;
        Zr.GameTest.isSkipPlaqueAd = skip;
        Zr.GameTest.skipLoadmsg = skip;
        Zr.GameTest.skipBanner = skip;
    }

    public void OnAdEnableBtn()
    {
        isOpenAD = !isOpenAD;
        ShowState();
        changedAdsToggle = true;
    }

    void ShowState()
    {
        if (_textAD != null) _textAD.Value = "当前的广告状态为" + (isOpenAD ? "开" : "关");
    }

    public void OnAdGems()
    {
        var text = _textDiamond?.Value ?? "";
        Log.Error("_textDiamond.text=>" + text);
        // Text that is not a whole number, or is too large for an int, adds nothing.
        if (text.Length == 0 || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gems)) return;
        GemManager.Instance?.AddGems(gems, GemItem, GemItem);
    }
}
