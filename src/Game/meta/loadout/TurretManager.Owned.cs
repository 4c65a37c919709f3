using Orvex;

/// <summary>Least form of granting a turret (completed with the battle roster elsewhere).</summary>
public partial class TurretManager
{
    /// <summary>Owns the type with those levels unless already owned, and equips it into slot 1, else 2, when unlocked and empty.</summary>
    public void AddTurret(TurretType newTurretType, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var p = SaveManager.saveContainer.progression;
        if (p.turretsOwnedDic.ContainsKey(newTurretType)) return;
        p.turretsOwnedDic[newTurretType] = new TurretSaveData { damageLevel = initialDamageLevel, fireRateLevel = initialFireRateLevel, healthLevel = initialHealthLevel };
        if (p.bestChapterWave >= SecondTurretWave && p.turretsEquiped[1] == TurretType.None) p.turretsEquiped[1] = newTurretType;
        else if (p.bestChapterWave >= ThirdTurretWave && p.turretsEquiped[2] == TurretType.None) p.turretsEquiped[2] = newTurretType;
    }
}
