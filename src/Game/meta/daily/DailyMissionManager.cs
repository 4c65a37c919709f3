/*
 * Keeps the day's mission set in step with its saved record and with the local clock. Init loads
 * the record, restores or renews the set, then starts a once-a-second routine that drives the
 * countdown and makes a new set once NextDay has passed. CreateMissions fills the tier quotas
 * through the creator, first with strict groups and then, if that falls short, without.
 * ReplaceMission changes a single mission in both the record and the Missions list, which must
 * keep naming the same missions because KeptMissions matches one against the other.
 */
using System.Collections;
using Engine;

/// <summary>
/// The daily missions: a fixed number per tier each day, none repeated from the day before and,
/// as far as the catalogue allows, no two of one group; restored across launches, renewed at
/// local midnight or a whole day later, and replaceable one by one.
/// </summary>
public partial class DailyMissionManager : MissionManagerBase<DailyMissionManager, DailyMissionManager.DailyMissionsSave>
{
    const string Domain = DailyMissionCatalogue.Domain;

    /// <summary>
    /// While true, ProcessGeneratedMissions leaves the order alone, so a replacement stays in the
    /// place of the mission it replaces.
    /// </summary>
    bool _isReplacingMissions;
    public List<Difficulty> missionDifficulties = new();
    public TimeSpan TimeUntilTomorrow { get; private set; }
    public DateTime NextDay { get; private set; }
    /// <summary>
    /// No real time part is -1, so the first UpdateRemainingTime is sure to see a change and raise
    /// TimeLeftUpdated.
    /// </summary>
    public int RemainingHours { get; set; } = -1;
    public int RemainingSeconds { get; set; } = -1;
    public int RemainingMinutes { get; set; } = -1;

    /// <summary>Raised with hours, minutes and seconds when the countdown changes.</summary>
    public event Action<int, int, int>? TimeLeftUpdated;

    RoutineHandle? _timer;

    public List<Difficulty> MissionDifficulties
    {
        get => missionDifficulties;
        set => missionDifficulties = value;
    }

    public override string SaveKeyName => "DailyMissionsSave";

    public override void Init()
    {
        base.Init();
        // A set made at 20:00 and reopened at 08:00 the next morning is 12 hours old: Days is 0
        // and it is restored. From 24 hours on it is renewed.
        long ticks = MissionsSave!.todayMissionsDateTicks;
        // The DateTime constructor throws on ticks outside this range, so a damaged value must be
        // caught before it is used.
        bool dated = ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;
        if (!dated) Log.Error("[ERROR] Missions record under " + SaveKeyName + ": todayMissionsDateTicks " + ticks + " is no date; a new set is drawn");
        // Whole days elapsed, not a calendar comparison.
        if (!dated || (WallClock.Now - new DateTime(ticks)).Days >= 1) GenerateNewMissions();
        else RestoreTodayMissions();
        // Must come before the timer starts: NextDay is DateTime.MinValue until set, and the first
        // tick would take the day as over and replace the set just restored.
        RefreshNextDay();
        // A repeated Init would otherwise leave two timers running.
        if (_timer != null) StopRoutine(_timer);
        _timer = StartRoutine(Timer());
        if (MetaServices.Instance != null) MetaServices.PackageAnalyticsEnabled(PackageInfo_DailyMissions.Id, true);
    }

    IEnumerator Timer()
    {
        while (true)
        {
            UpdateRemainingTime();
            yield return Wait.Seconds(1f);
        }
    }

    public override void GenerateNewMissions()
    {
        base.GenerateNewMissions();
        // Stamped before saving, so the stored date belongs to the new set; with the old date the
        // next launch could discard it.
        MissionsSave!.todayMissionsDateTicks = WallClock.Now.Ticks;
        SaveToDisk();
        GameReferences.Instance?.DailyXPManager?.ResetXP();
    }

    /// <summary>Every mission of the old set becomes a previous mission.</summary>
    public override Predicate<string>? AddToPreviousMissionsPredicate() => _ => true;

