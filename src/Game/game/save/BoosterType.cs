/// <summary>
/// Names the booster kinds; the save stores member names, so a rename breaks older saves.
/// </summary>
public enum BoosterType
{
    None = 0,
    FreezeAll = 1,
    PoisonAll = 2,
    NukeAll = 3,
    BoostDamage = 4,
    BoostFireRate = 5,
    BoostAmmoProduction = 6,
    FillBoardBoxes = 7,
}
