using Engine;

/// <summary>
/// Where the game raises the daily missions' events. Least form of the gem-consumed trigger;
/// the daily missions complete it.
/// </summary>
public class DailyMissionEventsManager : Component
{
    public ScriptableEvent? OnGemConsumed;

    /// <summary>One event per gem; none for 0 or less.</summary>
    public void TriggerMissionEvent_OnGemConsumed(int quantity)
    {
        for (int i = 0; i < quantity; i++) OnGemConsumed?.Invoke();
    }
}
