/// <summary>One entry of a world's chest drop pool: a turret and its chance in percent.</summary>
public struct TurretDropRate
{
    public TurretType turretType;
    public int dropChance;

    public TurretDropRate(TurretType turretType, int dropChance)
    {
        this.turretType = turretType;
        this.dropChance = dropChance;
    }
}
