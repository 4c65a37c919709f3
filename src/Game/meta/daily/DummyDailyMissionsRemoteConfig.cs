/// <summary>The daily missions' remote configuration with its values held locally.</summary>
public class DummyDailyMissionsRemoteConfig : IDailyMissionsRemoteConfig
{
    public bool enabled = true;
    public int startAtRunNumber = 2;
    public int missionsCount = 6;
    /// <summary>
    /// The property below hands out this very list, so a caller that changes it changes the
    /// configuration.
    /// </summary>
    public List<DailyMissionManager.Difficulty> missionDifficulties = new();
    /// <summary>
    /// ByTier matches these by reference, so they must be the same objects the missions carry; an
    /// equal copy would cost 0.
    /// </summary>
    public MissionTier? lowDifficulty, mediumDifficulty, hardDifficulty;
    /// <summary>
    /// While false, UIDailyMission takes prices from the mission itself, even with this
    /// configuration in use.
    /// </summary>
    public bool isOverridingCurrencyCost;
    public bool allowReplaceWithCurrency;
    public int replaceWithCurrencyAmountFixed = 250;
    public int replaceWithCurrencyAmountLow = 250, replaceWithCurrencyAmountMedium = 500, replaceWithCurrencyAmountHard = 1000;
    public RemoteConfigCurrencyCostType replaceWithCurrencyType = RemoteConfigCurrencyCostType.Fixed;
    /// <summary>
    /// While false, and with this configuration in use, UIDailyMission offers the video for a
    /// skippable mission, even one whose own skip type is Currency.
    /// </summary>
    public bool allowSkipWithCurrency;
    public int skipWithCurrencyAmountFixed = 250;
    public int skipWithCurrencyAmountLow = 250, skipWithCurrencyAmountMedium = 500, skipWithCurrencyAmountHard = 1000;
    public RemoteConfigCurrencyCostType skipWithCurrencyType = RemoteConfigCurrencyCostType.Fixed;

    /// <summary>
    /// The properties read the fields at each call, so a changed field shows at the next read.
    /// </summary>
    public bool IsOverridingCurrencyCosts => isOverridingCurrencyCost;
    public bool AllowReplaceWithCurrency => allowReplaceWithCurrency;
    public RemoteConfigCurrencyCostType ReplaceWithCurrencyType => replaceWithCurrencyType;
    public int ReplaceWithCurrencyCostFixed => replaceWithCurrencyAmountFixed;
    public bool AllowSkipWithCurrency => allowSkipWithCurrency;
    public RemoteConfigCurrencyCostType SkipWithCurrencyType => skipWithCurrencyType;
    public int SkipWithCurrencyCostFixed => skipWithCurrencyAmountFixed;
    public bool Enabled => enabled;
    public int StartAtRunNumber => startAtRunNumber;
    public int MissionsCount => missionsCount;
    public List<DailyMissionManager.Difficulty> MissionDifficulties => missionDifficulties;

    /// <summary>
    /// With the starting values, a medium tier costs 500 to replace. The result does not depend on
    /// replaceWithCurrencyType.
    /// </summary>
    public int GetReplaceCostForDifficulty(MissionTier? tier)
        => ByTier(tier, replaceWithCurrencyAmountLow, replaceWithCurrencyAmountMedium, replaceWithCurrencyAmountHard);

    public int GetSkipCostForDifficulty(MissionTier? tier)
        => ByTier(tier, skipWithCurrencyAmountLow, skipWithCurrencyAmountMedium, skipWithCurrencyAmountHard);

    /// <summary>Tiers are compared by identity, low first; any other tier costs nothing.</summary>
    int ByTier(MissionTier? tier, int low, int medium, int hard)
    {
        // Must come before the comparisons: an unset tier field is null too, so a null tier would
        // match it and take its price.
        if (tier == null) return 0;
        // The first match wins, so one tier object placed in both the low and medium fields costs
        // the low amount.
        if (ReferenceEquals(tier, lowDifficulty)) return low;
        if (ReferenceEquals(tier, mediumDifficulty)) return medium;
        if (ReferenceEquals(tier, hardDifficulty)) return hard;
        return 0;
    }
}
