/*
 * Sells one kind of token for gems, with price and quantity read from a configuration text. Awake
 * picks the text by token type and pack size, parses it and fills the fields and labels; a click
 * then spends gemPrice and, if that succeeds, credits tokenQuantity, plays the animation and
 * reports the purchase. When the text is missing or malformed, the fields keep the values they had
 * before Awake.
 */
using System.Globalization;
using Engine;

/// <summary>A token pack paid in gems; its price and quantity come from a remote variable "price,quantity".</summary>
public class ShopButtonBuyTokens : Component
{
    public enum PackSize { Small = 0, Medium = 1 }

    public int gemPrice;
    public int tokenQuantity;
    public PackSize packSize;
    public Token tokenType;
    /// <summary>
    /// Drives only the animation and the purchase report; the credited token comes from tokenType,
    /// so the two have to name the same token on each button.
    /// </summary>
    public CurrencyType animatedCurrencyType;
    public RectTransform? animationOrigin;
    public Text? textPrice, textQuantity;

    public string PackName => "pack_token" + tokenType + "_" + packSize;

    protected override void Awake()
    {
        var text = ConfigurationText(tokenType, packSize);
        if (text == null)
        {
            Log.Error("No package corresponding to the configuration: " + tokenType + ", " + packSize + ".");
            return;
        }
        // A rejected text stops here, after TryParsePack has logged the reason, so neither the
        // fields nor the labels are touched.
        if (!TryParsePack(text, out var price, out var quantity)) return;
        gemPrice = price;
        tokenQuantity = quantity;
        if (textPrice != null) textPrice.Value = gemPrice.ToString(CultureInfo.InvariantCulture) + "<sprite=0>";
        if (textQuantity != null) textQuantity.Value = tokenQuantity.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A pair without a variable of its own gives null, which Awake logs; a new token or size needs
    /// its own arm here.
    /// </summary>
    static string? ConfigurationText(Token token, PackSize size) => (token, size) switch
    {
        (Token.Damage, PackSize.Small) => DVR.SOFT_CURRENCY_PACK_TOKENDAMAGE_SMALL,
        (Token.Damage, PackSize.Medium) => DVR.SOFT_CURRENCY_PACK_TOKENDAMAGE_MEDIUM,
        (Token.FireRate, PackSize.Small) => DVR.SOFT_CURRENCY_PACK_TOKENFIRERATE_SMALL,
        (Token.FireRate, PackSize.Medium) => DVR.SOFT_CURRENCY_PACK_TOKENFIRERATE_MEDIUM,
        (Token.Health, PackSize.Small) => DVR.SOFT_CURRENCY_PACK_TOKENHEALTH_SMALL,
        (Token.Health, PackSize.Medium) => DVR.SOFT_CURRENCY_PACK_TOKENHEALTH_MEDIUM,
        _ => null,
    };

    /// <summary>Reads "price,quantity": exactly two integers above 0; anything else logs why and answers false.</summary>
    public static bool TryParsePack(string text, out int price, out int quantity)
    {
        // The outputs stay 0 until both elements have passed, so a false answer never carries half
        // a pack. For example, "50,10" gives price 50 and quantity 10, "50" fails on the element
        // count, and "50,0" fails on the check for positive values.
        price = quantity = 0;
        var elements = text.Trim().Split(',');
        if (elements.Length != 2)
        {
            Log.Error("Error while parsing the N-Testing value [" + text + "]: only " + elements.Length + " elements found.");
            return false;
        }
        var values = new int[2];
        for (int i = 0; i < 2; i++)
        {
            if (!int.TryParse(elements[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i]))
            {
                Log.Error("Error while parsing element " + i + " (" + elements[i] + ") of the N-Testing value [" + text + "]: invalid input.");
                return false;
            }
            if (values[i] <= 0)
            {
                Log.Error("Error while parsing element " + i + " (" + elements[i] + ") of the N-Testing value [" + text + "]: all values must be positive.");
                return false;
            }
        }
        (price, quantity) = (values[0], values[1]);
        return true;
    }

    public void OnClick_TryBuyTokens()
    {
        var gems = GemManager.Instance;
        // Payment comes before the credit: a missing gem manager or a refused spend shows the tip
        // and leaves the tokens unchanged.
        if (gems == null || !gems.TrySpendGems(gemPrice, "purchase", PackName))
        {
            Zr.MyTipManager.inst.ShowTip("钻石不足");
            return;
        }
        TokenManager.Instance?.OnTokenChanged(tokenQuantity, ResourceFlowType.Source, "purchase", PackName, tokenType);
        AnimatedCurrencyManager.Instance?.StartCollectCoinAnimation(animationOrigin, animatedCurrencyType);
        Zr.MyGameTj.self_shop("tokens", animatedCurrencyType.ToString());
    }
}
