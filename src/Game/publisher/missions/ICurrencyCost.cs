/// <summary>What something costs in a currency.</summary>
public interface ICurrencyCost<T>
{
    CurrencyData? Currency { get; }
    int GetCost(T subject);
}
