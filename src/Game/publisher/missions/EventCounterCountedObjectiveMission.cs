/// <summary>
/// A mission that counts the invocations of one event asset. Least form: the reset a new run
/// asks for; counting, rewards and claiming are completed with the daily missions.
/// </summary>
public partial class EventCounterCountedObjectiveMission : IMission
{
    public string Id { get; set; } = "";
    /// <summary>The progress starts again with every new run.</summary>
    public bool _resetOnStartNewRun;
    public int progress;

    public EventCounterCountedObjectiveMission(string id, bool resetOnStartNewRun)
    {
        Id = id;
        _resetOnStartNewRun = resetOnStartNewRun;
    }

    /// <summary>Starts counting again from 0.</summary>
    public virtual void Reset() => progress = 0;

    public string Name => Id;
    public string? Icon => null;
    public MissionTier? Tier => null;
    public MissionReward? RewardType => null;
    public int Reward => 0;
    public string Group => "";
    public string ProgressionInfo => progress.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public float ProgressionAmount => 0f;
    public bool IsCompleted => false;
    public bool CanBeClaimed => false;
    public bool HasBeenClaimed => false;
    public bool CanBeCompleted => false;
    public MissionSkipMode SkipMode => default;
    public MissionSkipType SkipType => default;
    public IMissionCurrencyCost? CurrencySkip => null;
    public MissionReplaceType ReplaceType => default;
    public IMissionCurrencyCost? CurrencyReplace => null;
    public object? CustomData => null;
    public M? GetCustomData<M>() where M : class => null;
    public void Claim(object? source, bool force) { }
    public void Init() { }
    public void ForceCompleted() { }
    public void Dispose() { }

    public event Action<IMission>? ProgressionChanged { add { } remove { } }
    public event Action<IMission>? Completed { add { } remove { } }
    public event Action<IMission>? Claimed { add { } remove { } }
}
