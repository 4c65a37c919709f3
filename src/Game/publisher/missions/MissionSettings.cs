/// <summary>Settings of a mission feature; the remote switches apply when <see cref="UseMissionsRemoteConfig"/> is on.</summary>
public class MissionSettings<TRemoteConfig> where TRemoteConfig : IMissionRemoteConfig
{
    public bool UseMissionsRemoteConfig { get; set; }
    public TRemoteConfig? MissionsRemoteConfig { get; set; }
}
