/*
 * Stops and restarts game time through Clock.TimeScale, remembering which object asked for the
 * pause. The source is compared by reference, so the same object must be passed to pause and to
 * unpause. ForceUnpauseGame ignores ownership and serves as the common reset.
 */
using Engine;

/// <summary>Pauses the game for one source at a time: another source can neither pause again nor unpause it.</summary>
public static class PauseGameHelper
{
    static PauseGameHelper() => ProcessState.Join(typeof(PauseGameHelper), ForceUnpauseGame);

    static bool m_isPaused;
    static object? m_pauseSource;

    public static bool IsPaused => m_isPaused;

    public static void PauseGame(bool pause, object pauseSource)
    {
        if (m_isPaused && !ReferenceEquals(m_pauseSource, pauseSource))
        {
            Log.Warning("[WARNING] Game is already paused by: " + m_pauseSource);
            return;
        }
        if (pause)
        {
            // A repeated pause by the owner changes nothing; pauses are not counted, so one
            // unpause ends them.
            if (m_isPaused) return;
            m_isPaused = true;
            m_pauseSource = pauseSource;
            Clock.TimeScale = 0;
        }
        else if (m_isPaused)
        {
            ForceUnpauseGame();
        }
    }

    public static void ForceUnpauseGame()
    {
        m_isPaused = false;
        m_pauseSource = null;
        // The scale returns to 1, whatever it was before the pause.
        Clock.TimeScale = 1;
    }

    public static void OnInitialize() => ForceUnpauseGame();
}
