/// <summary>The daily missions' settings; the remote configuration applies when its switch is on.</summary>
public class DailyMissionSettings : MissionSettings<IDailyMissionsRemoteConfig>
{
    public static DailyMissionSettings? Instance { get; private set; }

    public bool useMissionsRemoteConfig
    {
        get => UseMissionsRemoteConfig;
        set => UseMissionsRemoteConfig = value;
    }

    public IDailyMissionsRemoteConfig? remoteConfig
    {
        get => MissionsRemoteConfig;
        set => MissionsRemoteConfig = value;
    }

    public void Initialize()
    {
        Instance = this;
        if (MetaServices.Instance != null) MetaServices.PackageAnalyticsInstalled(PackageInfo_DailyMissions.Id);
    }

    /// <summary>The replace cost the remote configuration's cost type gives for the mission.</summary>
    public int GetReplaceCostFromRemoteConfig(IMission mission)
    {
        var config = remoteConfig;
        if (config == null) return 0;
        return Cost(config.ReplaceWithCurrencyType, config.ReplaceWithCurrencyCostFixed, config.GetReplaceCostForDifficulty(mission.Tier), mission);
    }

    public int GetSkipCostFromRemoteConfig(IMission mission)
    {
        var config = remoteConfig;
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
