/// <summary>A mission of a mission set. Disposing it stops its progress tracking.</summary>
public interface IMission : IDisposable
{
    string Id { get; }
    string Name { get; }
    string? Icon { get; }
    MissionTier? Tier { get; }
    MissionReward? RewardType { get; }
    int Reward { get; }
    string Group { get; }
    string ProgressionInfo { get; }
    float ProgressionAmount { get; }
    bool IsCompleted { get; }
    bool CanBeClaimed { get; }
    bool HasBeenClaimed { get; }
    bool CanBeCompleted { get; }
    MissionSkipMode SkipMode { get; }
    MissionSkipType SkipType { get; }
    IMissionCurrencyCost? CurrencySkip { get; }
    MissionReplaceType ReplaceType { get; }
    IMissionCurrencyCost? CurrencyReplace { get; }
    object? CustomData { get; }
    M? GetCustomData<M>() where M : class;
    /// <summary>
    /// In the counting mission, force completes it first; otherwise an unfinished or already
    /// claimed mission ignores the call.
    /// </summary>
    void Claim(object? source, bool force);
    /// <summary>
    /// The counting mission resumes its stored count and claim here, whereas Reset stores zero and
    /// unclaimed; both start listening.
    /// </summary>
    void Init();
    void Reset();
    void ForceCompleted();

    event Action<IMission>? ProgressionChanged;
    event Action<IMission>? Completed;
    /// <summary>
    /// The counting mission raises this after storing the claim but before paying the reward.
    /// </summary>
    event Action<IMission>? Claimed;
}
