using System.Text.Json;
using Engine;

/// <summary>
/// Keeps the day's set of missions and the stored record of which mission ids are current and
/// which were shown before. A derived manager names the store key and makes the missions.
/// </summary>
public abstract class MissionManagerBase<TManager, TSave> : Singleton<TManager>
    where TManager : Component
    where TSave : MissionSaveBase, new()
{
    static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, WriteIndented = false };

    public TSave? MissionsSave;
    public IntScriptableData? completedMissionsCount;
    public int missionsCount;
    public IMissionListCreator? creator;

    public int MissionsCount => missionsCount;
    public IMissionListCreator? Creator => creator;
    public IMission[]? Missions { get; set; }

    public event Action? MissionsUpdated;
    public event Action<IMission>? MissionClaimed;

    /// <summary>The key-value store key of the record.</summary>
    public abstract string SaveKeyName { get; }

    public virtual void Init()
    {
        LoadFromDisk();
        RestoreTodayMissions();
    }

    public virtual void LoadFromDisk()
    {
        if (!KeyValueStore.HasKey(SaveKeyName)) { MissionsSave = new TSave(); return; }
        try
        {
            MissionsSave = JsonSerializer.Deserialize<TSave>(KeyValueStore.GetString(SaveKeyName, "{}"), JsonOptions) ?? new TSave();
        }
        catch (JsonException e)
        {
            // A damaged record starts a fresh set rather than leaving the feature without one.
            Log.Error("[ERROR] Missions record under " + SaveKeyName + " can't be read: " + e.Message);
            MissionsSave = new TSave();
        }
        MissionsSave.previousMissions ??= new List<string>();
        MissionsSave.currentMissions ??= new List<string>();
    }

    public virtual void SaveToDisk()
    {
        MissionsSave ??= new TSave();
        KeyValueStore.SetString(SaveKeyName, JsonSerializer.Serialize(MissionsSave, JsonOptions));
    }

    public virtual void DisposeMissions()
    {
        if (Missions == null) return;
        foreach (var mission in Missions)
        {
            mission.Claimed -= OnMissionClaimed;
            mission.Completed -= OnMissionCompleted;
            mission.Dispose();
        }
    }

    public virtual void RefreshCompletedMissionsCounter()
    {
        if (completedMissionsCount == null) return;
        int count = 0;
        if (Missions != null)
            foreach (var m in Missions) if (m.IsCompleted && !m.HasBeenClaimed) count++;
        completedMissionsCount.Value = count;
    }

    public virtual void OnMissionCompleted(IMission mission)
    {
        RefreshCompletedMissionsCounter();
        mission.Dispose();
    }

    public virtual void OnMissionClaimed(IMission mission)
    {
        RefreshCompletedMissionsCounter();
        MissionClaimed?.Invoke(mission);
    }

    public virtual void GenerateNewMissions()
    {
        DisposeMissions();
        MissionsSave ??= new TSave();
        var save = MissionsSave;
        save.previousMissions.Clear();
        var keep = AddToPreviousMissionsPredicate();
        foreach (var id in save.currentMissions)
            if (keep == null || keep(id)) save.previousMissions.Add(id);
        save.currentMissions = save.currentMissions.Where(id => !save.previousMissions.Contains(id)).ToList();

        bool Filter(IMission m) => !save.previousMissions.Contains(m.Id) && m.CanBeCompleted;
        var next = new List<IMission>();
        if (Missions != null)
        {
            foreach (var m in Missions) if (save.currentMissions.Contains(m.Id)) next.Add(m);
            next.AddRange(CreateMissions(missionsCount - save.currentMissions.Count, Filter));
        }
        else next.AddRange(CreateMissions(missionsCount, Filter));

        Missions = next.ToArray();
        ProcessGeneratedMissions();
        foreach (var mission in Missions)
        {
            if (save.currentMissions.Contains(mission.Id)) mission.Init();
            else
            {
                save.currentMissions.Add(mission.Id);
                mission.Reset();
            }
            mission.Claimed += OnMissionClaimed;
            mission.Completed += OnMissionCompleted;
        }
        RefreshCompletedMissionsCounter();
        SaveToDisk();
        TriggerMissionsUpdated();
    }

    /// <summary>Passes the ids of the current set that leave it; none means all of them leave.</summary>
    public virtual Predicate<string>? AddToPreviousMissionsPredicate() => null;

    public virtual void ProcessGeneratedMissions() { }

    public virtual void RestoreTodayMissions()
    {
        DisposeMissions();
        MissionsSave ??= new TSave();
        var current = MissionsSave.currentMissions;
        if (current.Count == 0) { GenerateNewMissions(); return; }
        Missions = GetAllMissions(m => current.Contains(m.Id));
        foreach (var mission in Missions)
        {
            mission.Claimed += OnMissionClaimed;
            mission.Completed += OnMissionCompleted;
            mission.Init();
            if (mission.IsCompleted && mission.HasBeenClaimed) mission.Dispose();
        }
        RefreshCompletedMissionsCounter();
        TriggerMissionsUpdated();
    }

    /// <summary>Up to <paramref name="count"/> new missions accepted by <paramref name="filter"/>.</summary>
    public abstract IMission[] CreateMissions(int count, Predicate<IMission> filter);

    /// <summary>Every known mission accepted by <paramref name="filter"/>.</summary>
    public abstract IMission[] GetAllMissions(Predicate<IMission> filter);

    public int ClaimedMissionsCount
    {
        get
        {
            int count = 0;
            foreach (var m in Missions!) if (m.IsCompleted && m.HasBeenClaimed) count++;
            return count;
        }
    }

    /// <summary>
    /// Replaces the set with the given missions. Unlike a plain swap it also listens to the new
    /// missions, refreshes the badge count and stores the new ids, so the set behaves as a generated one.
    /// </summary>
    public void SetMissions(IEnumerable<IMission> missions, bool reset)
    {
        DisposeMissions();
        Missions = missions.ToArray();
        MissionsSave ??= new TSave();
        MissionsSave.currentMissions = new List<string>();
        foreach (var mission in Missions)
        {
            if (reset) mission.Reset();
            else mission.Init();
            mission.Claimed += OnMissionClaimed;
            mission.Completed += OnMissionCompleted;
            MissionsSave.currentMissions.Add(mission.Id);
        }
        ProcessGeneratedMissions();
        RefreshCompletedMissionsCounter();
        SaveToDisk();
        TriggerMissionsUpdated();
    }

    public void TriggerMissionsUpdated() => MissionsUpdated?.Invoke();
}
