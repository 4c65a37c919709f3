/// <summary>What skipping or replacing a mission costs in a currency.</summary>
public interface IMissionCurrencyCost
{
    CurrencyData? Currency { get; }
    int Cost { get; }
}
