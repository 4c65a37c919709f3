using System.Globalization;
using Engine;

/// <summary>
/// A mission that counts the invocations of one event asset up to an objective. Its count and
/// claim live in the key-value store under its id, so a restored mission keeps its progress.
/// </summary>
public class EventCounterCountedObjectiveMission : IMission
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string? Icon { get; set; }
    public MissionTier? Tier { get; set; }
    public MissionReward? RewardType { get; set; }
    public int Reward { get; set; }
    public string Group { get; set; } = "";
    /// <summary>Name of the event asset counted.</summary>
    public string eventName = "";
    public int objective = 1;
    public MissionSkipMode SkipMode { get; set; } = MissionSkipMode.Skip;
    public MissionSkipType SkipType { get; set; } = MissionSkipType.RewardVideo;
    public IMissionCurrencyCost? CurrencySkip { get; set; }
    public MissionReplaceType ReplaceType { get; set; } = MissionReplaceType.RewardVideo;
    public IMissionCurrencyCost? CurrencyReplace { get; set; }
    public object? CustomData { get; set; }
    /// <summary>The progress starts again with every new run.</summary>
    public bool _resetOnStartNewRun;
    public int progress;
    bool _claimed;
    ScriptableEvent? _counted;

    public EventCounterCountedObjectiveMission() { }

    public EventCounterCountedObjectiveMission(string id, bool resetOnStartNewRun)
    {
        Id = id;
        _resetOnStartNewRun = resetOnStartNewRun;
    }

    public event Action<IMission>? ProgressionChanged;
    public event Action<IMission>? Completed;
    public event Action<IMission>? Claimed;

    // Kept once per id: a count allocates nothing.
    string? _counterKey, _claimedKey, _keysOf;
    bool _unsaved;

    string CounterKey { get { Keys(); return _counterKey!; } }
    string ClaimedKey { get { Keys(); return _claimedKey!; } }

    void Keys()
    {
        if (_keysOf == Id) return;
        _keysOf = Id;
        _counterKey = Id + "_EventCounter";
        _claimedKey = Id + "_Claimed";
    }

    public string ProgressionInfo => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(progress, objective), objective);
    public float ProgressionAmount => objective <= 0 ? 1f : Math.Clamp(progress / (float)objective, 0f, 1f);
    public bool IsCompleted => progress >= objective;
    public bool HasBeenClaimed => _claimed;
    public bool CanBeClaimed => IsCompleted && !_claimed;
    public bool CanBeCompleted => true;

    public M? GetCustomData<M>() where M : class => CustomData as M;

    /// <summary>Starts counting from the stored count.</summary>
    public void Init()
    {
        progress = KeyValueStore.GetInt(CounterKey, 0);
        _claimed = KeyValueStore.GetInt(ClaimedKey, 0) == 1;
        Listen();
    }

    /// <summary>Starts counting again from 0, not claimed.</summary>
    public virtual void Reset()
    {
        progress = 0;
        _claimed = false;
        _unsaved = false;
        KeyValueStore.SetInt(CounterKey, 0);
        KeyValueStore.SetInt(ClaimedKey, 0);
        Listen();
        ProgressionChanged?.Invoke(this);
    }

    void Listen()
    {
        if (_counted != null || string.IsNullOrEmpty(eventName)) return;
        _counted = new ScriptableEvent(eventName);
        _counted.OnInvoked += OnCounted;
    }

    /// <summary>Writes a count kept in memory since the last write.</summary>
    public void SaveProgress()
    {
        if (!_unsaved) return;
        _unsaved = false;
        KeyValueStore.SetInt(CounterKey, progress);
    }

    public void Dispose()
    {
        SaveProgress();
        if (_counted == null) return;
        _counted.OnInvoked -= OnCounted;
        _counted = null;
    }

    void OnCounted()
    {
        if (IsCompleted) return;
        // Counts are written when the mission completes, stops counting or the manager saves.
        progress++;
        _unsaved = true;
        ProgressionChanged?.Invoke(this);
        if (!IsCompleted) return;
        SaveProgress();
        Completed?.Invoke(this);
    }

    public void ForceCompleted()
    {
        if (IsCompleted) return;
        progress = objective;
        _unsaved = false;
        KeyValueStore.SetInt(CounterKey, progress);
        ProgressionChanged?.Invoke(this);
        Completed?.Invoke(this);
    }

    public void Claim(object? source, bool force)
    {
        if (force) ForceCompleted();
        if (!IsCompleted || _claimed) return;
        _claimed = true;
        KeyValueStore.SetInt(ClaimedKey, 1);
        Claimed?.Invoke(this);
        RewardType?.Get(this, source);
    }

    public override string ToString() => Id;
}
