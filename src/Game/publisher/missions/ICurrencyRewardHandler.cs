/// <summary>Pays an amount of a currency for a mission reward.</summary>
public interface ICurrencyRewardHandler
{
    void Give(CurrencyData currency, int amount, IMission fromMission, object? source);
}
