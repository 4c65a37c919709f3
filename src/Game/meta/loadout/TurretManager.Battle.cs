/*
 * Connects the saved loadout to the three battle turrets and guards the two extra slots. Awake
 * builds the catalogue, makes sure some turret is equipped and reads the unlock thresholds; Start
 * then locks the pedestals still out of reach or grants starter turrets, so it depends on Awake
 * having run. Afterwards, equip events, battle set-up and the end of a trial all pass through
 * SetUpSlot, which hands a slot's definition to its turret. The remaining methods query the live
 * turrets or switch their effects.
 */
using Qv.Studio.Analytics;
using Engine;
using Orvex;

public partial class TurretManager
{
    /// <summary>
    /// Indexed like turretsEquiped in the save; an entry may be null, and the methods below skip
    /// it.
    /// </summary>
    public Turret?[] turrets = new Turret?[3];
    public TurretSO[] turretScriptableObjects = Array.Empty<TurretSO>();

    public Turret?[] Turrets => turrets;

    static SaveContainer.Progression Progression => SaveManager.saveContainer.progression;

    protected override void Awake()
    {
        TurretsDictionary = new Dictionary<TurretType, TurretSO>();
        // Add throws when two definitions share a type, so types must be unique. The catalogue has
        // to be complete before EnsureDefaultTurret, which takes the starting health from it.
        foreach (var definition in turretScriptableObjects) TurretsDictionary.Add(definition.type, definition);
        EnsureDefaultTurret();
        VIPManager.onTurretEquippedChanged += VIPManager_OnTurretEquippedChanged;
        GameManager.onTurretEquippedChanged += VIPManager_OnTurretEquippedChanged;
        ReadSlotUnlockSetting(DVR.TURRETS_UNLOCK_CONDITIONS, GameReferences.Instance?.ChapterManager);
    }

    protected override void OnDestroy()
    {
        VIPManager.onTurretEquippedChanged -= VIPManager_OnTurretEquippedChanged;
        GameManager.onTurretEquippedChanged -= VIPManager_OnTurretEquippedChanged;
    }

    /// <summary>
    /// Repairs two cases: a save owning nothing gets the common Classic with slot 0's upgrade
    /// levels, and a save with three empty slots gets Classic in slot 0. Health is -1 when the
    /// catalogue has no definition.
    /// </summary>
    void EnsureDefaultTurret()
    {
        var p = Progression;
        var classic = new TurretType(Model.Classic, Rarity.Common);
        if (p.turretsOwnedDic.Count == 0)
        {
            Log.Info("TEST: no turret found in dictionary");
            int h = p.healthUpgradeLevel[0];
            p.turretsOwnedDic[classic] = new TurretSaveData
            {
                damageLevel = p.damageUpgradeLevel[0],
                fireRateLevel = p.fireRateUpgradeLevel[0],
                healthLevel = h,
                currentHealth = TurretsDictionary.TryGetValue(classic, out var so) ? so.Health(h) : -1f,
            };
            p.turretsEquiped[0] = classic;
        }
        if (p.turretsEquiped[0].model == Model.None && p.turretsEquiped[1].model == Model.None && p.turretsEquiped[2].model == Model.None)
        {
            Log.Info("TEST: no turret equiped");
            p.turretsEquiped[0] = classic;
        }
    }

