using Engine;
using Orvex;

public partial class TurretManager
{
    /// <summary>
    /// Starts a trial: a turret not owned yet becomes owned at level 60 in all three stats, with the
    /// health of <paramref name="initialHealthLevel"/>, and is recorded as the trial turret; with
    /// <paramref name="equip"/> it goes into the first slot. An owned turret changes nothing.
    /// Least form: the loadout completes the equip into the selected slot.
    /// </summary>
    public void AddTurretByTryWeapon(TurretType newTurretType, bool equip, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var p = SaveManager.saveContainer.progression;
        if (p.turretsOwnedDic.ContainsKey(newTurretType))
        {
            Log.Warning("Turret " + newTurretType + " is already owned.");
            return;
        }
        float health = TurretsDictionary.TryGetValue(newTurretType, out var so) ? so.Health(initialHealthLevel) : 0;
        p.turretsOwnedDic[newTurretType] = new TurretSaveData { damageLevel = 60, fireRateLevel = 60, healthLevel = 60, currentHealth = health };
        p.TryWeaponType = newTurretType;
        if (equip) Equip(newTurretType, 0);
    }

    /// <summary>Spare owned turrets, refilled by every trial end.</summary>
    public List<TurretType> hasTyrret = new();

    /// <summary>
    /// Ends a weapon trial: the trial turret leaves the owned turrets and the slots, slots holding
    /// turrets no longer owned are emptied, and the emptied slots are refilled from spare owned turrets.
    /// </summary>
    public void RemoveTurretByWeaponEnd(bool needInit)
    {
        var p = SaveManager.saveContainer.progression;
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
        p.TryWeaponType = TurretType.None;
        p.TryWeaponBefroreType = TurretType.None;
        p.TryWeaponIdx = -1;
        OnTrialEnded();
    }

    void RefillSlot(int slot, bool unlocked, string trace)
    {
        var p = SaveManager.saveContainer.progression;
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
        else SaveManager.saveContainer.progression.turretsEquiped[slot] = type;
    }

    /// <summary>The battle turrets are set up again here.</summary>
    partial void OnTrialEnded();
}
