/// <summary>A daily mission reward of one token kind.</summary>
public class Token_CurrencyMissionReward : CurrencyMissionReward
{
    public Token tokenType;

    /// <summary>
    /// Names the currency whose burst is played; Damage and any token not listed fall to
    /// TokenDamage.
    /// </summary>
    public CurrencyType CurrencyType => tokenType switch
    {
        Token.Health => CurrencyType.TokenHealth,
        Token.FireRate => CurrencyType.TokenFireRate,
        _ => CurrencyType.TokenDamage,
    };

    public override void Get(IMission fromMission, object? source)
    {
        TokenManager.Instance?.OnTokenChanged(fromMission.Reward, ResourceFlowType.Source, "gameplay", "MissionComplete", tokenType);
        // Only display: it needs a live source component with a UISendToWallet, while the payment
        // above does not.
        MissionRewardBurst.From(source, CurrencyType);
    }
}
