using Engine;
using Orvex;

/// <summary>
/// The run power-ups. Least form: the values enemies and waves read and the window's opening
/// rule; the power-up side completes it (cards, chances table, picks). With nothing to offer
/// the window never opens.
/// </summary>
public partial class PowerUpManager : SceneSingleton<PowerUpManager>
{
    public List<float> upgradeChances = new();
    /// <summary>Power-ups that can be offered.</summary>
    public List<PowerUpTypes> powerUps = new();
    public bool WindowActive;
    public float RVTokenBoost = 1;

    protected override void Awake() => InitializeSingleton();

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    int Level(PowerUpTypes type) => type switch
    {
        PowerUpTypes.slowDebuff => P.slowDebuffUpgradeIndex,
        PowerUpTypes.tokenBoost => P.tokenBoostUpgradeIndex,
        _ => 0,
    };

    public float UpgradeChance(PowerUpTypes type)
    {
        int level = Level(type);
        return level >= 0 && level < upgradeChances.Count ? upgradeChances[level] : 0f;
    }

    /// <summary>A uniform roll in [0, 100) below the chance: 0 % never succeeds, 100 % always does.</summary>
    public bool ChanceOfPowerUp(PowerUpTypes type) => Rng.Range(0f, 100f) < UpgradeChance(type);

    public int BonusTokenDrop(int levelOffset) => P.tokenBoostUpgradeIndex + levelOffset;

    public float SlowDebuff(int levelOffset)
    {
        int level = P.slowDebuffUpgradeIndex + levelOffset;
        return level <= 0 ? 1f : 0.95f - 0.05f * level;
    }

    /// <summary>True when the window is not offered after this wave (the count is even or below 2).</summary>
    public bool FinishingOddWave(int finishedWaveCount) => finishedWaveCount < 2 || finishedWaveCount % 2 == 0;

    /// <summary>Opens the window after every second wave when something can be offered; its closing starts the next wave.</summary>
    public bool OpenPowerUpWindow(int finishedWaveCount)
    {
        if (FinishingOddWave(finishedWaveCount) || powerUps.Count == 0) return false;
        WindowActive = true;
        return true;
    }

    public void ClosePowerUpWindow()
    {
        if (!WindowActive) return;
        WindowActive = false;
        GameReferences.Instance?.enemyGenerator?.FinishWave();
    }
}
