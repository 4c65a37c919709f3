/// <summary>The daily missions' remote switches, counts and currency costs.</summary>
public interface IDailyMissionsRemoteConfig : IMissionRemoteConfig
{
    bool IsOverridingCurrencyCosts { get; }
    RemoteConfigCurrencyCostType ReplaceWithCurrencyType { get; }
    int ReplaceWithCurrencyCostFixed { get; }
    int GetReplaceCostForDifficulty(MissionTier? tier);
    bool AllowSkipWithCurrency { get; }
    RemoteConfigCurrencyCostType SkipWithCurrencyType { get; }
    int SkipWithCurrencyCostFixed { get; }
    int GetSkipCostForDifficulty(MissionTier? tier);
    bool Enabled { get; }
    int StartAtRunNumber { get; }
    int MissionsCount { get; }
    List<DailyMissionManager.Difficulty> MissionDifficulties { get; }
}
