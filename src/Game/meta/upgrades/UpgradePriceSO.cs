/// <summary>The price of every level of one stat: entry i is the price of reaching level i.</summary>
public sealed class UpgradePriceSO
{
    public string PriceListToParse = "";
    public readonly int[] Price = new int[62];

    /// <summary>Fills the table from the blank-separated text; a piece that does not parse becomes 0.</summary>
    public void ParsePrices()
    {
        var pieces = PriceListToParse.Split(' ');
        for (int i = 0; i < Price.Length && i < pieces.Length; i++)
            Price[i] = int.TryParse(pieces[i], out var v) ? v : 0;
    }
}
