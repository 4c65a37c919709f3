using System.Globalization;

/// <summary>The drifting token offer: shows while "level_win_qzvm" is ready; the inventory screen plays the video and pays.</summary>
public sealed class LuoMuFlyManager : FlyOffer<LuoMuFlyManager>
{
    public const string VideoPlacement = "level_win_qzvm";

    public LuoMuFlyManager()
    {
        DownPos = 352f;
        firtstShowTime = 0f;
        everyGapTime = 20f;
    }

    protected override string Placement => VideoPlacement;

    protected override void OnEnable()
    {
        base.OnEnable();
        firstShowing = false;
        ReviceRewadAndInit();
    }

    public override void SetUi()
    {
        int sum = GameReferences.Instance?.InventoryManager?.GetCalcuNum() ?? 0;
        if (moneyText != null) moneyText.Value = "+" + sum.ToString(CultureInfo.InvariantCulture);
    }
}
