/// <summary>The daily missions of the scene: tiers, quotas and the catalogue, as data.</summary>
internal static class DailyMissionData
{
    /// <summary>
    /// The quotas and the catalogue entries refer to these same three instances, so a tier matches
    /// whether it is compared by reference or by value.
    /// </summary>
    public static readonly MissionTier Low = new("Low"), Medium = new("Medium"), Hard = new("Hard");

    /// <summary>
    /// The counts add up to 2 + 2 + 2 = 6, the figure Build assigns to missionsCount; change the
    /// two together. Each call returns a new list.
    /// </summary>
    public static List<DailyMissionManager.Difficulty> Quotas() => new() { new(Low, 2), new(Medium, 2), new(Hard, 2) };

    public static DailyMissionCatalogue Catalogue()
    {
        // One reward object per kind is shared by the entries that use it. The amount travels in
        // the entry, so kill_20 gives 10 and kill_100 gives 20 from the same xp object; a field
        // changed on it would affect both.
        var xp = new DailyXP_CurrencyMissionReward { Icon = "DailyXP" };
        var damage = new Token_CurrencyMissionReward { tokenType = Token.Damage, Icon = "TokenDamage" };
        var health = new Token_CurrencyMissionReward { tokenType = Token.Health, Icon = "TokenHealth" };
        var c = new DailyMissionCatalogue();
        // Appends to the captured catalogue, so entries keep the order of the calls below.
        void Add(string id, string name, string group, MissionTier tier, string evt, int objective, MissionReward reward, int amount, bool perRun = false)
            => c.entries.Add(new DailyMissionCatalogue.Entry(id, name, group, tier, evt, objective, reward, amount, perRun));

        Add("kill_20", "击败20个敌人", "kills", Low, "OnEnemyKilled", 20, xp, 10);
        Add("waves_2", "完成2个波次", "waves", Low, "OnWaveCompleted", 2, xp, 10);
        Add("merge_10", "合成10次弹药箱", "merge", Low, "OnBoxMerged", 10, xp, 10);
        Add("play_5", "游戏5分钟", "time", Low, "OnOneMinutePassed", 5, xp, 10);
        Add("daily_1", "领取每日奖励", "daily", Low, "OnDailyRewardClaimed", 1, xp, 10);
        Add("kill_100", "击败100个敌人", "kills", Medium, "OnEnemyKilled", 100, xp, 20);
        Add("waves_8", "完成8个波次", "waves", Medium, "OnWaveCompleted", 8, xp, 20);
        Add("merge_40", "合成40次弹药箱", "merge", Medium, "OnBoxMerged", 40, damage, 60);
        Add("upgrade_2", "升级炮台2次", "upgrade", Medium, "OnTurretUpgraded", 2, xp, 20);
        Add("runs_3", "开始3局游戏", "runs", Medium, "OnRunStarted", 3, xp, 20);
        Add("boosters_2", "使用2个助推器", "boosters", Medium, "OnBoosterUsed", 2, health, 60);
        // The one entry counted per run. It listens to the same event as kill_20 and kill_100 but
        // has a group of its own, kills_run.
        Add("kill_wave_60", "一局击败60个敌人", "kills_run", Hard, "OnEnemyKilled", 60, xp, 30, perRun: true);
        Add("waves_20", "完成20个波次", "waves", Hard, "OnWaveCompleted", 20, xp, 30);
        Add("upgrade_5", "升级炮台5次", "upgrade", Hard, "OnTurretUpgraded", 5, damage, 150);
        Add("gems_50", "消耗50颗钻石", "gems", Hard, "OnGemConsumed", 50, xp, 30);
        Add("expedition_short", "完成一次短途远征", "expedition", Hard, "OnExpeditionShortStarted", 1, xp, 30);
        Add("play_20", "游戏20分钟", "time", Hard, "OnOneMinutePassed", 20, health, 150);
        return c;
    }
}
