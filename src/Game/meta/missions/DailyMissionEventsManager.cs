/// <summary>The daily missions' game events. Least form: the two battle events as counters; the missions side completes it.</summary>
public static partial class DailyMissionEventsManager
{
    public static event Action? OnEnemyKilled;
    public static event Action? OnWaveCompleted;

    public static void TriggerMissionEvent_OnEnemyKilled() => OnEnemyKilled?.Invoke();

    public static void TriggerMissionEvent_OnWaveCompleted() => OnWaveCompleted?.Invoke();
}
