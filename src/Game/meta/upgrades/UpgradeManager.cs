/*
 * Answers what a turret stat is worth and what its next level costs, and raises that level.
 * Queries go from slot to turret type, from there to the owned turret's save data, and then to the
 * definition's values or the active price table. The levels live in the save progression, not in
 * this component; Awake only caches the instance and selects the price set. A caller that pays
 * with tokens must read the price before calling Upgrade, because afterwards the same query
 * answers for the following level. Run power-up levels are a separate group of fields, set all at
 * once.
 */
using Qv.Studio.Analytics;
using Engine;
using Orvex;

/// <summary>
/// Permanent turret upgrades: the levels of the turret in each slot, the price of the next level
/// from the active price set, the stat values around it, and the upgrade itself.
/// </summary>
public partial class UpgradeManager : Component
{
    /// <summary>
    /// Hands ProcessState a callback that drops the cached instance; the next read of Instance then
    /// searches the scene again.
    /// </summary>
    static UpgradeManager() => ProcessState.Join(typeof(UpgradeManager), () => _instance = null);

    /// <summary>
    /// Levels run from 0 to 60, so the last purchase is the step from 59 to 60.
    /// </summary>
    public const int MaxUpgradeLevel = 60;

    static UpgradeManager? _instance;

    /// <summary>The scene's instance, found in the scene on first use.</summary>
    public static UpgradeManager? Instance
    {
        get
        {
            // A cached component that is no longer alive is looked up again. The search can find
            // nothing, so callers have to expect null.
            if (!Alive(_instance)) _instance = GameObject.FindObjectOfType<UpgradeManager>();
            return _instance;
        }
    }

    /// <summary>
    /// The active set, which price lookups read. SelectPriceSet points it at one of the sets below
    /// without copying, so a change made through it also changes that set.
    /// </summary>
    public UpgradePricesConfig PricesConfig = new();
    public UpgradePricesConfig variant_A_PricesConfig = new();
    public UpgradePricesConfig variant_B_PricesConfig = new();
    public UpgradePricesConfig control_PricesConfig = new();
    public UpgradePricesConfig variant_D_PricesConfig = new();
    public UpgradePricesConfig variant_E_PricesConfig = new();

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    public float PriceMultiplicator => (float)DVR.UPGRADE_PRICE_FACTOR;

    /// <summary>
    /// Without a turret manager this answers a shared empty dictionary, so lookups miss instead of
    /// failing on null. Nothing may be added to that dictionary.
    /// </summary>
    public Dictionary<TurretType, TurretSO> TurretsDictionary
        => GameReferences.Instance?.turretManager?.TurretsDictionary ?? EmptyCatalogue;

    static readonly Dictionary<TurretType, TurretSO> EmptyCatalogue = new();

    protected override void Awake()
    {
        _instance = this;
        SelectPriceSet(DVR.UPGRADE_PRICES);
    }

    /// <summary>Picks the price set the remote value names; an unknown value keeps the current set.</summary>
    public void SelectPriceSet(string value)
    {
        // The match is on the exact text: "2" selects a set, while "2.0" falls through to the
        // error and changes nothing.
        switch (value)
        {
            case "1.3": PricesConfig = variant_A_PricesConfig; break;
            case "1.5": PricesConfig = variant_B_PricesConfig; break;
            case "control": PricesConfig = control_PricesConfig; break;
            case "1.8": PricesConfig = variant_D_PricesConfig; break;
            case "2": PricesConfig = variant_E_PricesConfig; break;
            default: Log.Error("Invalid parameter sent for N-Testing value: " + value); break;
        }
    }

    /// <summary>
    /// A slot outside the array counts as empty and gives None. The global:: prefix is needed
    /// because this method has the same name as the type.
    /// </summary>
    public TurretType TurretType(int turretIndex)
    {
        var equipped = Progression.turretsEquiped;
        return turretIndex >= 0 && turretIndex < equipped.Length ? equipped[turretIndex] : global::TurretType.None;
    }

    /// <summary>
    /// Null means an empty slot or a turret that is not owned; the level queries turn that into
    /// level 0, while Upgrade refuses it.
    /// </summary>
    TurretSaveData? SaveData(TurretType type)
        => type.model != Model.None && Progression.turretsOwnedDic.TryGetValue(type, out var data) ? data : null;