    public override void ProcessGeneratedMissions()
    {
        if (_isReplacingMissions || Missions == null) return;
        // OrderBy is stable, so missions of one tier keep the order they were made in.
        Missions = Missions.OrderBy(m => TierPosition(m.Tier)).ToArray();
    }

    int TierPosition(MissionTier? tier)
    {
        for (int i = 0; i < missionDifficulties.Count; i++)
            if (ReferenceEquals(missionDifficulties[i].difficulty, tier)) return i;
        // A tier missing from the settings sorts last.
        return int.MaxValue;
    }

    /// <summary>
    /// Missions on show whose ids are still in the record; empty before there is a set. They use up
    /// quota and block their own ids in Pass.
    /// </summary>
    List<IMission> KeptMissions()
    {
        var kept = new List<IMission>();
        if (Missions == null || MissionsSave == null) return kept;
        foreach (var m in Missions) if (MissionsSave.currentMissions.Contains(m.Id)) kept.Add(m);
        return kept;
    }

    public override IMission[] CreateMissions(int count, Predicate<IMission> filter)
    {
        var kept = KeptMissions();
        // A tier listed twice counts once, with its first count: 2 and then 3 gives a quota of 2.
        var quotas = new List<(MissionTier? tier, int count)>();
        var seen = new HashSet<MissionTier?>();
        foreach (var d in missionDifficulties)
            if (seen.Add(d.difficulty)) quotas.Add((d.difficulty, d.count));

        // The result's size comes from the quotas; count only decides whether it is enough. With
        // quotas 2, 2 and 1 and a count of 5, a strict pass that finds 4 is thrown away and the
        // second pass starts from nothing.
        var result = Pass(quotas, kept, filter, distinctGroups: true);
        if (result.Count >= count) return result.ToArray();
        Log.Warning(string.Format("It seems there are not enough different mission groups to generate {0} missions. Some mission groups will appear several times", count));
        result = Pass(quotas, kept, filter, distinctGroups: false);
        if (result.Count < count)
            Log.Warning(string.Format("Failed to create {0} missions, maybe not enough missions are available with current difficulty settings", count));
        return result.ToArray();
    }

    List<IMission> Pass(List<(MissionTier? tier, int count)> quotas, List<IMission> kept, Predicate<IMission>? filter, bool distinctGroups)
    {
        var result = new List<IMission>();
        if (creator == null) return result;
        foreach (var (tier, quota) in quotas)
        {
            int keptOfTier = 0;
            foreach (var k in kept) if (ReferenceEquals(k.Tier, tier)) keptOfTier++;
            // With a quota of 3 and one kept mission, 2 are asked for. It can reach zero or below,
            // for which DailyMissionCatalogue returns an empty array.
            int n = quota - keptOfTier;
            // Result grows only after a tier's Create returns, so this check separates groups
            // across tiers; within one tier that is left to the creator.
            bool Accept(IMission m)
            {
                if (filter != null && !filter(m)) return false;
                foreach (var k in kept)
                {
                    if (k.Id == m.Id) return false;
                    if (distinctGroups && k.Group == m.Group) return false;
                }
                if (distinctGroups)
                    foreach (var r in result) if (r.Group == m.Group) return false;
                return true;
            }
            result.AddRange(creator.Create(Domain, tier, n, Accept));
        }
        return result;
    }

    public override IMission[] GetAllMissions(Predicate<IMission> filter)
    {
        var all = new List<IMission>();
        if (creator == null) return all.ToArray();
        foreach (var d in missionDifficulties) all.AddRange(creator.GetAllMissions(Domain, d.difficulty, filter));
        return all.ToArray();
    }

    /// <summary>Swaps one mission for another of its tier, from a group not on show when possible.</summary>
    public void ReplaceMission(IMission originalMission, Predicate<IMission>? filter)
    {
        _isReplacingMissions = true;
        try { Replace(originalMission, filter); }
        finally { _isReplacingMissions = false; }
    }

