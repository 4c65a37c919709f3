using Orvex;

/// <summary>The grants the shop's buttons and the offer popups share.</summary>
internal static class OfferGrants
{
    public const string StarterPackId = "StarterPack";
    public const int StarterPackGems = 10, StarterPackTokens = 50;

    static SaveContainer.IAP Iap => SaveManager.saveContainer.iAP;

    /// <summary>Ten gems and fifty of each token, once per save; false when it was given before.</summary>
    public static bool StarterPack()
    {
        if (Iap.starterPackProductRewardGiven) return false;
        GemManager.Instance?.AddGems(StarterPackGems, "purchase", StarterPackId);
        var wallets = TokenManager.Instance;
        wallets?.OnTokenChanged(StarterPackTokens, ResourceFlowType.Source, "purchase", StarterPackId, Token.Damage);
        wallets?.OnTokenChanged(StarterPackTokens, ResourceFlowType.Source, "purchase", StarterPackId, Token.FireRate);
        wallets?.OnTokenChanged(StarterPackTokens, ResourceFlowType.Source, "purchase", StarterPackId, Token.Health);
        Iap.starterPackProductRewardGiven = true;
        return true;
    }

    /// <summary>The analytics item id of a gem pack, by its pack quantity; "" for an unknown one.</summary>
    public static string GemPackItemId(int packQuantity)
    {
        switch (packQuantity)
        {
            case 10: return "hard_currency_pack_50";
            case 50: return "hard_currency_pack_300";
            case 100: return "hard_currency_pack_850";
            case 2500: return "hard_currency_pack_2500";
            case 4500: return "hard_currency_pack_4500";
            case 10000: return "hard_currency_pack_10000";
            default:
                Engine.Log.Error("No hard currency package found for quantity: " + packQuantity);
                return "";
        }
    }

    public static bool RunBonusOwned(ShopButtonRunBonus.RunBonus bonus) => bonus switch
    {
        ShopButtonRunBonus.RunBonus.TokenDrop => Iap.tokenRunBonusPurchased,
        ShopButtonRunBonus.RunBonus.ClickSpeed => Iap.clickSpeedRunBonusPurchased,
        ShopButtonRunBonus.RunBonus.PowerUpChoice => Iap.powerUpChoiceRunBonusPurchased,
        _ => false,
    };

    /// <summary>Owns the run bonus for good; click speed takes effect at once.</summary>
    public static void RunBonus(ShopButtonRunBonus.RunBonus bonus)
    {
        switch (bonus)
        {
            case ShopButtonRunBonus.RunBonus.TokenDrop:
                Iap.tokenRunBonusPurchased = true;
                break;
            case ShopButtonRunBonus.RunBonus.ClickSpeed:
                Iap.clickSpeedRunBonusPurchased = true;
                GameReferences.Instance?.speedManager?.SetSpeed(true);
                break;
            case ShopButtonRunBonus.RunBonus.PowerUpChoice:
                Iap.powerUpChoiceRunBonusPurchased = true;
                break;
        }
    }
}
