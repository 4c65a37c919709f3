using Orvex;
using Engine;

/// <summary>
/// The run power-ups. Least form: the definitions and the ones a world unlocks, and the chances
/// and values the battle reads from the saved levels; the choice window is completed elsewhere.
/// </summary>
public partial class PowerUpManager : Component
{
    static PowerUpManager? _instance;
    public static PowerUpManager? Instance => Alive(_instance) ? _instance : null;

    public List<UpgradeElementSO> upgrades = new();
    /// <summary>One entry per power-up level.</summary>
    public float[] upgradeChances = new float[6];
    public bool WindowActive;
    public float RVDamageBoost = 1f, RVFireRateBoost = 1f, RVTokenBoost = 1f;
    public float RVComebackDamageBoost = 1f, RVComebackFireRateBoost = 1f, RVComebackAmmoBoost = 1f;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The power-ups whose unlock world is <paramref name="worldNumber"/>.</summary>
    public List<UpgradeElementSO> NewPowerUps(int worldNumber)
    {
        var list = new List<UpgradeElementSO>();
        foreach (var u in upgrades) if (u.ChapterToUnlock == worldNumber) list.Add(u);
        return list;
    }

    static SaveContainer.Progression P => SaveManager.saveContainer.progression;

    public int GetUpgradeIndex(PowerUpTypes type) => type switch
    {
        PowerUpTypes.piercingShot => P.piercingShotUpgradeIndex,
        PowerUpTypes.bouncingShot => P.bouncingShotUpgradeIndex,
        PowerUpTypes.multipleShot => P.multipleShotUpgradeIndex,
        PowerUpTypes.freezingShot => P.freezingShotUpgradeIndex,
        PowerUpTypes.burningShot => P.burningShotUpgradeIndex,
        PowerUpTypes.electricShot => P.electricShotUpgradeIndex,
        PowerUpTypes.poisonShot => P.poisonShotUpgradeIndex,
        PowerUpTypes.freezingDeath => P.freezingDeathUpgradeIndex,
        PowerUpTypes.burningDeath => P.burningDeathUpgradeIndex,
        PowerUpTypes.electricDeath => P.electricDeathUpgradeIndex,
        PowerUpTypes.poisonDeath => P.poisonDeathUpgradeIndex,
        PowerUpTypes.bulletDeath => P.bulletDeathUpgradeIndex,
        PowerUpTypes.vampireShot => P.vampireShotUpgradeIndex,
        PowerUpTypes.criticalShot => P.criticalShotUpgradeIndex,
        PowerUpTypes.splitShot => P.splitShotUpgradeIndex,
        PowerUpTypes.slowDebuff => P.slowDebuffUpgradeIndex,
        PowerUpTypes.instakillShot => P.instakillShotUpgradeIndex,
        PowerUpTypes.attackBoost => P.attackBoostUpgradeIndex,
        PowerUpTypes.fireRateBoost => P.fireRateBoostUpgradeIndex,
        PowerUpTypes.healthBoost => P.healthBoostUpgradeIndex,
        PowerUpTypes.boxesBoost => P.boxesBoostUpgradeIndex,
        PowerUpTypes.tokenBoost => P.tokenBoostUpgradeIndex,
        PowerUpTypes.berserkerAttack => P.berserkerAttackUpgradeIndex,
        PowerUpTypes.berserkerSpeed => P.berserkerSpeedUpgradeIndex,
        _ => -1,
    };

    public float UpgradeChance(PowerUpTypes type)
    {
        int level = GetUpgradeIndex(type);
        if (type == PowerUpTypes.instakillShot) return level;
        return level >= 0 && level < upgradeChances.Length ? upgradeChances[level] : 0f;
    }

    public bool ChanceOfPowerUp(PowerUpTypes type) => Rng.Range(0f, 100f) < UpgradeChance(type);

    public int BoostAttack(int levelOffset) => P.attackBoostUpgradeIndex + levelOffset;
    public float BoostHealth(int levelOffset)
    {
        int l = P.healthBoostUpgradeIndex + levelOffset;
        return l <= 0 ? 0f : 20 + 5 * l;
    }
    public float BoostFireRate(int levelOffset) => 0.5f * (P.fireRateBoostUpgradeIndex + levelOffset);
    public int BerserkerBoostAttack(int levelOffset) => 2 * (P.berserkerAttackUpgradeIndex + levelOffset);
    public int BonusAmmoDrop(int levelOffset) => P.boxesBoostUpgradeIndex + levelOffset;
}