    void Replace(IMission original, Predicate<IMission>? filter)
    {
        var current = KeptMissions();
        if (creator == null) return;
        // DailyMissionCatalogue builds new mission objects on every call, so the loops below
        // compare by Id and not by reference.
        var all = creator.GetAllMissions(Domain, original.Tier, m => (filter == null || filter(m)) && m.CanBeCompleted);
        var candidates = new List<IMission>();
        foreach (var m in all)
        {
            if (m.Id == original.Id) continue;
            // The original's group counts as shown too, so the first choice is a real change of
            // group.
            bool shownGroup = m.Group == original.Group;
            foreach (var c in current) if (c.Group == m.Group) shownGroup = true;
            if (!shownGroup) candidates.Add(m);
        }
        if (candidates.Count == 0)
        {
            Log.Warning(string.Format("Failed to replace mission {0} with a mission from a not displayed group. Will try to find a mission with an existing group", original.Id));
            foreach (var m in all) if (m.Id != original.Id) candidates.Add(m);
        }
        if (candidates.Count == 0)
        {
            Log.Error(string.Format("Couldn't replace mission {0}, no new mission found", original.Id));
            // Nothing has been altered yet, so the original stays in the record and on show.
            return;
        }
        var next = candidates.GetRandom();

        var ids = MissionsSave!.currentMissions;
        int at = ids.IndexOf(original.Id);
        // Swapped in place to keep the record's order; an id that isn't found leads to an append,
        // as in the list below.
        if (at >= 0) ids[at] = next.Id; else ids.Add(next.Id);
        SaveToDisk();

        next.Reset();
        original.Dispose();

        var list = Missions?.ToList() ?? new List<IMission>();
        int index = list.IndexOf(original);
        if (index >= 0) list[index] = next; else list.Add(next);
        // The set is handed over with the new mission listened to, so it counts as completed once done.
        SetMissions(list, false);
    }

    public void UpdateRemainingTime()
    {
        var now = WallClock.Now;
        // At midnight exactly the countdown still shows zero; the new set comes on the first
        // update after it.
        if (now > NextDay)
        {
            GenerateNewMissions();
            RefreshNextDay();
            // Goes only one level deep, since RefreshNextDay has just moved NextDay past the
            // present.
            UpdateRemainingTime();
            return;
        }
        TimeUntilTomorrow = NextDay - now;
        // These are clock parts, not totals: at 23:58:30 they are 0, 1 and 30.
        int h = TimeUntilTomorrow.Hours, m = TimeUntilTomorrow.Minutes, s = TimeUntilTomorrow.Seconds;
        if (h == RemainingHours && m == RemainingMinutes && s == RemainingSeconds) return;
        RemainingHours = h;
        RemainingMinutes = m;
        RemainingSeconds = s;
        TimeLeftUpdated?.Invoke(h, m, s);
    }

    public void RefreshNextDay() => NextDay = WallClock.Now.Date.AddDays(1);

    /// <summary>
    /// Ends the day at once. NextDay is still the coming midnight, so a set made this way at 15:00
    /// lasts nine hours.
    /// </summary>
    public void EndOfDay()
    {
        GenerateNewMissions();
        RefreshNextDay();
        UpdateRemainingTime();
    }

    /// <summary>Counts kept in memory reach the store with every save of the record.</summary>
    public override void SaveToDisk()
    {
        // Runs before the base save, so the counts are up to date when the record is written.
        SaveMissionProgress();
        base.SaveToDisk();
    }

    void SaveMissionProgress()
    {
        if (Missions == null) return;
        foreach (var m in Missions) (m as EventCounterCountedObjectiveMission)?.SaveProgress();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // A mobile system may end a paused app without a quit call, so counts are stored on the
        // way into the pause.
        if (paused) SaveMissionProgress();
    }

    protected override void OnApplicationQuit() => SaveMissionProgress();

    protected override void OnDestroy()
    {
        DisposeMissions();
        if (_timer != null) StopRoutine(_timer);
    }
}
