using Engine;

/// <summary>
/// Where the game raises the daily missions' events. Least form of the gem, enemy and wave triggers;
/// the daily missions complete it.
/// </summary>
public class DailyMissionEventsManager : Component
{
    public ScriptableEvent? OnGemConsumed;
    public ScriptableEvent? OnEnemyKilled;
    public ScriptableEvent? OnWaveCompleted;

    /// <summary>Once per enemy death.</summary>
    public void TriggerMissionEvent_OnEnemyKilled() => OnEnemyKilled?.Invoke();

    /// <summary>Once per completed wave.</summary>
    public void TriggerMissionEvent_OnWaveCompleted() => OnWaveCompleted?.Invoke();

    /// <summary>One event per gem; none for 0 or less.</summary>
    public void TriggerMissionEvent_OnGemConsumed(int quantity)
    {
        for (int i = 0; i < quantity; i++) OnGemConsumed?.Invoke();
    }
}
