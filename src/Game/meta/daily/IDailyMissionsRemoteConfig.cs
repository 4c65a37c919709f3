/// <summary>The daily missions' remote switches, counts and currency costs.</summary>
public interface IDailyMissionsRemoteConfig : IMissionRemoteConfig
{
    bool Enabled { get; }
    int StartAtRunNumber { get; }
    int MissionsCount { get; }
    List<DailyMissionManager.Difficulty> MissionDifficulties { get; }
}
