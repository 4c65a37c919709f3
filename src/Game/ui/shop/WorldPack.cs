/*
 * Describes the pack of one world and grants it. GiveRessources checks the world's flag in the
 * save, adds the tokens and the turret, then sets the flag, so a second call does nothing.
 * WorldPackRewardGiven maps the world's number to its own save field; a new world needs that field
 * and a case in both the getter and the setter. The flag changes only the save container in
 * memory; writing it out is left to the caller.
 */
using Engine;
using Orvex;

/// <summary>The pack of one world (2 to 10): three token amounts and a turret; its gems and tickets are shown, not granted.</summary>
[Serializable]
public sealed class WorldPack
{
    public TurretType TurretType;
    public int WorldNumber;
    public int TokenDamageQuantity = 30;
    public int TokenFireRateQuantity = 30;
    public int TokenHealthQuantity = 30;
    public int GemQuantity = 300;
    public int TicketQuantity = 15;
    /// <summary>
    /// Read by ShopScreen.ShowWorldPack, which fills and shows the card only when this is set;
    /// GiveRessources does not look at it.
    /// </summary>
    public bool canBeProposed;

    /// <summary>
    /// World 4 gives "World_Pack_4", the item id under which the token changes are booked.
    /// </summary>
    public string itemID => "World_Pack_" + WorldNumber;

    /// <summary>The save flag of this world's pack; a world without one reads as given.</summary>
    public bool WorldPackRewardGiven
    {
        get
        {
            var iap = SaveManager.saveContainer.iAP;
            switch (WorldNumber)
            {
                case 2: return iap.worldPack_2_ProductRewardGiven;
                case 3: return iap.worldPack_3_ProductRewardGiven;
                case 4: return iap.worldPack_4_ProductRewardGiven;
                case 5: return iap.worldPack_5_ProductRewardGiven;
                case 6: return iap.worldPack_6_ProductRewardGiven;
                case 7: return iap.worldPack_7_ProductRewardGiven;
                case 8: return iap.worldPack_8_ProductRewardGiven;
                case 9: return iap.worldPack_9_ProductRewardGiven;
                case 10: return iap.worldPack_10_ProductRewardGiven;
                default:
                    // Answering true for an unknown number, such as 1 or 11, makes GiveRessources
                    // stop before it grants anything that could not be recorded.
                    Log.Error("No ProductRewardGiven save data found for pack " + WorldNumber);
                    return true;
            }
        }
        set
        {
            var iap = SaveManager.saveContainer.iAP;
            // A number outside 2 to 10 matches no case and is ignored without a log entry.
            switch (WorldNumber)
            {
                case 2: iap.worldPack_2_ProductRewardGiven = value; break;
                case 3: iap.worldPack_3_ProductRewardGiven = value; break;
                case 4: iap.worldPack_4_ProductRewardGiven = value; break;
                case 5: iap.worldPack_5_ProductRewardGiven = value; break;
                case 6: iap.worldPack_6_ProductRewardGiven = value; break;
                case 7: iap.worldPack_7_ProductRewardGiven = value; break;
                case 8: iap.worldPack_8_ProductRewardGiven = value; break;
                case 9: iap.worldPack_9_ProductRewardGiven = value; break;
                case 10: iap.worldPack_10_ProductRewardGiven = value; break;
            }
        }
    }

    /// <summary>The world-pack grant: the three token amounts and the turret, once per save.</summary>
    public void GiveRessources()
    {
        if (WorldPackRewardGiven) return;
        var wallets = TokenManager.Instance;
        wallets?.OnTokenChanged(TokenDamageQuantity, ResourceFlowType.Source, "purchase", itemID, Token.Damage);
        wallets?.OnTokenChanged(TokenFireRateQuantity, ResourceFlowType.Source, "purchase", itemID, Token.FireRate);
        wallets?.OnTokenChanged(TokenHealthQuantity, ResourceFlowType.Source, "purchase", itemID, Token.Health);
        GameReferences.Instance?.turretManager?.AddTurret(TurretType, 0, 0, 0);
        // Set after the grants, and from here on the guard at the top turns further calls away.
        WorldPackRewardGiven = true;
    }
}
