/*
 * Holds the run, upgrade, currency and daily state that managers change in place on the live
 * container. On load the record is deserialised, repaired, has its maps rebuilt from the stored
 * lists, and is then migrated by version. The initialisers serve twice: as defaults for elements
 * missing from a file, and as the values that repair falls back on, so changing one alters how
 * older files load.
 */
using Engine;
using System.Xml.Serialization;
using Gizmora;

namespace Orvex;

public partial class SaveContainer
{
    /// <summary>The player's progress. Field order is the element order of the file.</summary>
    public class Progression
    {
        /// <summary>The single currency of early versions; read only by the migration.</summary>
        public int coin;
        public float currentTurretHealth = -1;
        public int damageUpgradeIndex;
        public int fireRateUpgradeIndex;
        public int healthUpgradeIndex;
        /// <summary>Attempts per world as version 0.8 stored them; read only by the migration.</summary>
        public int[] worldAttempt = new int[10];

        /// <summary>
        /// A stored NaN or infinity is replaced on load by this initialiser, so money falls back to
        /// 1, not 0.
        /// </summary>
        public float money = 1;
        public int currentSpawnIndex;
        public float currentAmmoBoxPrice;
        /// <summary>
        /// Grows by the frame time in every update of the live SaveManager, with no check that a
        /// run is in progress.
        /// </summary>
        public float levelDuration;

        /// <summary>
        /// Leaving a run takes both this at 1 and the timer at 0: wave 1 with 0.5 on the timer
        /// still counts as in a run.
        /// </summary>
        public int currentWave = 1;
        public float currentWaveTimer;
        public int currentWaveEnemiesKilled;
        public int runCount;
        public WorldAttemptDictionary worldAttemptsDictionary = new();

        public int bestSpawnIndex;
        public int maxTier;
        public int currentMaxTier;
        public int maxTurretBought = 1;

        /// <summary>
        /// A shorter stored array is padded on load, so 4, 2 becomes 4, 2, 0; a longer one keeps
        /// its length.
        /// </summary>
        public int[] damageUpgradeLevel = new int[3];
        public int[] fireRateUpgradeLevel = new int[3];
        public int[] healthUpgradeLevel = new int[3];

        public int piercingShotUpgradeIndex;
        public int bouncingShotUpgradeIndex;
        public int multipleShotUpgradeIndex;
        public int freezingShotUpgradeIndex;
        public int burningShotUpgradeIndex;
        public int electricShotUpgradeIndex;
        public int poisonShotUpgradeIndex;
        public int freezingDeathUpgradeIndex;
        public int burningDeathUpgradeIndex;
        public int electricDeathUpgradeIndex;
        public int poisonDeathUpgradeIndex;
        public int bulletDeathUpgradeIndex;
        public int vampireShotUpgradeIndex;
        public int criticalShotUpgradeIndex;
        public int splitShotUpgradeIndex;
        public int instakillShotUpgradeIndex;
        public int attackBoostUpgradeIndex;
        public int fireRateBoostUpgradeIndex;
        public int healthBoostUpgradeIndex;
        public int boxesBoostUpgradeIndex;
        public int tokenBoostUpgradeIndex;
        public int berserkerAttackUpgradeIndex;
        public int berserkerSpeedUpgradeIndex;
        public int slowDebuffUpgradeIndex;

        /// <summary>Tutorial step, 0 to 16.</summary>
        public int onboardingStep;
        /// <summary>Total unscaled play time, seconds.</summary>
        public float playtime;
        public GridManager.GridData gridData = new();
        public List<Slot.SlotData> slotDatas = new();
        /// <summary>
        /// Clamped on load to between 0 and the suitcase's maximum.
        /// </summary>
        public int numberOfBillsInSuitcase;

        /// <summary>
        /// Migration gives each wallet a third of the old coins by integer division: 100 coins
        /// become 33 in each, and the remainder is dropped.
        /// </summary>
        public int tokenDamage;
        public int tokenFireRate;
        public int tokenHealth;
        public int tokenDamage_CurrentRun;
        public int tokenFireRate_CurrentRun;
        public int tokenHealth_CurrentRun;
        public int tokenDamage_CurrentWave;
        public int tokenFireRate_CurrentWave;
        public int tokenHealth_CurrentWave;

        /// <summary>Selected world, 1-based.</summary>
        public int currentChapterNumber = 1;
        public ChapterWavePair bestChapterWave = new(1, 1);

        /// <summary>Stored form of the owned turrets; rebuilt from the map before each write.</summary>
        public List<(TurretType, TurretSaveData)> turretsOwned = new();
        /// <summary>Live form of the owned turrets.</summary>
        [XmlIgnore]
        public Dictionary<TurretType, TurretSaveData> turretsOwnedDic = new();
        /// <summary>
        /// Padded on load to three entries, with None in the added ones.
        /// </summary>
        public TurretType[] turretsEquiped = { TurretType.None, TurretType.None, TurretType.None };

        public TurretType TryWeaponBefroreType = TurretType.None;
        public TurretType TryWeaponType = TurretType.None;
        public int TryWeaponIdx = -1;

        public int gems;
        public int freeGemsToday;
        public int tickets;

        public DateTime lastClaimDate = DateTime.MinValue;
        public int dailyRewardDayNumber = 1;
        public int lastDailyRewardNumberClaimed;

        public bool reviveAllRVUsedThisRun;
        public bool firstNaturalDeath;

        /// <summary>
        /// Stamped only by saves that ask for it, such as SaveData; the throttled and quit saves
        /// leave it alone.
        /// </summary>
        public DateTime lastRecordedTime = DateTime.MinValue;
        /// <summary>
        /// Set when the record is constructed, so a file without this element takes the time of
        /// loading.
        /// </summary>
        public DateTime firstLaunchDate = WallClock.Now;

        public int totalISwatched;
        public int totalRVwatched;

        /// <summary>Stored form of the owned boosters; rebuilt from the map before each write.</summary>
        public List<(BoosterType, BoosterSaveData)> boostersOwned = new();
        /// <summary>
        /// Make changes here: each write clears the stored list and refills it from this map, so
        /// edits made only to the list are lost.
        /// </summary>
        [XmlIgnore]
        public Dictionary<BoosterType, BoosterSaveData> boostersOwnedDic = new();
        public BoosterType[] boostersEquiped = { BoosterType.None, BoosterType.None };

        public int dailyXP;
        public bool[] dailyChestClaimed = new bool[5];

        /// <summary>
        /// Loading pads this to three slots and replaces null entries with new records.
        /// </summary>
        public ExpeditionData[] expeditionDatas = { new(), new(), new() };

        /// <summary>True while a run is in progress.</summary>
        public bool IsInGame => currentWave > 1 || currentWaveTimer > 0;
    }
}
