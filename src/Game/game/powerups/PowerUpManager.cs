using Engine;
using Orvex;

/// <summary>
/// The run power-ups. Least form: the definitions and the ones a world unlocks, the values
/// enemies, turrets, production and waves read, and the window's opening rule; levels, cards and picks are completed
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
    public float RVDamageBoost = 1f, RVFireRateBoost = 1f;
    public float RVComebackDamageBoost = 1f, RVComebackFireRateBoost = 1f, RVComebackAmmoBoost = 1f;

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

    /// <summary>The saved level of a power-up; -1 with an error for a value outside the list.</summary>
    public int GetUpgradeIndex(PowerUpTypes type)
    {
        switch (type)
        {
            case PowerUpTypes.piercingShot: return P.piercingShotUpgradeIndex;
            case PowerUpTypes.bouncingShot: return P.bouncingShotUpgradeIndex;
            case PowerUpTypes.multipleShot: return P.multipleShotUpgradeIndex;
            case PowerUpTypes.freezingShot: return P.freezingShotUpgradeIndex;
            case PowerUpTypes.burningShot: return P.burningShotUpgradeIndex;
            case PowerUpTypes.electricShot: return P.electricShotUpgradeIndex;
            case PowerUpTypes.poisonShot: return P.poisonShotUpgradeIndex;
            case PowerUpTypes.freezingDeath: return P.freezingDeathUpgradeIndex;
            case PowerUpTypes.burningDeath: return P.burningDeathUpgradeIndex;
            case PowerUpTypes.electricDeath: return P.electricDeathUpgradeIndex;
            case PowerUpTypes.poisonDeath: return P.poisonDeathUpgradeIndex;
            case PowerUpTypes.bulletDeath: return P.bulletDeathUpgradeIndex;
            case PowerUpTypes.vampireShot: return P.vampireShotUpgradeIndex;
            case PowerUpTypes.criticalShot: return P.criticalShotUpgradeIndex;
            case PowerUpTypes.splitShot: return P.splitShotUpgradeIndex;
            case PowerUpTypes.slowDebuff: return P.slowDebuffUpgradeIndex;
            case PowerUpTypes.instakillShot: return P.instakillShotUpgradeIndex;
            case PowerUpTypes.attackBoost: return P.attackBoostUpgradeIndex;
            case PowerUpTypes.fireRateBoost: return P.fireRateBoostUpgradeIndex;
            case PowerUpTypes.healthBoost: return P.healthBoostUpgradeIndex;
            case PowerUpTypes.boxesBoost: return P.boxesBoostUpgradeIndex;
            case PowerUpTypes.tokenBoost: return P.tokenBoostUpgradeIndex;
            case PowerUpTypes.berserkerAttack: return P.berserkerAttackUpgradeIndex;
            case PowerUpTypes.berserkerSpeed: return P.berserkerSpeedUpgradeIndex;
        }
        Log.Error("Upgrade type is not valid to return upgrade index : " + (int)type);
        return -1;
    }

    /// <summary>The chance in percent at the saved level; the instant kill's chance is its level itself.</summary>
    public float UpgradeChance(PowerUpTypes type)
    {
        int level = GetUpgradeIndex(type);
        if (type == PowerUpTypes.instakillShot) return level;
        return level >= 0 && level < upgradeChances.Length ? upgradeChances[level] : 0f;
    }

    /// <summary>A uniform roll in [0, 100) below the chance: 0 % never succeeds, 100 % always does.</summary>
    public bool ChanceOfPowerUp(PowerUpTypes type) => Rng.Range(0f, 100f) < UpgradeChance(type);

    public int BoostAttack(int levelOffset) => P.attackBoostUpgradeIndex + levelOffset;

    public float BoostHealth(int levelOffset)
    {
        int level = P.healthBoostUpgradeIndex + levelOffset;
        return level <= 0 ? 0f : 20 + 5 * level;
    }

    public float BoostFireRate(int levelOffset) => 0.5f * (P.fireRateBoostUpgradeIndex + levelOffset);
    public int BerserkerBoostAttack(int levelOffset) => 2 * (P.berserkerAttackUpgradeIndex + levelOffset);
    public int BonusAmmoDrop(int levelOffset) => P.boxesBoostUpgradeIndex + levelOffset;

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
