/// <summary>A kind of mission reward: pays a claimed mission.</summary>
public abstract class MissionReward
{
    public string? Icon { get; set; }

    /// <summary>Pays <paramref name="fromMission"/>'s reward; <paramref name="source"/> is what claimed it (a row).</summary>
    public abstract void Get(IMission fromMission, object? source);
}
