/*
 * Turns calls from the game into event assets that carry no data, so what happened is told by
 * which event is raised and how often. A gem spend therefore becomes repeated events, and an
 * expedition's length selects one of three. The minute event also has a source inside the class,
 * the routine that Start launches.
 */
using System.Collections;
using Engine;

/// <summary>
/// The one place where game happenings raise the event assets the daily missions count, and a
/// minute timer of game time.
/// </summary>
public sealed class DailyMissionEventsManager : Component
{
    const float MinuteSeconds = 60f;

    public ScriptableEvent OnWaveCompleted = new("OnWaveCompleted");
    public ScriptableEvent OnEnemyKilled = new("OnEnemyKilled");
    public ScriptableEvent OnRunStarted = new("OnRunStarted");
    public ScriptableEvent OnTurretUpgraded = new("OnTurretUpgraded");
    public ScriptableEvent OnRVWatched = new("OnRVWatched");
    public ScriptableEvent OnBoxMerged = new("OnBoxMerged");
    public ScriptableEvent OnBoosterUsed = new("OnBoosterUsed");
    public ScriptableEvent OnGemConsumed = new("OnGemConsumed");
    public ScriptableEvent OnExpeditionShortStarted = new("OnExpeditionShortStarted");
    public ScriptableEvent OnExpeditionMediumStarted = new("OnExpeditionMediumStarted");
    public ScriptableEvent OnExpeditionLongStarted = new("OnExpeditionLongStarted");
    public ScriptableEvent OnDailyRewardClaimed = new("OnDailyRewardClaimed");
    public ScriptableEvent OnOneMinutePassed = new("OnOneMinutePassed");

    protected override void Start() => StartRoutine(MinuteTimer());

    /// <summary>
    /// The wait comes before the event, so the first one is raised a full 60 seconds after Start,
    /// and 150 seconds bring two. The part of a minute already waited is not stored, so a new
    /// component counts from zero. The loop has no exit of its own and ends only when the routine
    /// is stopped.
    /// </summary>
    IEnumerator MinuteTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(MinuteSeconds);
            TriggerMissionEvent_OnOneMinutePassed();
        }
    }

    public void TriggerMissionEvent_OnEnemyKilled() => OnEnemyKilled.Invoke();
    public void TriggerMissionEvent_OnWaveCompleted() => OnWaveCompleted.Invoke();
    public void TriggerMissionEvent_OnRunStarted() => OnRunStarted.Invoke();
    public void TriggerMissionEvent_OnTurretUpgraded() => OnTurretUpgraded.Invoke();
    /// <summary>
    /// Nothing here checks that a run is in progress; the caller must call it only when that holds.
    /// </summary>
    public void TriggerMissionEvent_OnRVWatchedDuringRun() => OnRVWatched.Invoke();
    public void TriggerMissionEvent_OnBoxMerged() => OnBoxMerged.Invoke();
    public void TriggerMissionEvent_OnBoosterUsed() => OnBoosterUsed.Invoke();
    public void TriggerMissionEvent_OnDailyRewardClaimed() => OnDailyRewardClaimed.Invoke();
    public void TriggerMissionEvent_OnOneMinutePassed() => OnOneMinutePassed.Invoke();

    /// <summary>One event per gem spent, so a mission counts gems rather than spends.</summary>
    public void TriggerMissionEvent_OnGemConsumed(int quantity)
    {
        // Spending 3 gems raises the event three times; zero or a negative quantity raises
        // nothing.
        for (int i = 0; i < quantity; i++) OnGemConsumed.Invoke();
    }

    /// <summary>Raised when a finished expedition's rewards are claimed, despite the assets' names.</summary>
    public void TriggerMissionEvent_OnExpeditionCompleted(Length length)
    {
        // A length outside these three cases raises no event.
        switch (length)
        {
            case Length.Short: OnExpeditionShortStarted.Invoke(); break;
            case Length.Medium: OnExpeditionMediumStarted.Invoke(); break;
            case Length.Long: OnExpeditionLongStarted.Invoke(); break;
        }
    }
}
