using Engine;
using Gizmora;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>An on/off setting button: refreshes its sprite when enabled, flips on click and lets its form store the state.</summary>
public class ButtonToggle : Component
{
    public Image? icon;
    public string spriteON = "toggle_on", spriteOFF = "toggle_off";
    /// <summary>The shown state.</summary>
    public bool Active;
    /// <summary>A caption beside the sprite that reads the state, for players without the sprites.</summary>
    public Text? stateLabel;

    protected static SaveContainer.Settings Settings => SaveManager.saveContainer.settings;

    protected override void OnEnable()
    {
        Active = ReadSetting();
        RefreshSprite();
    }

    /// <summary>The bound setting; the base has none.</summary>
    protected virtual bool ReadSetting() => Active;

    public void OnClick()
    {
        Active = !Active;
        RefreshSprite();
        if (Active) OnSetActive();
        else OnSetInactive();
        SfxSystem.PlaySound("click_btn", 0);
    }

    void RefreshSprite()
    {
        if (icon != null) icon.Sprite = Active ? spriteON : spriteOFF;
        if (stateLabel != null) stateLabel.Value = Active ? "开" : "关";
    }

    public virtual void OnSetActive() { }
    public virtual void OnSetInactive() { }

    protected static void Design(string name) => StudioAnalytics.Instance?.TrackDesignEventWithPlaytime(name);
}