    static int Level(TurretSaveData data, Token token) => token switch
    {
        Token.Damage => data.damageLevel,
        Token.FireRate => data.fireRateLevel,
        Token.Health => data.healthLevel,
        _ => -1,
    };

    static bool IsStat(Token token) => token is Token.Damage or Token.FireRate or Token.Health;

    /// <summary>
    /// The result is -1 for a token that is no turret stat, and 0 both for a new turret and for one
    /// without save data.
    /// </summary>
    public int GetUpgradeIndex(Token tokenType, int turretIndex)
    {
        if (!IsStat(tokenType))
        {
            Log.Error("Upgrade type is not valid to return upgrade index.");
            return -1;
        }
        var data = SaveData(TurretType(turretIndex));
        return data == null ? 0 : Level(data, tokenType);
    }

    /// <summary>
    /// The level comes from turretType alone, so the turret need not stand in any slot; turretIndex
    /// has no influence.
    /// </summary>
    public int GetUpgradeIndexForTry(Token tokenType, int turretIndex, TurretType turretType)
    {
        if (!IsStat(tokenType))
        {
            Log.Error("Upgrade type is not valid to return upgrade index.");
            return -1;
        }
        var data = SaveData(turretType);
        return data == null ? 0 : Level(data, tokenType);
    }

    /// <summary>
    /// Testing IsStat first gives false for other tokens without logging an error. A saved level
    /// above the maximum also counts as maxed.
    /// </summary>
    public bool UpgradeMaxed(Token tokenType, int turretIndex)
        => IsStat(tokenType) && GetUpgradeIndex(tokenType, turretIndex) >= MaxUpgradeLevel;

    TurretSO? Definition(int turretIndex)
        => TurretsDictionary.TryGetValue(TurretType(turretIndex), out var so) ? so : null;

    /// <summary>
    /// The offset is added to the saved level: 0 reads the current value, 1 the next one. A turret
    /// without a definition gives 0. No upper limit is applied here, so callers must check for the
    /// top level before asking beyond it.
    /// </summary>
    public float DamageBonus(int turretIndex, int offset)
        => Definition(turretIndex)?.Damage(GetUpgradeIndex(Token.Damage, turretIndex) + offset) ?? 0f;

    public float CurrentFireRate(int turretIndex, int offset)
        => Definition(turretIndex)?.FireRate(GetUpgradeIndex(Token.FireRate, turretIndex) + offset) ?? 0f;

    public float MaxHealth(int turretIndex, int offset)
        => Definition(turretIndex)?.Health(GetUpgradeIndex(Token.Health, turretIndex) + offset) ?? 0f;

    /// <summary>
    /// The last arm takes Health and anything else, so callers must rule out other tokens with
    /// IsStat first.
    /// </summary>
    float ValueAt(Token tokenType, int turretIndex, int offset) => tokenType switch
    {
        Token.Damage => DamageBonus(turretIndex, offset),
        Token.FireRate => CurrentFireRate(turretIndex, offset),
        _ => MaxHealth(turretIndex, offset),
    };

    public float GetCurrentValue(Token tokenType, int turretIndex)
    {
        if (!IsStat(tokenType))
        {
            Log.Error("Upgrade type is not valid to return upgrade index.");
            return -1;
        }
        return ValueAt(tokenType, turretIndex, 0);
    }

    /// <summary>
    /// A negative result means there is no next level, which the upgrade row uses to show its MAX
    /// button. At level 59 this reads the value of level 60; at level 60 it gives -1.
    /// </summary>
    public float GetNextValue(Token tokenType, int turretIndex)
    {
        if (!IsStat(tokenType))
        {
            Log.Error("Upgrade type is not valid to return upgrade index.");
            return -1;
        }
        if (UpgradeMaxed(tokenType, turretIndex)) return -1;
        return ValueAt(tokenType, turretIndex, 1);
    }

