/// <summary>Turret model.</summary>
public enum Model
{
    /// <summary>
    /// Zero together with Common's zero makes default(TurretType) equal to TurretType.None, the
    /// empty slot.
    /// </summary>
    None = 0,
    Classic = 1,
    Sniper = 2,
    Riffle = 3,
    MultiTarget = 4,
    Freeze = 5,
    Fire = 6,
    Electric = 7,
    Poison = 8,
    Piercing = 9,
    RiffleFreeze = 10,
    RiffleFire = 11,
    VIP = 12,
}
