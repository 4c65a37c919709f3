using System.Globalization;
using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>Cycles how many 3D token drops of each kind the field shows at most.</summary>
public sealed class ButtonTokenDensity : Component
{
    public const int MinDensity = 10, LowDensity = 25, MediumDensity = 50, HighDensity = 75, MaxDensity = 100;
    const float TipFade = 1.5f;

    public int currentDensity;
    public Text? densityDisplayed;
    public Text? popupText;

    static SaveContainer.Settings Settings => SaveManager.saveContainer.settings;

    protected override void Awake()
    {
        currentDensity = Settings.tokenDensity;
        Relabel();
    }

    // The label may be wired after creation.
    protected override void OnEnable() => Relabel();

    /// <summary>Down one step, and from the lowest back to the highest; an unknown value goes to the lowest.</summary>
    public static int Next(int density) => density switch
    {
        MaxDensity => HighDensity,
        HighDensity => MediumDensity,
        MediumDensity => LowDensity,
        LowDensity => MinDensity,
        MinDensity => MaxDensity,
        _ => MinDensity,
    };

    public void OnClick()
    {
        currentDensity = Next(currentDensity);
        Settings.tokenDensity = currentDensity;
        var value = currentDensity.ToString(CultureInfo.InvariantCulture);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Settings:TokenDropsDensity:" + value);
        Relabel();
        if (popupText == null) return;
        Tweens.Kill(popupText);
        popupText.Color = popupText.Color.WithAlpha(1f);
        popupText.TweenAlpha(0f, TipFade).SetUnscaled().SetEase(Ease.InQuart);
        popupText.Value = "显示 " + value + "% 掉落螺母";
    }

    void Relabel()
    {
        if (densityDisplayed != null) densityDisplayed.Value = currentDensity.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
