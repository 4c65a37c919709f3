/*
 * Publishes the settings object that the daily mission rows read, and passes the base class's
 * remote configuration and its switch through. Instance is null until Initialize runs, and the
 * callback given to ProcessState makes it null again.
 */
using Engine;
/// <summary>The daily missions' settings; the remote configuration applies when its switch is on.</summary>
public class DailyMissionSettings : MissionSettings<IDailyMissionsRemoteConfig>
{
    static DailyMissionSettings() => ProcessState.Join(typeof(DailyMissionSettings), () => Instance = null);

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
        // Analytics hear of the package only when the meta services exist; Instance is set either
        // way.
        if (MetaServices.Instance != null) MetaServices.PackageAnalyticsInstalled(PackageInfo_DailyMissions.Id);
    }
}
