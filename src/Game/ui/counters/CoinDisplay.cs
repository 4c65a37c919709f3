using Engine;
using Orvex;

/// <summary>
/// A wallet counter. Least form: the label follows the saved amount of its currency; the punch
/// and the reward bursts are completed elsewhere.
/// </summary>
public partial class CoinDisplay : Component
{
    public CurrencyType currency;
    public Text? text;
    int _shown = int.MinValue;

    public int Amount()
    {
        var p = SaveManager.saveContainer.progression;
        return currency switch
        {
            CurrencyType.TokenDamage => p.tokenDamage,
            CurrencyType.TokenFireRate => p.tokenFireRate,
            CurrencyType.TokenHealth => p.tokenHealth,
            CurrencyType.Gem => p.gems,
            CurrencyType.Ticket => p.tickets,
            _ => p.dailyXP,
        };
    }

    protected override void Update()
    {
        int amount = Amount();
        // Text only changes with the amount, so a steady counter allocates nothing.
        if (amount == _shown || text == null) return;
        _shown = amount;
        text.Value = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
