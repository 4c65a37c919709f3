using Engine;
using Orvex;

/// <summary>
/// The weapon trial: a turret not owned is owned at level 60 for one run, stands in the selected
/// slot, and leaves again when the run ends or the game starts.
/// </summary>
public partial class TurretManager
{
    public const int TrialLevel = 60;

    /// <summary>Spare owned turrets, refilled by every trial end.</summary>
    public List<TurretType> hasTyrret = new();

    static SaveContainer.Progression TrialProgression => SaveManager.saveContainer.progression;

    /// <summary>Starts a trial: the turret is owned at level 60 in every stat; with <paramref name="equip"/> it takes the selected slot.</summary>
    public void AddTurretByTryWeapon(TurretType newTurretType, bool equip, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var p = TrialProgression;
        if (p.turretsOwnedDic.ContainsKey(newTurretType))
        {
            Log.Warning("Turret " + newTurretType + " is already owned.");
            return;
        }
        float health = TurretsDictionary.TryGetValue(newTurretType, out var so) ? so.Health(initialHealthLevel) : -1f;
        p.turretsOwnedDic[newTurretType] = new TurretSaveData
        {
            damageLevel = TrialLevel,
            fireRateLevel = TrialLevel,
            healthLevel = TrialLevel,
            currentHealth = health,
        };
        p.TryWeaponType = newTurretType;
        if (!equip) return;
        if (GameReferences.Instance?.InventoryManager is { } inventory)
        {
            inventory.SetTurretToIndexSelected(newTurretType, true);
            return;
        }
        // Without the turret tab the selection is slot 0.
        SetBeforeTryWeapon(p.turretsEquiped[0], 0);
        p.turretsEquiped[0] = newTurretType;
    }

    /// <summary>Remembers what a slot held before the trial turret took it; an empty slot records nothing.</summary>
    public void SetBeforeTryWeapon(TurretType type, int idx)
    {
        if (type == TurretType.None) return;
        var p = TrialProgression;
        if (p.turretsOwnedDic.ContainsKey(type)) p.TryWeaponBefroreType = type;
        p.TryWeaponIdx = idx;
    }

    /// <summary>Undoes a running trial before another one starts.</summary>
    public void RemoveTurretByWeapon(bool needInit)
    {
        var p = TrialProgression;
        var trial = p.TryWeaponType;
        if (trial != TurretType.None)
        {
            p.turretsOwnedDic.Remove(trial);
            Log.Error("移除试用武器===RemoveTurretByWeapon");
        }
        int idx = p.TryWeaponIdx;
        // The replaced turret goes back to its slot only while it is owned and stands nowhere
        // else: never one turret in two slots.
        if (p.TryWeaponBefroreType != TurretType.None && idx >= 0 && idx <= 2
            && CanStand(p.TryWeaponBefroreType))
            Equip(p.TryWeaponBefroreType, idx);

        if (!needInit) return;
        ClearTrialFields(p);
    }

    /// <summary>
    /// Ends a weapon trial: the trial turret leaves the owned turrets and the slots, slots holding
    /// turrets no longer owned are emptied, then the trial turret's slot takes the first spare
    /// owned turret; with no such slot, the empty open slots take spares in order.
    /// </summary>
    public void RemoveTurretByWeaponEnd(bool needInit)
    {
        var p = TrialProgression;
        var trial = p.TryWeaponType;
        if (trial != TurretType.None)
        {
            p.turretsOwnedDic.Remove(trial);
            Log.Error("移除试用武器===RemoveTurretByWeapon");
        }

        int emptied = -1;
        for (int i = 0; i < 3; i++)
        {
            if (trial == TurretType.None || p.turretsEquiped[i] != trial) continue;
            Log.Error("00===把正在试用武器，移除掉");
            p.turretsEquiped[i] = TurretType.None;
            emptied = i;
        }
        // Emptied too, but not refilled on their own: only the trial's slot is.
        for (int i = 0; i < 3; i++)
        {
            var type = p.turretsEquiped[i];
            if (type == TurretType.None || p.turretsOwnedDic.ContainsKey(type)) continue;
            Log.Error("11==把应该试用武器，移除掉");
            p.turretsEquiped[i] = TurretType.None;
        }

        hasTyrret.Clear();
        foreach (var type in p.turretsOwnedDic.Keys)
        {
            if (Array.IndexOf(p.turretsEquiped, type) >= 0 || type.model == Model.VIP) continue;
            hasTyrret.Add(type);
            Log.Error("保存===" + type);
        }

        // The first spare, not the turret the trial replaced: that one comes back only when it
        // is first in the owned order.
        if (emptied != -1 && hasTyrret.Count > 0)
        {
            Equip(hasTyrret[0], emptied);
            Log.Error("000===替换下标=>" + emptied + ";  内容" + hasTyrret[0]);
        }
        else
        {
            RefillSlot(0, true, "111");
            RefillSlot(1, p.bestChapterWave >= SecondTurretWave, "222");
            RefillSlot(2, p.bestChapterWave >= ThirdTurretWave, "333");
        }

        if (!needInit) return;
        ClearTrialFields(p);
        OnTrialEnded();
    }

    static void ClearTrialFields(SaveContainer.Progression p)
    {
        p.TryWeaponType = TurretType.None;
        p.TryWeaponBefroreType = TurretType.None;
        p.TryWeaponIdx = -1;
    }

    /// <summary>An owned turret that stands in no slot.</summary>
    static bool CanStand(TurretType type)
    {
        var p = TrialProgression;
        return type != TurretType.None && p.turretsOwnedDic.ContainsKey(type) && Array.IndexOf(p.turretsEquiped, type) < 0;
    }

    void RefillSlot(int slot, bool unlocked, string trace)
    {
        var p = TrialProgression;
        if (!unlocked || p.turretsEquiped[slot] != TurretType.None) return;
        foreach (var spare in hasTyrret)
        {
            // A turret already standing in another slot cannot fill this one too.
            if (Array.IndexOf(p.turretsEquiped, spare) >= 0) continue;
            Equip(spare, slot);
            Log.Error(trace + "===替换下标=>" + slot + ";  内容" + spare);
            return;
        }
    }

    void Equip(TurretType type, int slot)
    {
        var inventory = GameReferences.Instance?.InventoryManager;
        if (inventory != null) inventory.SetTurretToIndex(type, slot);
        else TrialProgression.turretsEquiped[slot] = type;
    }

    /// <summary>The battle turrets are set up again here.</summary>
    partial void OnTrialEnded();
}
