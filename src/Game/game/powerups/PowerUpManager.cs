using Engine;
using Orvex;

/// <summary>
/// The run power-ups. Least form: the definitions and the ones a world unlocks, the values
/// enemies and waves read, and the window's opening rule; levels, cards and picks are completed
/// elsewhere. With nothing to offer the window never opens.
/// </summary>
public partial class PowerUpManager : Component
{
    static PowerUpManager? _instance;
    public static PowerUpManager? Instance => Alive(_instance) ? _instance : null;

    public List<UpgradeElementSO> upgrades = new();
    /// <summary>One entry per power-up level.</summary>
    public float[] upgradeChances = new float[6];
    public bool WindowActive;
    public float RVTokenBoost = 1;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    /// <summary>The power-ups above level 0 with their levels; none until the levels are built.</summary>
    public List<(UpgradeElementSO, int)> ActivePowerups() => new();

    /// <summary>The power-ups whose unlock world is <paramref name="worldNumber"/>.</summary>
    public List<UpgradeElementSO> NewPowerUps(int worldNumber)
    {
        var list = new List<UpgradeElementSO>();
        foreach (var u in upgrades) if (u.ChapterToUnlock == worldNumber) list.Add(u);
        return list;
    }

    static int Level(PowerUpTypes type) => type switch
    {
        PowerUpTypes.slowDebuff => P.slowDebuffUpgradeIndex,
        PowerUpTypes.tokenBoost => P.tokenBoostUpgradeIndex,
        _ => 0,
    };

    public float UpgradeChance(PowerUpTypes type)
    {
        int level = Level(type);
        return level >= 0 && level < upgradeChances.Length ? upgradeChances[level] : 0f;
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

    /// <summary>Opens the window after every second wave when a power-up of a reached world can be offered; its closing starts the next wave.</summary>
    public bool OpenPowerUpWindow(int finishedWaveCount)
    {
        if (FinishingOddWave(finishedWaveCount)) return false;
        int bestWorld = P.bestChapterWave.chapter;
        bool any = false;
        foreach (var u in upgrades) any |= u.ChapterToUnlock <= bestWorld;
        if (!any) return false;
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
