using Engine;
using Orvex;

/// <summary>
/// The wave controller. Least form: the fresh-run reset and the world-unlock flag the menu reads;
/// the waves are completed elsewhere.
/// </summary>
public partial class EnemyGenerator : Component
{
    /// <summary>Set when a world was completed for the first time; the world carousel reads and clears it.</summary>
    public static bool UnlockNewChapter;

    public int WaveCount = 1;
    public float Timer;

    public event Action? onWaveStarted;
    public event Action? onWaveCompleted;

    internal void RaiseWaveStarted() => onWaveStarted?.Invoke();
    internal void RaiseWaveCompleted() => onWaveCompleted?.Invoke();

    /// <summary>A failed or quit run: the death event, then back to wave 1.</summary>
    public void ResetWaveInfo(bool gameTj)
    {
        var p = SaveManager.saveContainer.progression;
        Qv.Studio.Analytics.StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Player:Death:DiedAt:World_" + p.currentChapterNumber + ":Wave_" + WaveCount);
        WaveCount = 1;
        Timer = 0;
        p.currentWaveEnemiesKilled = 0;
    }

    /// <summary>After a revive: the current wave again from 0 s.</summary>
    public void RestartWave()
    {
        Timer = 0;
        SaveManager.saveContainer.progression.currentWaveEnemiesKilled = 0;
    }

    /// <summary>The channel's wave report.</summary>
    public void GameTj() { }

    /// <summary>A new run from the menu: wave 1, timer and counters 0, and the first-death flag after the tutorial.</summary>
    public void ResetWaveOnInit()
    {
        var p = SaveManager.saveContainer.progression;
        WaveCount = 1;
        Timer = 0;
        p.currentWave = 1;
        p.currentWaveTimer = 0;
        p.currentWaveEnemiesKilled = 0;
        if (p.onboardingStep <= NewOnboardingManager.AskToStartNewRun || p.firstNaturalDeath) return;
        p.firstNaturalDeath = true;
        var menu = GameReferences.Instance?.MenuUIManager;
        if (menu != null) menu.displayPopupOnOpenMenu = true;
    }
}
