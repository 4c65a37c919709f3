/// <summary>Remote switches of a mission feature.</summary>
public interface IMissionRemoteConfig
{
    bool AllowReplaceWithCurrency { get; }
}
