/*
 * Shows a reward being collected, by currency bursts or by the booster recap popup, and makes no
 * payment call of its own. The reward type alone picks the effect, and a missing manager or popup
 * means that nothing is played.
 */
using Engine;

/// <summary>How a paid reward shows its collection: its currency flies from the row to its counter; boosters open their recap.</summary>
internal static class RewardCollect
{
    /// <summary>
    /// The origin serves only the currency bursts and the booster list only the recap, so the other
    /// argument is ignored for a given type.
    /// </summary>
    public static void Play(RewardType type, RectTransform? origin, List<BoosterType> boosters)
    {
        var bursts = AnimatedCurrencyManager.Instance;
        switch (type)
        {
            case RewardType.Token_Damage: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenDamage); break;
            case RewardType.Token_FireRate: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenFireRate); break;
            case RewardType.Token_Health: bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenHealth); break;
            // One reward, three counters: each token gets its own burst from the same origin.
            case RewardType.Token_All:
                bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenDamage);
                bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenFireRate);
                bursts?.StartCollectCoinAnimation(origin, CurrencyType.TokenHealth);
                break;
            case RewardType.Gem: bursts?.StartCollectCoinAnimation(origin, CurrencyType.Gem); break;
            case RewardType.RVTicket: bursts?.StartCollectCoinAnimation(origin, CurrencyType.Ticket); break;
            case RewardType.Booster: GameReferences.Instance?.MenuUIManager?.BoosterRecapPopup?.Open(boosters); break;
        }
    }
}
