using Engine;

namespace Orvex;

public partial class SaveContainer
{
    /// <summary>
    /// An edited file can hold empty records (xsi:nil) or short arrays that every reader would
    /// trip over; they take the fresh record's values, stored items kept. The old attempt array is
    /// read only by its migration, which walks its stored length, so it is not lengthened.
    /// </summary>
    void Repair()
    {
        settings ??= new Settings();
        progression ??= new Progression();
        iAP ??= new IAP();

        var p = progression;
        var fresh = new Progression();
        p.worldAttempt ??= fresh.worldAttempt;
        p.worldAttemptsDictionary ??= new WorldAttemptDictionary();
        p.worldAttemptsDictionary.dic ??= new();
        p.damageUpgradeLevel = Pad(p.damageUpgradeLevel, fresh.damageUpgradeLevel);
        p.fireRateUpgradeLevel = Pad(p.fireRateUpgradeLevel, fresh.fireRateUpgradeLevel);
        p.healthUpgradeLevel = Pad(p.healthUpgradeLevel, fresh.healthUpgradeLevel);
        p.gridData ??= new Gizmora.GridManager.GridData();
        p.gridData.GridObjectDatas ??= new();
        p.slotDatas ??= new();
        for (int i = 0; i < p.slotDatas.Count; i++) p.slotDatas[i] ??= new Gizmora.Slot.SlotData();
        // Empty records in the owned lists are filled while the maps are rebuilt from them.
        p.turretsOwned ??= new();
        p.turretsOwnedDic ??= new();
        p.turretsEquiped = Pad(p.turretsEquiped, fresh.turretsEquiped);
        p.boostersOwned ??= new();
        p.boostersOwnedDic ??= new();
        p.boostersEquiped = Pad(p.boostersEquiped, fresh.boostersEquiped);
        p.dailyChestClaimed = Pad(p.dailyChestClaimed, fresh.dailyChestClaimed);
        p.expeditionDatas = Pad(p.expeditionDatas, fresh.expeditionDatas);
        for (int i = 0; i < p.expeditionDatas.Length; i++) p.expeditionDatas[i] ??= new ExpeditionData();
    }

    /// <summary>An edited file can hold NaN or infinity, which every sum and comparison would carry on; such fields take their fresh values.</summary>
    void RepairNumbers()
    {
        var p = progression;
        var fresh = new Progression();
        p.currentTurretHealth = Finite(p.currentTurretHealth, fresh.currentTurretHealth, nameof(p.currentTurretHealth));
        p.money = Finite(p.money, fresh.money, nameof(p.money));
        p.currentAmmoBoxPrice = Finite(p.currentAmmoBoxPrice, fresh.currentAmmoBoxPrice, nameof(p.currentAmmoBoxPrice));
        p.levelDuration = Finite(p.levelDuration, fresh.levelDuration, nameof(p.levelDuration));
        p.currentWaveTimer = Finite(p.currentWaveTimer, fresh.currentWaveTimer, nameof(p.currentWaveTimer));
        p.playtime = Finite(p.playtime, fresh.playtime, nameof(p.playtime));
        var freshTurret = new TurretSaveData();
        foreach (var data in p.turretsOwnedDic.Values)
            data.currentHealth = Finite(data.currentHealth, freshTurret.currentHealth, "turret currentHealth");
        var freshBooster = new BoosterSaveData();
        foreach (var data in p.boostersOwnedDic.Values)
            data.remainingCooldown = Finite(data.remainingCooldown, freshBooster.remainingCooldown, "booster remainingCooldown");
    }

    /// <summary>
    /// Values the game would use unchecked: a base speed the speed toggle cannot set would run the
    /// game at that speed, and a banknote count above what the suitcase holds would spawn notes for ever.
    /// </summary>
    void RepairRanges()
    {
        // The toggle sets 1, 3 and 6 and leaves anything between as it finds it.
        if (settings.baseSpeed < 1 || settings.baseSpeed > SpeedManager.RunBoostSpeedMultiplier)
        {
            Log.Warning("Save field baseSpeed read " + settings.baseSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; 1 is used");
            settings.baseSpeed = 1;
        }
        var bills = progression.numberOfBillsInSuitcase;
        var held = Math.Clamp(bills, 0, Gizmora.EndAnimator.MaxBills);
        if (held != bills)
        {
            Log.Warning("Save field numberOfBillsInSuitcase read " + bills.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; the suitcase holds " + held.ToString(System.Globalization.CultureInfo.InvariantCulture));
            progression.numberOfBillsInSuitcase = held;
        }
    }

    static float Finite(float stored, float fresh, string field)
    {
        if (float.IsFinite(stored)) return stored;
        Log.Warning("Save field " + field + " read " + stored.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; its fresh value " + fresh.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is used");
        return fresh;
    }

    /// <summary>The stored array, lengthened to the fresh one's length with its values.</summary>
    static T[] Pad<T>(T[]? stored, T[] fresh)
    {
        if (stored == null) return fresh;
        if (stored.Length >= fresh.Length) return stored;
        var padded = (T[])fresh.Clone();
        Array.Copy(stored, padded, stored.Length);
        return padded;
    }
}
