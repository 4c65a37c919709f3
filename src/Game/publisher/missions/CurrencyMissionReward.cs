/// <summary>A mission reward in a currency, paid through its handler or straight into the currency.</summary>
public class CurrencyMissionReward : MissionReward
{
    public CurrencyData? currency;
    public ICurrencyRewardHandler? handler;

    public override void Get(IMission fromMission, object? source)
    {
        if (currency == null) return;
        if (handler != null) handler.Give(currency, fromMission.Reward, fromMission, source);
        else currency.Add(fromMission.Reward);
    }
}
