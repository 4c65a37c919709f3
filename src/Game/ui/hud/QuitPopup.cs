/*
 * Tears the run down in one click: turrets, token gains and wave state are reset first, then the
 * pause menu is closed, which unpauses the game, and only then do the state changes to Fail and
 * Menu follow.
 */
using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>The quit confirmation of the pause menu: ends the run as lost and goes back to the menu.</summary>
public sealed class QuitPopup : Component
{
    public void OnClick_Quit()
    {
        var p = SaveManager.saveContainer.progression;
        // Copied before the resets, so the event at the end names the wave the player quit on.
        int wave = p.currentWave;
        var references = GameReferences.Instance;
        references?.turretManager?.RemoveTurretByWeaponEnd(true);
        GameObject.SetActive(false);
        var tokens = TokenManager.Instance;
        tokens?.ResetRunGains();
        tokens?.ClearAllTokens();
        references?.enemyGenerator?.ResetWaveInfo(true);
        references?.PauseUIManager?.OnQuit();
        var states = StateTransitionManager.Instance;
        states?.SetState(StateTransitionManager.States.Fail);
        states?.SetState(StateTransitionManager.States.Menu);
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("PauseMenu:QuitRun:World_" + p.currentChapterNumber + "_Wave_" + wave);
    }
}
