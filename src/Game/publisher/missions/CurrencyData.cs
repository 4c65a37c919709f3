/// <summary>A currency: a whole-number data value holding the player's amount, with its icon.</summary>
public sealed class CurrencyData : IntScriptableData
{
    public string? icon;

    public CurrencyData(string name) : base(name) { }
}