    public int DamageUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.damagePrice, levelToBuy);
    public int FireRateUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.fireRatePrice, levelToBuy);
    public int HealthUpgradePrice(int levelToBuy) => LevelPrice(PricesConfig.healthPrice, levelToBuy);
    /// <summary>
    /// These overloads ignore the slot: a level costs the same for every turret.
    /// </summary>
    public int DamageUpgradePrice(int levelToBuy, int turretIndex) => DamageUpgradePrice(levelToBuy);
    public int FireRateUpgradePrice(int levelToBuy, int turretIndex) => FireRateUpgradePrice(levelToBuy);
    public int HealthUpgradePrice(int levelToBuy, int turretIndex) => HealthUpgradePrice(levelToBuy);

    int LevelPrice(UpgradePriceSO table, int level)
    {
        // A level outside the table costs 0 rather than throwing, so a price of 0 does not prove
        // that a level can be bought.
        if (level < 0 || level >= table.Price.Length) return 0;
        // With a factor of 1.5 an entry of 25 gives 37.5, which is cut to 37.
        return ScaledPrice(DVR.UPGRADE_PRICE_FACTOR, table.Price[level]);
    }

    /// <summary>A table entry under the price factor, both in single precision, truncated toward zero.</summary>
    public static int ScaledPrice(double factor, int entry) => (int)((float)factor * (float)entry);

    int PriceOfLevel(Token tokenType, int level)
    {
        switch (tokenType)
        {
            case Token.Damage: return DamageUpgradePrice(level);
            case Token.FireRate: return FireRateUpgradePrice(level);
            case Token.Health: return HealthUpgradePrice(level);
            default:
                Log.Info("Invalid tokenType in GetPermanentUpgradePrice.");
                return 0;
        }
    }

    /// <summary>Price of the next level; a maxed stat asks for table entry 61.</summary>
    public int GetPermanentUpgradePrice(Token tokenType, int turretIndex)
    {
        // Level 0 is only a filler here: another token ends in the default branch of PriceOfLevel,
        // which logs and returns 0.
        if (!IsStat(tokenType)) return PriceOfLevel(tokenType, 0);
        return PriceOfLevel(tokenType, GetUpgradeIndex(tokenType, turretIndex) + 1);
    }

    /// <summary>Price of the given type's next level, capped at the top level.</summary>
    public int GetPermanentUpgradePriceForFly(Token tokenType, int turretIndex, TurretType turretType)
    {
        if (!IsStat(tokenType)) return PriceOfLevel(tokenType, 0);
        int level = GetUpgradeIndexForTry(tokenType, turretIndex, turretType) + 1;
        // At level 60 the sum is 61 and is cut back to 60, so a maxed turret shows the price of
        // its last level.
        return PriceOfLevel(tokenType, Math.Min(level, MaxUpgradeLevel));
    }

    public int GetHighestPermanentDamageUpgradePrice() => HighestPrice(Token.Damage);
    public int GetHighestPermanentFireRateUpgradePrice() => HighestPrice(Token.FireRate);
    public int GetHighestPermanentHealthUpgradePrice() => HighestPrice(Token.Health);

    /// <summary>
    /// Looks at every owned turret, equipped or not, and skips maxed stats. With levels 3, 10 and
    /// 60 it compares the prices of levels 4 and 11; when nothing is left to buy the result is 0.
    /// </summary>
    int HighestPrice(Token token)
    {
        int highest = 0;
        foreach (var data in Progression.turretsOwnedDic.Values)
        {
            int level = Level(data, token);
            if (level >= MaxUpgradeLevel) continue;
            highest = Math.Max(highest, PriceOfLevel(token, level + 1));
        }
        return highest;
    }

    /// <summary>The slot's turret can pay at least one of its next levels.</summary>
    public bool CanAffordAnyUpgrade(int turretIndex)
    {
        if (TurretType(turretIndex).model == Model.None) return false;
        var tokens = TokenManager.Instance;
        // The loop casts 0, 1 and 2 to Token, so the numeric order of that enum decides which
        // tokens are checked.
        for (int i = 0; i < 3; i++)
        {
            var kind = (Token)i;
            int price = GetPermanentUpgradePrice(kind, turretIndex);
            int count = tokens?.TokenCount(kind) ?? 0;
            // The second condition keeps a price of 0 from counting as affordable when the player
            // holds no such token.
            if (count >= price && count > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Raises one stat of the slot's turret by one level; the caller takes the tokens. A stat at
    /// the top level is refused on every path (tokens, ticket or video), since no price exists beyond it.
    /// Answers whether the level rose.
    /// </summary>
    public bool Upgrade(Token tokenType, int turretIndex)
    {
        var type = TurretType(turretIndex);
        var data = SaveData(type);
        // An empty slot or a turret that is not owned stops here, before any level, effect or
        // event; the caller must not take tokens on false.
        if (data == null) return false;
        if (IsStat(tokenType) && Level(data, tokenType) >= MaxUpgradeLevel)
        {
            Log.Warning("Upgrade refused: " + tokenType + " is already at the top level.");
            return false;
        }
        switch (tokenType)
        {
            case Token.Health:
                data.healthLevel += 1;
                // Must follow the level increase: MaxHealth reads the saved level, so the turret
                // is filled up to its new maximum, not the old one.
                data.currentHealth = MaxHealth(turretIndex, 0);
                break;
            case Token.FireRate: data.fireRateLevel += 1; break;
            case Token.Damage: data.damageLevel += 1; break;
            default: Log.Error("Upgrade type is not valid to return upgrade index."); break;
        }
        PlayLevelUpEffect(turretIndex);
        // The level is read after the increase, so a step from 4 to 5 is reported as 5.
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("TurretUpgrade:" + type.EventName + ":" + tokenType + ":"
            + Level(data, tokenType) + ":World_" + Progression.currentChapterNumber);
        var onboarding = GameReferences.Instance?.newOnboarding;
        // The onboarding moves on only while it is waiting for this purchase; upgrades at other
        // steps leave it alone.
        if (onboarding != null && onboarding.onboardingStep == NewOnboardingManager.AskToBuyAnyUgrade) onboarding.NextStep(false, false);
        GameReferences.Instance?.DailyMissionEventsManager?.TriggerMissionEvent_OnTurretUpgraded();
        return true;
    }

    /// <summary>Debug: every run power-up at that level (clamped to the level table).</summary>
    public void SetUpgrades(int value)
    {
        // With five chances a value of 9 becomes 4. Without a PowerUpManager the only level is 0,
        // and the inner Max keeps the upper bound from falling below 0 for an empty table, where
        // Clamp would throw.
        int n = PowerUpManager.Instance?.upgradeChances.Length ?? 1;
        SetRunPowerUpLevels(Math.Clamp(value, 0, Math.Max(0, n - 1)));
        // The new levels take effect at once: the enemies' slow and the turrets' health bars.
        EnemyPool.Instance?.SlowDebuffAllEnemies();
        GameReferences.Instance?.turretManager?.UpdateAllTurretsHealth();
    }

    /// <summary>
    /// Leaves the permanent turret levels alone and, unlike SetUpgrades, does not refresh the
    /// enemies' slow or the health bars.
    /// </summary>
    public void ResetNonPermenantUpgrades() => SetRunPowerUpLevels(0);

    /// <summary>
    /// Both the debug setter and the reset pass through here, so a new run power-up index must be
    /// added to this list or neither will touch it.
    /// </summary>
    static void SetRunPowerUpLevels(int v)
    {
        var p = Progression;
        p.piercingShotUpgradeIndex = p.bouncingShotUpgradeIndex = p.multipleShotUpgradeIndex = v;
        p.freezingShotUpgradeIndex = p.burningShotUpgradeIndex = p.electricShotUpgradeIndex = p.poisonShotUpgradeIndex = v;
        p.freezingDeathUpgradeIndex = p.burningDeathUpgradeIndex = p.electricDeathUpgradeIndex = p.poisonDeathUpgradeIndex = v;
        p.bulletDeathUpgradeIndex = p.vampireShotUpgradeIndex = p.criticalShotUpgradeIndex = p.splitShotUpgradeIndex = v;
        p.instakillShotUpgradeIndex = p.attackBoostUpgradeIndex = p.fireRateBoostUpgradeIndex = p.healthBoostUpgradeIndex = v;
        p.boxesBoostUpgradeIndex = p.tokenBoostUpgradeIndex = p.berserkerAttackUpgradeIndex = p.berserkerSpeedUpgradeIndex = v;
        p.slowDebuffUpgradeIndex = v;
    }

    static void PlayLevelUpEffect(int turretIndex)
    {
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        // A missing pedestal only skips the effect; the upgrade itself has already been made.
        if (pedestals == null || turretIndex < 0 || turretIndex >= pedestals.Count) return;
        pedestals[turretIndex].levelUpFX?.Play();
    }
}
