/// <summary>What a currency button sells: a cost in a currency.</summary>
public sealed class CurrencyProductData
{
    public CurrencyData? currency;
    public int cost;
}
