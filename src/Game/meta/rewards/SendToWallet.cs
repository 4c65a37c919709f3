using System.Collections;
using Engine;

/// <summary>The default reward handler: sends the amount to the wallet through the source's marker, or pays it at once.</summary>
public sealed class SendToWallet : IEndOfLevelRewardMultiplierHandler
{
    public IEnumerator GetReward(UIEndOfLevelRewardMultiplier rewardMultiplier, int amount, object? source)
    {
        var marker = source switch
        {
            UISendToWallet own => own,
            Component c => c.GetComponent<UISendToWallet>(),
            GameObject go => go.GetComponent<UISendToWallet>(),
            _ => null,
        };
        var currency = rewardMultiplier.Currency;
        if (marker == null)
        {
            if (currency != null) currency.Add(amount);
            yield break;
        }
        bool over = false;
        marker.Send(currency, amount, () => over = true);
        while (!over) yield return null;
    }
}
