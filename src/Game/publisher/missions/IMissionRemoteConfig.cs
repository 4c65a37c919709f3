/// <summary>Remote switches and currency costs of a mission feature.</summary>
public interface IMissionRemoteConfig
{
    bool IsOverridingCurrencyCosts { get; }
    bool AllowReplaceWithCurrency { get; }
    RemoteConfigCurrencyCostType ReplaceWithCurrencyType { get; }
    int ReplaceWithCurrencyCostFixed { get; }
    /// <summary>
    /// The tier may be null, as IMission.Tier can be, so an implementation needs a cost for
    /// missions without one.
    /// </summary>
    int GetReplaceCostForDifficulty(MissionTier? tier);
    bool AllowSkipWithCurrency { get; }
    RemoteConfigCurrencyCostType SkipWithCurrencyType { get; }
    int SkipWithCurrencyCostFixed { get; }
    /// <summary>
    /// Accepts a null tier just as the replace cost does.
    /// </summary>
    int GetSkipCostForDifficulty(MissionTier? tier);
}
