/// <summary>
/// Supplies TurretType's rarity half; values below 16 keep its hashes distinct.
/// </summary>
public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
