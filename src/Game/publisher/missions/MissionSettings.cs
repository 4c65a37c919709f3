/// <summary>Settings of a mission feature; the remote switches apply when <see cref="UseMissionsRemoteConfig"/> is on.</summary>
public class MissionSettings<TRemoteConfig> where TRemoteConfig : IMissionRemoteConfig
{
    public bool UseMissionsRemoteConfig { get; set; }
    public TRemoteConfig? MissionsRemoteConfig { get; set; }

    /// <summary>The replace cost the remote configuration's cost type gives for the mission.</summary>
    public int GetReplaceCostFromRemoteConfig(IMission mission)
    {
        var config = MissionsRemoteConfig;
        if (config == null) return 0;
        return Cost(config.ReplaceWithCurrencyType, config.ReplaceWithCurrencyCostFixed, config.GetReplaceCostForDifficulty(mission.Tier), mission);
    }

    public int GetSkipCostFromRemoteConfig(IMission mission)
    {
        var config = MissionsRemoteConfig;
        if (config == null) return 0;
        return Cost(config.SkipWithCurrencyType, config.SkipWithCurrencyCostFixed, config.GetSkipCostForDifficulty(mission.Tier), mission);
    }

    /// <summary>The remaining kinds scale the cost by the part of the mission still to do.</summary>
    static int Cost(RemoteConfigCurrencyCostType type, int fixedCost, int tierCost, IMission mission) => type switch
    {
        RemoteConfigCurrencyCostType.Difficulty => tierCost,
        RemoteConfigCurrencyCostType.RemainingFixed => (int)(fixedCost * (1f - mission.ProgressionAmount)),
        RemoteConfigCurrencyCostType.RemainingDifficulty => (int)(tierCost * (1f - mission.ProgressionAmount)),
        _ => fixedCost,
    };
}
