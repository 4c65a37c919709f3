/// <summary>The battle side of the turret manager. Least form: the roster, definitions and the calls of the chest and power-ups; completed elsewhere.</summary>
public partial class TurretManager
{
    public Turret?[] turrets = new Turret?[3];

    public void AddTurret(TurretType newTurretType, int initialDamageLevel, int initialFireRateLevel, int initialHealthLevel)
    {
        var p = Orvex.SaveManager.saveContainer.progression;
        if (p.turretsOwnedDic.ContainsKey(newTurretType)) return;
        p.turretsOwnedDic[newTurretType] = new TurretSaveData();
    }

    public void UpdateAllTurretsHealth() { }
}
