using Engine;

/// <summary>A daily mission reward of daily experience.</summary>
public class DailyXP_CurrencyMissionReward : CurrencyMissionReward
{
    public override void Get(IMission fromMission, object? source)
    {
        GameReferences.Instance?.DailyXPManager?.AddXP(fromMission.Reward);
        MissionRewardBurst.From(source, CurrencyType.DailyXP);
    }
}
