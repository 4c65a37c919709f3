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

    string CounterKey => Id + "_EventCounter";
    string ClaimedKey => Id + "_Claimed";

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

    public void Dispose()
    {
        if (_counted == null) return;
        _counted.OnInvoked -= OnCounted;
        _counted = null;
    }

    void OnCounted()
    {
        if (IsCompleted) return;
        progress++;
        KeyValueStore.SetInt(CounterKey, progress);
        ProgressionChanged?.Invoke(this);
        if (IsCompleted) Completed?.Invoke(this);
    }

    public void ForceCompleted()
    {
        if (IsCompleted) return;
        progress = objective;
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
