using Orvex;
using Engine;

/// <summary>
/// The run power-ups. Least form: the chances and values the battle reads, from the saved
/// levels; the window, cards and video boosts are completed elsewhere.
/// </summary>
public partial class PowerUpManager : SceneSingleton<PowerUpManager>
{
    public List<float> upgradeChances = new() { 0, 10, 20, 30, 40, 50 };
    public bool WindowActive;
    public float RVDamageBoost = 1f, RVFireRateBoost = 1f, RVTokenBoost = 1f;
    public float RVComebackDamageBoost = 1f, RVComebackFireRateBoost = 1f, RVComebackAmmoBoost = 1f;

    protected override void Awake() => InitializeSingleton();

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
        return level >= 0 && level < upgradeChances.Count ? upgradeChances[level] : 0f;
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
