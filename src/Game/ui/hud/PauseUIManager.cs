using Engine;

/// <summary>The run's pause menu. Least form of its token display; the HUD completes it.</summary>
public class PauseUIManager : Component
{
    public Text? damageTokens;
    public Text? fireRateTokens;
    public Text? healthTokens;

    public GameObject? PauseButton;

    /// <summary>The pause button comes back after the tutorial's booster run.</summary>
    public void ShowPauseButton() => PauseButton?.SetActive(true);

    /// <summary>Each text shows the run's gain plus the current wave's of its kind.</summary>
    public void UpdateTokenDisplay()
    {
        var p = Orvex.SaveManager.saveContainer.progression;
        if (damageTokens != null) damageTokens.Value = (p.tokenDamage_CurrentRun + p.tokenDamage_CurrentWave).ToString();
        if (fireRateTokens != null) fireRateTokens.Value = (p.tokenFireRate_CurrentRun + p.tokenFireRate_CurrentWave).ToString();
        if (healthTokens != null) healthTokens.Value = (p.tokenHealth_CurrentRun + p.tokenHealth_CurrentWave).ToString();
    }
}
