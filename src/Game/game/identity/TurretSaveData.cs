/// <summary>Saved state of one owned turret; shared by reference between the save and the battle turret.</summary>
public class TurretSaveData
{
    public int damageLevel;
    public int fireRateLevel;
    public int healthLevel;
    /// <summary>Health left; exactly -1 means full health.</summary>
    public float currentHealth;
    public bool revivedThisRun;
}
