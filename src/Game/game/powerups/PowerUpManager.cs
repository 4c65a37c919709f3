using Engine;
using Orvex;
using Qv.Studio.Analytics;

/// <summary>
/// The run power-ups: one saved level per type, the value and chance functions the battle asks,
/// the multipliers of the timed video boosts, and the choice window offered after every second
/// wave (see the Window part).
/// </summary>
public partial class PowerUpManager : SceneSingleton<PowerUpManager>
{
    /// <summary>Top level of the power-ups that stay on offer for ever.</summary>
    const int NoTopLevel = int.MaxValue;

    public List<UpgradeElementSO> powerUps = new();
    public Dictionary<PowerUpTypes, UpgradeElementSO> powerUpsDictionary = new();
    /// <summary>Chance per level, in percent; its length fixes the top level of the chance power-ups.</summary>
    public float[] upgradeChances = Array.Empty<float>();

    public bool WindowActive;
    public int availablePowerUpCount;
    public float RVDamageBoost = 1f, RVFireRateBoost = 1f, RVTokenBoost = 1f;
    public float RVComebackDamageBoost = 1f, RVComebackFireRateBoost = 1f, RVComebackAmmoBoost = 1f;
    public int PowerUpChosenThisRun;

    public int upgradeChanceCount => upgradeChances.Length;

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    protected override void Awake()
    {
        if (!InitializeSingleton()) return;
        powerUpsDictionary.Clear();
        foreach (var powerUp in powerUps)
        {
            // Two definitions of one type are a configuration fault: the first one stays.
            if (!powerUpsDictionary.TryAdd(powerUp.upgradeType, powerUp))
                Log.Error("Power-up defined twice: " + powerUp.upgradeType);
        }
    }

    protected override void Start() => StartWindow();

    // Levels -------------------------------------------------------------

    static bool IsValid(PowerUpTypes type) => type >= PowerUpTypes.piercingShot && type <= PowerUpTypes.berserkerSpeed;

    /// <summary>The saved level of a valid type.</summary>
    static ref int Level(SaveContainer.Progression p, PowerUpTypes type)
    {
        switch (type)
        {
            case PowerUpTypes.piercingShot: return ref p.piercingShotUpgradeIndex;
            case PowerUpTypes.bouncingShot: return ref p.bouncingShotUpgradeIndex;
            case PowerUpTypes.multipleShot: return ref p.multipleShotUpgradeIndex;
            case PowerUpTypes.freezingShot: return ref p.freezingShotUpgradeIndex;
            case PowerUpTypes.burningShot: return ref p.burningShotUpgradeIndex;
            case PowerUpTypes.electricShot: return ref p.electricShotUpgradeIndex;
            case PowerUpTypes.poisonShot: return ref p.poisonShotUpgradeIndex;
            case PowerUpTypes.freezingDeath: return ref p.freezingDeathUpgradeIndex;
            case PowerUpTypes.burningDeath: return ref p.burningDeathUpgradeIndex;
            case PowerUpTypes.electricDeath: return ref p.electricDeathUpgradeIndex;
            case PowerUpTypes.poisonDeath: return ref p.poisonDeathUpgradeIndex;
            case PowerUpTypes.bulletDeath: return ref p.bulletDeathUpgradeIndex;
            case PowerUpTypes.vampireShot: return ref p.vampireShotUpgradeIndex;
            case PowerUpTypes.criticalShot: return ref p.criticalShotUpgradeIndex;
            case PowerUpTypes.splitShot: return ref p.splitShotUpgradeIndex;
            case PowerUpTypes.slowDebuff: return ref p.slowDebuffUpgradeIndex;
            case PowerUpTypes.instakillShot: return ref p.instakillShotUpgradeIndex;
            case PowerUpTypes.attackBoost: return ref p.attackBoostUpgradeIndex;
            case PowerUpTypes.fireRateBoost: return ref p.fireRateBoostUpgradeIndex;
            case PowerUpTypes.healthBoost: return ref p.healthBoostUpgradeIndex;
            case PowerUpTypes.boxesBoost: return ref p.boxesBoostUpgradeIndex;
            case PowerUpTypes.tokenBoost: return ref p.tokenBoostUpgradeIndex;
            case PowerUpTypes.berserkerAttack: return ref p.berserkerAttackUpgradeIndex;
            default: return ref p.berserkerSpeedUpgradeIndex;
        }
    }

    static void LogInvalidIndex(PowerUpTypes type) => Log.Error("Upgrade type is not valid to return upgrade index : " + type.ToString());

    /// <summary>The saved level; -1 with an error for a value outside the 24 types.</summary>
    public int GetUpgradeIndex(PowerUpTypes type)
    {
        if (!IsValid(type)) { LogInvalidIndex(type); return -1; }
        return Level(P, type);
    }

