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
