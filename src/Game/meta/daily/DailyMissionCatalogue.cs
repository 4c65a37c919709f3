using Engine;

/// <summary>
/// The catalogue of daily missions as data, and the creator that makes missions of it: within a
/// tier it shuffles the accepted missions and takes one per group while it can.
/// </summary>
public class DailyMissionCatalogue : IMissionListCreator
{
    public const string Domain = "DailyMissions";

    /// <summary>One catalogue entry.</summary>
    public sealed record Entry(string Id, string Name, string Group, MissionTier Tier, string EventName, int Objective,
        MissionReward Reward, int Amount, bool ResetOnNewRun = false, string? Icon = null);

    public readonly List<Entry> entries = new();
    // Its own draws, so making a set leaves the battle's random sequence as it was; seeded from the
    // engine's random once, so a seeded launch makes the same sets.
    public Random random = new(Rng.Range(0, int.MaxValue));

    public IMission[] Create(string domain, MissionTier? tier, int count, Predicate<IMission> filter)
    {
        var pool = GetAllMissions(domain, tier, filter).ToList();
        for (int i = pool.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }
        var picked = new List<IMission>();
        var groups = new HashSet<string>();
        foreach (var m in pool)
        {
            if (picked.Count >= count) break;
            if (groups.Add(m.Group)) picked.Add(m);
        }
        // Too few groups: fill up with repeats rather than leave the set short.
        foreach (var m in pool)
        {
            if (picked.Count >= count) break;
            if (!picked.Contains(m)) picked.Add(m);
        }
        return picked.ToArray();
    }

    public IMission[] GetAllMissions(string domain, MissionTier? tier, Predicate<IMission> filter)
    {
        var found = new List<IMission>();
        if (domain != Domain) return found.ToArray();
        foreach (var e in entries)
        {
            if (!ReferenceEquals(e.Tier, tier)) continue;
            var mission = Make(e);
            if (filter(mission)) found.Add(mission);
        }
        return found.ToArray();
    }

    static EventCounterCountedObjectiveMission Make(Entry e) => new(e.Id, e.ResetOnNewRun)
    {
        Name = e.Name,
        Group = e.Group,
        Tier = e.Tier,
        eventName = e.EventName,
        objective = e.Objective,
        RewardType = e.Reward,
        Reward = e.Amount,
        Icon = e.Icon,
        SkipMode = MissionSkipMode.Skip,
        SkipType = MissionSkipType.RewardVideo,
    };
}