    /// <summary>The level from which a type is no longer offered.</summary>
    public int TopLevel(PowerUpTypes type) => type switch
    {
        PowerUpTypes.slowDebuff => 9,
        PowerUpTypes.instakillShot => 10,
        PowerUpTypes.boxesBoost => 10,
        PowerUpTypes.attackBoost or PowerUpTypes.fireRateBoost or PowerUpTypes.healthBoost => NoTopLevel,
        _ => upgradeChances.Length - 1,
    };

    public bool PowerUpMaxed(PowerUpTypes type) => GetUpgradeIndex(type) >= TopLevel(type);

    /// <summary>The chance of a level; a level beyond the table reads its nearest end.</summary>
    float ChanceAt(int level)
    {
        if (upgradeChances.Length == 0) return 0f;
        return upgradeChances[Math.Clamp(level, 0, upgradeChances.Length - 1)];
    }

    public float UpgradeChance(PowerUpTypes type)
    {
        int level = GetUpgradeIndex(type);
        if (type == PowerUpTypes.instakillShot) return level;
        return level < 0 ? 0f : ChanceAt(level);
    }

    public float NextUpgradeChance(PowerUpTypes type)
    {
        int level = GetUpgradeIndex(type);
        if (type == PowerUpTypes.instakillShot) return level + 1;
        return level < 0 ? 0f : ChanceAt(level + 1);
    }

    /// <summary>A uniform roll in [0, 100] below the chance.</summary>
    public bool ChanceOfPowerUp(PowerUpTypes type) => Rng.Range(0f, 100f) < UpgradeChance(type);

    public float GetCurrentValue(PowerUpTypes type)
    {
        if (type >= PowerUpTypes.piercingShot && type <= PowerUpTypes.burningShot) return UpgradeChance(type);
        Log.Error("Upgrade type is not valid to return upgrade index.");
        return -1f;
    }

    public float GetNextValue(PowerUpTypes type) => PowerUpMaxed(type) ? -1f : NextUpgradeChance(type);

    public int BoostAttack(int levelOffset) => P.attackBoostUpgradeIndex + levelOffset;

    /// <summary>Extra maximum health in percent.</summary>
    public float BoostHealth(int levelOffset)
    {
        int level = P.healthBoostUpgradeIndex + levelOffset;
        return level <= 0 ? 0f : 20 + 5 * level;
    }

    public float BoostFireRate(int levelOffset) => 0.5f * (P.fireRateBoostUpgradeIndex + levelOffset);
    public int BerserkerBoostAttack(int levelOffset) => 2 * (P.berserkerAttackUpgradeIndex + levelOffset);
    public int BonusTokenDrop(int levelOffset) => P.tokenBoostUpgradeIndex + levelOffset;
    public int BonusAmmoDrop(int levelOffset) => P.boxesBoostUpgradeIndex + levelOffset;

    /// <summary>The enemies' speed factor.</summary>
    public float SlowDebuff(int levelOffset)
    {
        int level = P.slowDebuffUpgradeIndex + levelOffset;
        return level <= 0 ? 1f : 0.95f - 0.05f * level;
    }

    /// <summary>One level more; the top level is the window's business.</summary>
    public void Upgrade(PowerUpTypes type)
    {
        if (!IsValid(type)) { LogInvalidIndex(type); return; }
        Level(P, type)++;
        if (type == PowerUpTypes.slowDebuff) EnemyPool.Instance?.SlowDebuffAllEnemies();
        else if (type == PowerUpTypes.healthBoost) GameReferences.Instance?.turretManager?.UpdateAllTurretsHealth();
        var analytics = StudioAnalytics.Instance;
        analytics?.TrackDesignEventWithPlaytime("Upgrade:Powerup:TotalUpgrade");
        analytics?.TrackDesignEventWithPlaytime("Upgrade:Powerup:" + type.ToString());
    }

    /// <summary>Debug: sets a level, clamped to the chance table.</summary>
    public void SetPowerUp(PowerUpTypes type, int value)
    {
        if (!IsValid(type)) { LogInvalidIndex(type); return; }
        Level(P, type) = Math.Clamp(value, 0, Math.Max(0, upgradeChances.Length - 1));
        if (type == PowerUpTypes.slowDebuff) EnemyPool.Instance?.SlowDebuffAllEnemies();
    }

    /// <summary>Every owned power-up with a definition, in type order, with its level.</summary>
    public List<(UpgradeElementSO, int)> ActivePowerups()
    {
        var list = new List<(UpgradeElementSO, int)>();
        for (var type = PowerUpTypes.piercingShot; type <= PowerUpTypes.berserkerSpeed; type++)
        {
            int level = Level(P, type);
            if (level > 0 && powerUpsDictionary.TryGetValue(type, out var definition)) list.Add((definition, level));
        }
        return list;
    }

    /// <summary>The power-ups that a world unlocks, in list order.</summary>
    public List<UpgradeElementSO> NewPowerUps(int worldNumber)
    {
        var list = new List<UpgradeElementSO>();
        foreach (var powerUp in powerUps) if (powerUp.ChapterToUnlock == worldNumber) list.Add(powerUp);
        return list;
    }
}