    /// <summary>
    /// Reads the world and wave of the two extra slots from "A,B,C,D". A faulty text is logged and
    /// leaves the thresholds as they were.
    /// </summary>
    public static bool ReadSlotUnlockSetting(string setting, ChapterManager? chapters)
    {
        // For "2,5,4,10" the second slot opens at chapter 2 wave 5 and the third at chapter 4 wave
        // 10, provided those chapters have at least 5 and 10 waves. A null setting becomes one
        // empty part and fails the count check.
        var s = (setting ?? "").Trim();
        var parts = s.Split(',');
        if (parts.Length != 4)
        {
            Log.Error("Error while parsing the N-Testing value [" + s + "]: only " + parts.Length + " elements found.");
            return false;
        }
        var values = new int[4];
        for (int i = 0; i < 4; i++)
        {
            if (!int.TryParse(parts[i], out values[i]))
            {
                Log.Error("Error while parsing element " + i + " (" + parts[i] + ") of the N-Testing value [" + s + "]: invalid input.");
                return false;
            }
            if (values[i] < 1)
            {
                Log.Error("Error while parsing element " + i + " (" + parts[i] + ") of the N-Testing value [" + s + "]: all values must be positive.");
                return false;
            }
        }
        int a = values[0], b = values[1], c = values[2], d = values[3];
        // Compares chapter first, then wave: "3,5,3,6" passes, while "3,5,3,5" and "4,1,3,9" are
        // refused.
        if (c < a || (a == c && b >= d))
        {
            Log.Error("Error while parsing the N-Testing value [" + s + "]: the second turret must be unlocked strictly before the third turret.");
            return false;
        }
        // Without a chapter manager the wave limits cannot be checked, so even a well-formed text
        // is not applied. This exit and the one for a negative wave count log nothing.
        if (chapters == null) return false;
        int wavesA = chapters.WaveNumber(a), wavesC = chapters.WaveNumber(c);
        if (wavesA < 0 || wavesC < 0) return false;
        if (b > wavesA)
        {
            Log.Error("Error while parsing the N-Testing value [" + s + "]: the wave to unlock second turret is greater than the number of waves in the chapter " + a);
            return false;
        }
        if (d > wavesC)
        {
            Log.Error("Error while parsing the N-Testing value [" + s + "]: the wave to unlock third turret is greater than the number of waves in the chapter " + c);
            return false;
        }
        // Both thresholds are written only after every check has passed, so a refused text cannot
        // change just one of them.
        SecondTurretWave = new ChapterWavePair(a, b);
        ThirdTurretWave = new ChapterWavePair(c, d);
        return true;
    }

    protected override void Start()
    {
        var p = Progression;
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        // Order matters: with both thresholds reached and only Classic owned, Sniper goes to slot
        // 1 and the owned count becomes 2, which still passes the <= 2 test below, so Riffle goes
        // to slot 2.
        if (p.bestChapterWave < SecondTurretWave) Pedestal(pedestals, 1)?.Lock(SecondTurretWave.chapter, SecondTurretWave.wave);
        else if (p.turretsEquiped[1].model == Model.None && p.turretsOwnedDic.Count <= 1)
            AddTurret(new TurretType(Model.Sniper, Rarity.Common), p.damageUpgradeLevel[1], p.fireRateUpgradeLevel[1], p.healthUpgradeLevel[1]);
        if (p.bestChapterWave < ThirdTurretWave) Pedestal(pedestals, 2)?.Lock(ThirdTurretWave.chapter, ThirdTurretWave.wave);
        else if (p.turretsEquiped[2].model == Model.None && p.turretsOwnedDic.Count <= 2)
            AddTurret(new TurretType(Model.Riffle, Rarity.Common), p.damageUpgradeLevel[2], p.fireRateUpgradeLevel[2], p.healthUpgradeLevel[2]);
    }

    static TurretPedestal? Pedestal(List<TurretPedestal>? pedestals, int index)
        => pedestals != null && index < pedestals.Count ? pedestals[index] : null;

    /// <summary>Adds a turret to the owned ones and equips it in the first free unlocked extra slot.</summary>
    public void AddTurret(TurretType newTurretType, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var p = Progression;
        // A turret already owned keeps its levels and is neither reported nor equipped again.
        if (p.turretsOwnedDic.ContainsKey(newTurretType)) return;
        p.turretsOwnedDic[newTurretType] = new TurretSaveData
        {
            damageLevel = initialDamageLevel,
            fireRateLevel = initialFireRateLevel,
            healthLevel = initialHealthLevel,
            currentHealth = TurretsDictionary.TryGetValue(newTurretType, out var so) ? so.Health(initialHealthLevel) : -1f,
        };
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:Acquired:" + newTurretType.EventName + ":World_" + p.currentChapterNumber);
        Zr.MyGameTj.self_weapon("weapons", newTurretType.EventName);
        // At most one slot is filled, and slot 0 is not considered. With no open empty slot the
        // turret is just owned.
        if (p.bestChapterWave >= SecondTurretWave && p.turretsEquiped[1].model == Model.None) Equip(newTurretType, 1);
        else if (p.bestChapterWave >= ThirdTurretWave && p.turretsEquiped[2].model == Model.None) Equip(newTurretType, 2);
    }

