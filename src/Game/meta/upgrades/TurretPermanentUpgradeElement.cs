using Engine;
using Gizmora;

/// <summary>
/// One upgrade row of the loadout screen: one stat of the selected slot's turret. Least form:
/// the price kept from the last refresh and the purchase of one level; the row's display, its
/// ticket and video buttons are completed elsewhere.
/// </summary>
public partial class TurretPermanentUpgradeElement : Component
{
    public Token token;
    public int turretIndex;
    /// <summary>Price of the next level at the last refresh.</summary>
    public int price;

    public void Init() => Refresh(false);

    /// <summary>Recomputes the price; answers whether the wallet can pay it.</summary>
    public bool CheckIfAffordable()
    {
        Refresh(false);
        return !(UpgradeManager.Instance?.UpgradeMaxed(token, turretIndex) ?? true)
               && (TokenManager.Instance?.HasTokens(price, token) ?? false);
    }

    public void TrySendSuggestedRewardedAdEvent() { }

    /// <summary>Buys one level, with tokens or, when <paramref name="rewarded"/>, paid by a ticket or a video.</summary>
    public void OnClick_Upgrade(bool rewarded)
    {
        var upgrades = UpgradeManager.Instance;
        var tokens = TokenManager.Instance;
        if (upgrades == null) return;
        if (!rewarded && (tokens == null || !tokens.HasTokens(price, token))) return;
        // The price was taken before the level rose: the tokens leave at the old price.
        int paid = price;
        if (!upgrades.Upgrade(token, turretIndex)) return;
        if (!rewarded) tokens!.OnTokenChanged(-paid, ResourceFlowType.Sink, "upgrade", token.ToString(), token);
        Refresh(true);
        GameReferences.Instance?.MenuUIManager?.CheckNotificationStatus();
        var board = ToyManager.Instance;
        if (board == null) return;
        if (rewarded) board.SaveDataNow(true);
        else board.SaveDataJiange();
    }

    void Refresh(bool causedByUpgrade)
    {
        price = UpgradeManager.Instance?.GetPermanentUpgradePrice(token, turretIndex) ?? 0;
        OnRefreshed(causedByUpgrade);
    }

    /// <summary>The row's labels, stars and buttons follow here.</summary>
    partial void OnRefreshed(bool causedByUpgrade);
}
