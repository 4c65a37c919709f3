/*
 * Supplies the delays, text and payout for the drift run by FlyOffer.
 */
using System.Globalization;

/// <summary>The drifting money offer: a video pays the board's rewarded-video amount.</summary>
public sealed class MoneyFlyManager : FlyOffer<MoneyFlyManager>
{
    public const string VideoPlacement = "upgrade_dj_qzvm";

    public int curNum;

    public MoneyFlyManager()
    {
        DownPos = 451f;
        // Ticks come about once a second and must exceed this value, so 20 lets the offer show
        // from the 21st tick.
        firtstShowTime = 20f;
        everyGapTime = 30f;
    }

    protected override string Placement => VideoPlacement;

    public override void SetUi()
    {
        // The amount is fixed when the showing starts, so the later payout matches the number on
        // the label.
        curNum = Gizmora.ToyManager.Instance?.GetReawrdRVNum() ?? 0;
        if (moneyText != null) moneyText.Value = "+" + curNum.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickMoneyFlyBtn() => Zr.AD.OpenVideo(VideoPlacement, RVRewardSucc, null, null, null);

    public void RVRewardSucc()
    {
        Gizmora.ToyManager.Instance?.AddResourceDollar(curNum, ResourceFlowType.Source, "gameplay", "myaddMoney");
        ReviceRewadAndInit();
        Gizmora.UIManager.Instance?.SpawnButton?.Refresh();
    }
}