    public void DEBUG_AddTurret(Model model, Rarity rarity) => AddTurret(new TurretType(model, rarity), 0, 0, 0);

    public void UnlockTurret(int turretIndex, int currentWave)
    {
        // Slots are reported counting from 1, so index 1 is sent as 2. The save is not touched
        // here; only the pedestal is unlocked.
        StudioAnalytics.Instance?.TrackDesignEventWithPlaytime("Turret:SlotUnlocked:" + (turretIndex + 1) + ":World_" + Progression.currentChapterNumber + "_Wave_" + currentWave);
        Pedestal(GameReferences.Instance?.Turret3DPreviewManager?.Pedestals, turretIndex)?.Unlock();
    }

    partial void SetUpBattleTurrets()
    {
        for (int i = 0; i < 3; i++) SetUpSlot(Progression.turretsEquiped[i], i);
    }

    /// <summary>
    /// RemoveTurretByWeaponEnd calls this after refilling the slots, so the battle turrets pick up
    /// the final loadout.
    /// </summary>
    partial void OnTrialEnded() => SetUpBattleTurrets();

    public void VIPManager_OnTurretEquippedChanged(TurretType newType, int index) => SetUpSlot(newType, index);

    void SetUpSlot(TurretType type, int index)
    {
        if (index < 0 || index >= turrets.Length || turrets[index] is not { } turret) return;
        TurretSO? definition = null;
        // An empty slot or a type missing from the catalogue leaves the definition null, and the
        // turret is still initialised with that null.
        if (type.model != Model.None) TurretsDictionary.TryGetValue(type, out definition);
        turret.InitTurretType(definition);
    }

    /// <summary>
    /// A live turret chosen at random; with none alive, slot 0's turret, dead or empty (its attacks
    /// are then ignored).
    /// </summary>
    public Turret? RandomTarget()
    {
        int alive = 0;
        foreach (var t in turrets) if (IsAlive(t)) alive++;
        if (alive == 0) return turrets.Length > 0 ? turrets[0] : null;
        // The pick counts live turrets, not slots. With slots 0 and 2 alive and a pick of 1, slot
        // 0 lowers it to 0 and slot 2 is returned.
        int pick = Rng.Range(0, alive);
        foreach (var t in turrets)
        {
            if (!IsAlive(t)) continue;
            if (pick-- == 0) return t;
        }
        return null;
    }

    static bool IsAlive(Turret? t) => t != null && t.IsActiveAndEnabled && !t.IsDead && !t.IsVoid;

    /// <summary>
    /// Void turrets are left out, but dead ones are not filtered and add whatever CurrentHealth
    /// they hold.
    /// </summary>
    public float CurrentHealthSum()
    {
        float sum = 0;
        foreach (var t in turrets) if (t != null && !t.IsVoid) sum += t.CurrentHealth;
        return sum;
    }

    /// <summary>
    /// Owned types without a definition are dropped, so the list can be shorter than the owned
    /// dictionary.
    /// </summary>
    public List<TurretSO> OwnedTurretScriptableObjects()
    {
        var list = new List<TurretSO>();
        foreach (var type in Progression.turretsOwnedDic.Keys)
            if (TurretsDictionary.TryGetValue(type, out var so)) list.Add(so);
        return list;
    }

    public void UpdateAllTurretsHealth()
    {
        foreach (var t in turrets) t?.UpdateHealthBar();
    }

    public void SetDamageFX(bool visible)
    {
        foreach (var t in turrets) if (t != null && !t.IsVoid && !t.IsDead) Show(t.DamageFX, visible);
    }

    public void SetFireRateFX(bool visible)
    {
        foreach (var t in turrets) if (t != null && !t.IsVoid && !t.IsDead) Show(t.FireRateFX, visible);
    }

    /// <summary>
    /// Hiding takes both Stop and Clear. A null effect is skipped, so callers need not check for
    /// it.
    /// </summary>
    static void Show(ParticleEffect? effect, bool visible)
    {
        if (effect == null) return;
        if (visible) effect.Play(true);
        else
        {
            effect.Stop(true);
            effect.Clear();
        }
    }
}
